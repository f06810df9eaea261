using System.Diagnostics;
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

    private static readonly TimeSpan RequestLimit = TimeSpan.FromSeconds(20);

    private readonly string _assetsPath;

    public SdkFixture(string? config = DefaultConfig, float frame = EngineFixture.Frame)
    {
        Frame = frame;
        _assetsPath = Path.Combine(Path.GetTempPath(), "brightmatch-tests", "assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_assetsPath);
        if (config is not null)
            File.WriteAllText(Path.Combine(_assetsPath, KorvexConfig.fileName), config);
        Engine = new EngineFixture(assetsPath: _assetsPath);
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
        var watch = Stopwatch.StartNew();
        while (AttributionSdk.DeliveriesInFlight > 0)
        {
            if (watch.Elapsed > RequestLimit)
                throw new TimeoutException("the attribution answer did not come");
            Thread.Sleep(1);
        }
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
        var watch = Stopwatch.StartNew();
        while (KorvexBase.RequestsInFlight > 0)
        {
            if (watch.Elapsed > RequestLimit)
                throw new TimeoutException($"{KorvexBase.RequestsInFlight} requests still in flight after {RequestLimit}");
            Thread.Sleep(1);
            Engine.Step(0f);
        }
    }

    public void Dispose()
    {
        Engine.Dispose();
        try
        {
            Directory.Delete(_assetsPath, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temp folder is not worth failing a test for
        }
    }
}
