using Brightmatch.Platform;
using Brightmatch.Services;
using KorvexNS;

namespace Brightmatch.Tests.Sdk;

/// <summary>
/// An engine whose packaged assets hold a given "KorvexConfig.json", with the network reported up. Its steps let
/// every request in flight complete before game time moves on, so delays and retries land on exact game times.
/// </summary>
public sealed class SdkFixture : IDisposable
{
    public const string DefaultConfig = """{"gameName":"brightmatch","androidStatChannel":"desktop","debug":true}""";

    private const double RequestLimitSeconds = 20;

    private readonly AssetsFolder _assets = new();

    public SdkFixture(string? config = DefaultConfig, float frame = EngineFixture.Frame)
    {
        Frame = frame;
        if (config is not null)
            _assets.Write(KorvexConfig.fileName, config);
        Engine = new EngineFixture(assetsPath: _assets.Path);
        PlatformLog.AddSink(Log);
        Network.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        // the attribution answer comes on another thread in real time: a test that wants it asks for it
        UseSettings();
    }

    public EngineFixture Engine { get; }
    public TimedLog Log { get; } = new();
    public float Frame { get; }

    /// <summary>Settings that give these log endpoints (null for none).</summary>
    public static void UseEndpoints(string? postUrl, string? chnPostUrl) =>
        GameSettings.Current = new GameSettings { LogPostUrl = postUrl ?? "", LogChnPostUrl = chnPostUrl ?? "" };

    public const string LateAttribution = """{"delaySeconds":600}""";

    /// <summary>Settings whose "attribution" and "ads" sections are these (JSON; no "ads" section for null).</summary>
    public static void UseSettings(string attribution = LateAttribution, string? ads = null) =>
        SettingsFile.LoadText(ads is null ? $$"""{"attribution":{{attribution}}}""" : $$"""{"attribution":{{attribution}},"ads":{{ads}}}""");

    public static void UseAttribution(string section) => UseSettings(section);

    /// <summary>Has the attribution SDK answer now, waits (in real time) until the answer is queued for the frame
    /// thread, then runs the frame that delivers it.</summary>
    public void DeliverAttribution()
    {
        AttributionSdk.AnswerNow();
        if (!EngineFixture.WaitForAttribution(RequestLimitSeconds))
            throw new TimeoutException("the attribution answer did not come");
        Step();
    }

    /// <summary>Puts the SDK's object in the scene and runs the frame in which it starts.</summary>
    public Korvex Start()
    {
        var korvex = Korvex.CreateHost();
        Step();
        return korvex;
    }

    /// <summary>One frame, then frames of no game time until no request is in flight.</summary>
    public void Step()
    {
        Engine.Step(Frame);
        Settle();
    }

    public void Run(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / Frame - 1e-4);
        for (var i = 0; i < frames; i++)
            Step();
    }

    public void Settle()
    {
        if (!Engine.StepUntil(static () => KorvexBase.RequestsInFlight == 0, RequestLimitSeconds))
            throw new TimeoutException($"{KorvexBase.RequestsInFlight} requests still in flight after {RequestLimitSeconds} s");
    }

    public void Dispose()
    {
        Engine.Dispose();
        _assets.Dispose();
    }
}
