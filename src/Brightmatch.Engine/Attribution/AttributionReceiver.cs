namespace Brightmatch.Platform;

/// <summary>
/// The attribution SDK's receiver: its answers arrive here as messages on the frame thread, addressed to this
/// object by name, and go on to the callback registered in the configuration.
/// </summary>
public sealed class AttributionReceiver : Behaviour
{
    public const string AttributionMethod = nameof(GetNativeAttribution);

    /// <summary>One answer, as the SDK's JSON text.</summary>
    public void GetNativeAttribution(string json) => AttributionSdk.Receive(json);
}
