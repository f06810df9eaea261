using System.Diagnostics;

namespace Brightmatch.Tests.Services;

/// <summary>Waiting for work that finishes on other threads (web requests) while the engine keeps stepping.</summary>
public static class Waits
{
    /// <summary>Steps frames until the condition holds or <paramref name="realSeconds"/> of wall time have passed.</summary>
    public static bool StepUntil(this EngineFixture f, Func<bool> condition, double realSeconds = 15)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > realSeconds)
                return false;
            f.Step();
            Thread.Sleep(1);
        }
        return true;
    }
}
