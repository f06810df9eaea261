namespace Brightmatch.Platform;

/// <summary>How the attribution SDK is started, and who hears its answer.</summary>
public sealed class AttributionConfig(string appToken, AttributionEnvironment environment)
{
    public string AppToken { get; } = appToken;
    public AttributionEnvironment Environment { get; } = environment;
    public AttributionLogLevel LogLevel { get; set; } = AttributionLogLevel.Info;

    internal Action<AttributionRecord>? AttributionChanged { get; private set; }

    /// <summary>The object whose <see cref="AttributionReceiver"/> takes the answers in on the frame thread.</summary>
    internal string? ReceiverName { get; private set; }

    /// <summary>Registers the callback of attribution answers, delivered through the named receiver object.</summary>
    public void SetAttributionChangedDelegate(Action<AttributionRecord> callback, string receiverName)
    {
        AttributionChanged = callback;
        ReceiverName = receiverName;
    }
}
