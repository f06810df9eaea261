using System.Diagnostics;
using Brightmatch.Platform;

namespace Brightmatch.Tests;

/// <summary>
/// Waiting for work that finishes on other threads (web requests) while the engine keeps stepping. By default the
/// frames take no time, so however long the wait lasts on a busy machine, the game's clocks stand where the test
/// left them.
/// </summary>
public sealed partial class EngineFixture
{
    /// <summary>Steps frames of <paramref name="frame"/> seconds (none by default) until the condition holds or
    /// <paramref name="realSeconds"/> of wall time have passed.</summary>
    public bool StepUntil(Func<bool> condition, double realSeconds = 15, float frame = 0f)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > realSeconds)
                return false;
            Step(frame);
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Steps frames of no time until no routine runs, that is every request has been answered and handled.</summary>
    public bool StepUntilIdle() => StepUntil(() => Engine.Routines.Count == 0);

    /// <summary>Waits in real time, running no frame, until every attribution answer is queued for the frame thread.</summary>
    public static bool WaitForAttribution(double realSeconds = 20) =>
        SpinWait.SpinUntil(static () => AttributionSdk.DeliveriesInFlight == 0, TimeSpan.FromSeconds(realSeconds));
}
