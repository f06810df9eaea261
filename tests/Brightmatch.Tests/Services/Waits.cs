using System.Diagnostics;

namespace Brightmatch.Tests.Services;

/// <summary>
/// Waiting for work that finishes on other threads (web requests) while the engine keeps stepping. The frames take
/// no time, so however long the wait lasts on a busy machine, the game's clocks stand where the test left them.
/// </summary>
public static class Waits
{
    /// <summary>Steps frames of no time until the condition holds or <paramref name="realSeconds"/> of wall time have passed.</summary>
    public static bool StepUntil(this EngineFixture f, Func<bool> condition, double realSeconds = 15)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > realSeconds)
                return false;
            f.Step(0f);
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Steps frames of no time until no routine runs, that is every request has been answered and handled.</summary>
    public static bool StepUntilIdle(this EngineFixture f) => f.StepUntil(() => f.Engine.Routines.Count == 0);
}
