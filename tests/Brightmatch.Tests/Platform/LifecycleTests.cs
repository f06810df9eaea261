/*
 * Pins down the order and timing of the moments a behaviour receives: waking, enabling, starting,
 * updates, pause, quit and destruction. The tests attach Recorder behaviours that write their
 * moments to a journal as tag and name, move time on with Step or Run, and compare the journal.
 * Awake and OnEnable run inside AddComponent or SetActive when the object is active, while Start,
 * the updates and a deferred destroy wait for a frame. Where a test clears the journal, its
 * expected list covers what follows that point.
 */
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class LifecycleTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Moments_come_in_order_over_a_frame_and_a_destroy()
    {
        var journal = new List<string>();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        r.Journal = journal;
        journal.Clear(); // Awake/OnEnable ran before the journal was attached
        go.SetActive(false);
        go.SetActive(true);
        _f.Step(0.021f);
        // a behaviour added before the frame starts after that frame's fixed steps
        Assert.Equal(["r.OnDisable", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate"], journal);
        journal.Clear();
        // One fixed step falls in this frame and none in the 0.001 one after it: fixed steps come
        // every 0.02 seconds of scaled time.
        _f.Step(0.02f);
        EngineObject.Destroy(go);
        _f.Step(0.001f);
        // The doomed object still gets Update and LateUpdate in its last frame, before OnDisable
        // and OnDestroy.
        Assert.Equal(["r.FixedUpdate", "r.Update", "r.LateUpdate", "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy"], journal);
        Assert.True(r.IsDestroyed);
        // The variable still refers to the object; comparing it with null answers true once the
        // object is destroyed.
        Assert.True(go == null);
    }

    [Fact]
    public void Awake_waits_for_the_object_to_become_active()
    {
        var journal = new List<string>();
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = GameObject.Create("c", parent.Transform);
        var r = child.AddComponent(new Recorder { Journal = journal });
        Assert.Empty(journal);
        parent.SetActive(true);
        Assert.Equal(["r.Awake", "r.OnEnable"], journal);
        _f.Step();
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate"], journal);
        Assert.True(r.Started);
    }

    [Fact]
    public void Disabled_behaviour_gets_no_updates_and_Start_waits_for_enable()
    {
        var journal = new List<string>();
        var r = new GameObject("a").AddComponent(new Recorder { Journal = journal, Enabled = false });
        _f.Step();
        Assert.Equal(["r.Awake"], journal);
        r.Enabled = true;
        _f.Step();
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate"], journal);
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time()
    {
        var journal = new List<string>();
        new GameObject("a").AddComponent(new Recorder { Journal = journal });
        int FixedCount() => journal.Count(j => j == "r.FixedUpdate");
        // This short frame gets Start out of the way, since a behaviour takes no fixed steps
        // before it has started.
        _f.Step(0.001f);
        journal.Clear();

        _f.Step(0.1f);
        Assert.Equal(5, FixedCount());

        journal.Clear();
        Time.TimeScale = 0f;
        _f.Step(0.1f);
        Assert.Equal(0, FixedCount());

        journal.Clear();
        Time.TimeScale = 3f;
        _f.Step(0.1f);
        // 0.1 seconds at scale 3 are 0.3 scaled seconds, which hold 15 steps of 0.02; at scale 1
        // they hold 5.
        Assert.Equal(15, FixedCount());
    }

    [Fact]
    public void Focus_loss_and_quit_reach_every_behaviour()
    {
        var journal = new List<string>();
        new GameObject("a").AddComponent(new Recorder { Journal = journal, Tag = "a" });
        new GameObject("b").AddComponent(new Recorder { Journal = journal, Tag = "b" });
        _f.Step();
        journal.Clear();
        _f.Input.HasFocus = false;
        // A change of focus is noticed by the next frame, so both changes need a Step of their
        // own.
        _f.Step();
        _f.Input.HasFocus = true;
        _f.Step();
        _f.Engine.Quit();
        Assert.Equal(["a.Pause(True)", "b.Pause(True)", "a.Pause(False)", "b.Pause(False)", "a.Quit", "b.Quit"],
            journal.Where(j => j.Contains("Pause") || j.Contains("Quit")));
    }

    [Fact]
    public void Quitting_disables_and_destroys_every_object_after_the_quit_moment_kept_ones_too()
    {
        var journal = new List<string>();
        var kept = new GameObject("kept");
        kept.AddComponent(new Recorder { Journal = journal, Tag = "kept" });
        EngineObject.DontDestroyOnLoad(kept);
        var parent = new GameObject("parent");
        parent.AddComponent(new Recorder { Journal = journal, Tag = "parent" });
        var child = GameObject.Create("child", parent.Transform);
        child.AddComponent(new Recorder { Journal = journal, Tag = "child" });
        var asleep = new GameObject("asleep");
        asleep.AddComponent(new Recorder { Journal = journal, Tag = "asleep" }).Enabled = false;
        _f.Step();
        journal.Clear();
        var saved = false;
        // Eleven is the full journal: 4 quits, 3 pairs of OnDisable and OnDestroy, and 1 OnDestroy
        // for asleep, which was disabled already. So saved becomes true only if the event comes
        // after the last of them.
        _f.Engine.ApplicationQuitting += () => saved = journal.Count == 11;

        _f.Engine.Quit();

        Assert.Equal(
            ["kept.Quit", "parent.Quit", "child.Quit", "asleep.Quit",
             "kept.OnDisable", "kept.OnDestroy", "parent.OnDisable", "parent.OnDestroy", "child.OnDisable", "child.OnDestroy", "asleep.OnDestroy"],
            journal);
        Assert.True(saved, "the preferences were saved before the last disable");
        Assert.Empty(_f.Engine.Roots);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_a_second_destroy_is_refused()
    {
        var go = new GameObject("a");
        var child = GameObject.Create("b", go.Transform);
        Assert.True(EngineObject.Destroy(go));
        Assert.False(go.IsDestroyed);
        // Refused while the first destroy is still waiting for the end of the frame, and again
        // below once it is done.
        Assert.False(EngineObject.Destroy(go));
        _f.Step();
        Assert.True(go.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.False(EngineObject.Destroy(go));
        Assert.Null(GameObject.Find("a"));
        Assert.DoesNotContain(go, _f.Engine.Roots);
    }

    [Fact]
    public void Delayed_destroy_and_delayed_calls_use_scaled_time_and_can_be_cancelled()
    {
        var journal = new List<string>();
        var go = new GameObject("a");
        var r = go.AddComponent(new Recorder { Journal = journal });
        r.Invoke(nameof(Recorder.Ping), 0.5f);
        var cancelled = r.Invoke(() => journal.Add("never"), 0.5f);
        cancelled.Cancel();
        r.InvokeRepeating(nameof(Recorder.Ping), 1f, 1f);
        // Pings are due at 0.5, 1 and 2 seconds, and the destroy at 2.5 comes before the repeat at
        // 3. The runs below end at about 0.45, 0.55 and 2.55 seconds, which gives 0, 1 and 3
        // pings.
        EngineObject.Destroy(go, 2.5f);
        journal.Clear();

        _f.Run(0.45f);
        Assert.DoesNotContain("r.Ping", journal);
        _f.Run(0.1f);
        Assert.Single(journal, "r.Ping");
        // The single call has fired, so the one still pending is the repeating call due at 1
        // second.
        Assert.True(r.IsInvoking(nameof(Recorder.Ping)));
        _f.Run(2.0f);
        Assert.Equal(3, journal.Count(j => j == "r.Ping"));
        Assert.DoesNotContain("never", journal);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void An_object_destroyed_before_its_first_frame_never_starts()
    {
        var journal = new List<string>();
        var parent = new GameObject("p");
        GameObject.Create("c", parent.Transform).AddComponent(new Recorder { Journal = journal });
        // The child goes with its parent. Awake and OnEnable ran when the recorder was added, so
        // OnDisable and OnDestroy still follow, without a Start between them.
        EngineObject.Destroy(parent);
        _f.Step();
        Assert.Equal(["r.Awake", "r.OnEnable", "r.OnDisable", "r.OnDestroy"], journal);
    }

    [Fact]
    public void Behaviour_exceptions_are_logged_and_the_frame_goes_on()
    {
        var journal = new List<string>();
        // The throwing behaviour is created first, so the good one's Update shows that the
        // exception did not end the frame.
        new GameObject("bad").AddComponent<Throwing>();
        new GameObject("good").AddComponent(new Recorder { Journal = journal });
        _f.Step();
        Assert.Contains("r.Update", journal);
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Exception && l.Message.Contains("boom"));
    }

    private sealed class Throwing : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
