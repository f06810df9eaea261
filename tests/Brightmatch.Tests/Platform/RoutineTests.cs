/*
 * Checks when coroutines run, wait and stop, by stepping the fixture's engine by hand and reading
 * the log that each routine writes. Most tests start the Steps iterator on _host with a chosen
 * wait object. A "step" entry then means the routine was resumed up to a yield, and "end" means
 * its last wait is over. Time moves only through Step and Run, so the results do not hang on the
 * real clock.
 */
using System.Collections;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class RoutineTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly Host _host;

    /// <summary>
    /// Field initializers run before this body, so the fixture's engine exists before the host
    /// object is made.
    /// </summary>
    public RoutineTests() => _host = new GameObject("host").AddComponent<Host>();

    public void Dispose() => _f.Dispose();

    private sealed class Host : Behaviour;

    /// <summary>
    /// Logs before each yield and once after the last. With a count of 1 the log is step0, then end
    /// once the wait is over. The same wait object is yielded every time.
    /// </summary>
    private static IEnumerator Steps(List<string> log, object? wait, int count = 2)
    {
        for (var i = 0; i < count; i++)
        {
            log.Add($"step{i}");
            yield return wait;
        }
        log.Add("end");
    }

    [Fact]
    public void Routine_runs_to_its_first_yield_at_once_and_resumes_next_frame()
    {
        var log = new List<string>();
        var r = _host.StartCoroutine(Steps(log, null));
        Assert.Equal(["step0"], log);
        _f.Step();
        Assert.Equal(["step0", "step1"], log);
        _f.Step();
        Assert.True(r.IsDone);
        Assert.Equal("end", log[^1]);
    }

    /// <summary>
    /// One scaled second takes 1 divided by scale in real seconds. At scale 3 the first run covers
    /// about 0.306 real or 0.92 scaled seconds, too few, and the second takes it past 1.07. The
    /// added frame allows for whole-frame stepping.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0f)]
    [InlineData(3f, 0.34f)]
    [InlineData(0.5f, 2.0f)]
    public void Wait_for_seconds_counts_scaled_time(float scale, float realSecondsNeeded)
    {
        var log = new List<string>();
        Time.TimeScale = scale;
        _host.StartCoroutine(Steps(log, new WaitForSeconds(1f), 1));
        _f.Run(realSecondsNeeded * 0.9f);
        Assert.DoesNotContain("end", log);
        _f.Run(realSecondsNeeded * 0.15f + EngineFixture.Frame);
        Assert.Contains("end", log);
    }

    [Fact]
    public void Wait_for_seconds_does_not_advance_at_scale_zero_but_realtime_does()
    {
        var scaled = new List<string>();
        var real = new List<string>();
        Time.TimeScale = 0f;
        _host.StartCoroutine(Steps(scaled, new WaitForSeconds(0.5f), 1));
        _host.StartCoroutine(Steps(real, new WaitForSecondsRealtime(0.5f), 1));
        _f.Run(2f);
        Assert.DoesNotContain("end", scaled);
        Assert.Contains("end", real);
    }

    /// <summary>
    /// The step0 entry comes from StartCoroutine itself, so render and end both belong to the
    /// single Step.
    /// </summary>
    [Fact]
    public void End_of_frame_routines_resume_after_render_in_the_same_frame()
    {
        var log = new List<string>();
        _f.Renderer.OnRender = _ => log.Add("render");
        _host.StartCoroutine(Steps(log, new WaitForEndOfFrame(), 1));
        _f.Step();
        Assert.Equal(["step0", "render", "end"], log);
    }

    /// <summary>
    /// The yielded iterator runs to its end before Outer goes on. The second Steps logs step0 as
    /// soon as it is started, but after-other has to wait for its 0.1 seconds.
    /// </summary>
    [Fact]
    public void Nested_iterators_run_inline_and_routine_handles_are_awaited()
    {
        var log = new List<string>();
        IEnumerator Outer()
        {
            yield return Steps(log, null, 1);
            log.Add("after-nested");
            var other = _host.StartCoroutine(Steps(log, new WaitForSeconds(0.1f), 1));
            yield return other;
            log.Add("after-other");
        }
        var r = _host.StartCoroutine(Outer());
        _f.Run(0.5f);
        Assert.True(r.IsDone);
        Assert.Equal(["step0", "end", "after-nested", "step0", "end", "after-other"], log);
    }

    [Fact]
    public void Wait_until_and_fixed_update_waits()
    {
        var log = new List<string>();
        var flag = false;
        _host.StartCoroutine(Steps(log, new WaitUntil(() => flag), 1));
        var fixedLog = new List<string>();
        _host.StartCoroutine(Steps(fixedLog, new WaitForFixedUpdate(), 1));
        // A frame of 0.01 seconds is too short to bring a fixed update. Together with the next
        // 0.015 it is enough for one.
        _f.Step(0.01f);
        Assert.DoesNotContain("end", fixedLog);
        _f.Step(0.015f);
        Assert.Contains("end", fixedLog);
        Assert.DoesNotContain("end", log);
        flag = true;
        _f.Step();
        Assert.Contains("end", log);
    }

    [Fact]
    public void Routines_stop_when_their_object_is_deactivated_or_destroyed_and_by_handle()
    {
        var a = new List<string>();
        var b = new List<string>();
        var c = new List<string>();
        var other = new GameObject("other").AddComponent<Host>();
        _host.StartCoroutine(Steps(a, null, 10));
        var rb = other.StartCoroutine(Steps(b, null, 10));
        var rc = other.StartCoroutine(Steps(c, null, 10));
        rc.Stop();
        _host.GameObject.SetActive(false);
        EngineObject.Destroy(other.GameObject);
        _f.Run(0.5f);
        Assert.Equal(["step0"], a);
        // Destruction need not take effect at once, so the bound leaves room for one more resume
        // before the routine ends.
        Assert.True(b.Count <= 2);
        Assert.True(rb.IsDone);
        Assert.Equal(["step0"], c);
        // Reactivating the object must not revive its routines: deactivation ended them and did
        // not pause them.
        _host.GameObject.SetActive(true);
        _f.Run(0.2f);
        Assert.Equal(["step0"], a);
    }

    /// <summary>
    /// Starting on an inactive object logs a message and returns a handle that is already done,
    /// without running the iterator at all. Starting on a destroyed one throws.
    /// </summary>
    [Fact]
    public void Misuse_fails_loudly_or_softly_as_documented()
    {
        var log = new List<string>();
        _host.GameObject.SetActive(false);
        var r = _host.StartCoroutine(Steps(log, null));
        Assert.True(r.IsDone);
        Assert.Empty(log);
        Assert.True(_f.Log.Contains("inactive"));
        EngineObject.Destroy(_host.GameObject);
        // The step lets the destruction take effect before the host is used again.
        _f.Step();
        Assert.Throws<InvalidOperationException>(() => _host.StartCoroutine(Steps(log, null)));
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_stopped()
    {
        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("bad routine");
        }
        var r = _host.StartCoroutine(Bad());
        _f.Step();
        Assert.True(r.IsDone);
        Assert.True(_f.Log.Contains("bad routine"));
    }
}
