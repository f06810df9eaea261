/*
 * Plays clips on an Animator and moves time on with the fixture's Run and Step. Results come back
 * two ways: the animator calls methods of the behaviours on its object by name, which fill the
 * receiver's log, and it raises ClipEnded, which fills _ended. Triggers, bools, speed and the
 * default clip decide what plays, and most effects are checked only after a frame has run. xUnit
 * makes a new instance for each test, so both lists start empty, and the shared collection keeps
 * these tests from running beside others that use the same static engine state.
 */
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Animation;

[Collection(EngineCollection.Name)]
public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the fixture is set up before the game object
    /// below is made.
    /// </summary>
    private readonly EngineFixture _f = new();
    private readonly GameObject _go = new("piece");
    private readonly Animator _animator;
    private readonly Receiver _receiver;
    private readonly List<string> _ended = [];

    public AnimatorTests()
    {
        _receiver = _go.AddComponent<Receiver>();
        _animator = _go.AddComponent<Animator>();
        _animator.ClipEnded += _ended.Add;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Its methods are found by the names given to AddEvent, so renaming one here breaks the
    /// matching string in a test without a compile error.
    /// </summary>
    private sealed class Receiver : Behaviour
    {
        public List<string> Log { get; } = [];
        public Animator? PauseOnWait { get; set; }

        public void Hit() => Log.Add("Hit");
        public void Carry(string kind) => Log.Add($"Carry:{kind}");
        public void OnAnimationEnd(string clip) => Log.Add($"end:{clip}");

        /// <summary>
        /// Pauses the animator from inside the event call itself. PauseOnWait has to be set before
        /// the clip reaches the event, or this throws.
        /// </summary>
        public void WaitForGiveUp()
        {
            Log.Add("wait");
            PauseOnWait!.Speed = 0f;
        }
    }

    /// <summary>
    /// Counts in integers because the strings Receiver builds for its log would themselves allocate
    /// and spoil the byte measurement.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Ticks { get; private set; }
        public int Ends { get; private set; }

        public void Tick() => Ticks++;
        public void OnAnimationEnd(string clip) => Ends++;
    }

    [Fact]
    public void A_clip_played_again_and_again_calls_its_behaviours_by_name_without_garbage()
    {
        var go = new GameObject("pulsing");
        var counter = go.AddComponent<Counter>();
        var animator = go.AddComponent<Animator>();
        animator.AddClip(new AnimationClip("pulse", 0.2f)).AddEvent(0.1f, "Tick");
        animator.AddTriggerTransition("pulse", "pulse");
        // These rounds let one-time allocations, such as those of first calls, happen before
        // measuring. Each runs 0.5 s, well past the 0.2 s clip, so the clip has ended before the
        // next trigger.
        for (var i = 0; i < 20; i++)
        {
            animator.SetTrigger("pulse");
            _f.Run(0.5f);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
        {
            animator.SetTrigger("pulse");
            _f.Run(0.5f);
        }
        // Read before the asserts, which allocate on this same thread.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // 20 warm-up rounds and 5 measured ones give 25 ticks and 25 ends, so the measured rounds
        // did real work.
        Assert.Equal((25, 25), (counter.Ticks, counter.Ends));
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// Hands back the added clip so that a test can chain AddEvent calls onto it.
    /// </summary>
    private AnimationClip Clip(string name, float length, bool loop = false) =>
        _animator.AddClip(new AnimationClip(name, length) { Loop = loop });

    [Fact]
    public void Events_fire_once_at_their_time_and_the_end_is_reported_once()
    {
        var actions = 0;
        Clip("show", 1f).AddEvent(0.5f, "Hit").AddEvent(0.75f, () => actions++).AddEvent(0.9f, "Carry", "ExtraMoves");
        _animator.DefaultClip = "show";

        _f.Run(0.4f);
        Assert.Empty(_receiver.Log);
        // Time is now about 0.6 s: past the event at 0.5 but short of those at 0.75 and 0.9.
        _f.Run(0.2f);
        Assert.Equal(["Hit"], _receiver.Log);
        Assert.Equal(0, actions);
        _f.Run(2f);

        Assert.Equal(["Hit", "Carry:ExtraMoves", "end:show"], _receiver.Log);
        Assert.Equal(1, actions);
        Assert.Equal(["show"], _ended);
        // With no looping clip to fall back to, the finished clip stays current and holds its last
        // pose at 1 instead of starting over.
        Assert.Equal("show", _animator.CurrentClip);
        Assert.Equal(1f, _animator.NormalizedTime);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_every_pass_and_never_ends()
    {
        Clip("idle", 0.5f, loop: true).AddEvent(0.25f, "Hit");
        _animator.DefaultClip = "idle";

        // The event falls at 0.25, 0.75 and 1.25 s; the next would come at 1.75 s, after the run
        // has stopped, so three hits are expected.
        _f.Run(1.6f);

        Assert.Equal(["Hit", "Hit", "Hit"], _receiver.Log);
        Assert.Empty(_ended);
        Assert.InRange(_animator.NormalizedTime, 0f, 1f);
    }

    [Fact]
    public void A_trigger_plays_its_clip_then_the_looping_rest_clip_takes_over()
    {
        Clip("idle", 1f, loop: true);
        Clip("appear", 0.3f);
        _animator.DefaultClip = "idle";
        _animator.AddTriggerTransition("appear", "appear");
        _f.Step();

        _animator.SetTrigger("appear");
        _f.Step();
        Assert.Equal("appear", _animator.CurrentClip);

        _f.Run(0.4f);
        Assert.Equal(["appear"], _ended);
        Assert.Equal("idle", _animator.CurrentClip);
    }

    [Fact]
    public void A_trigger_stays_set_until_a_transition_uses_it_or_it_is_reset()
    {
        Clip("idle", 1f, loop: true);
        Clip("destroy", 0.3f);
        Clip("tip", 0.3f);
        _animator.DefaultClip = "idle";
        // No transition knows either trigger yet, so both stay pending; the reset then takes back
        // only "tip".
        _animator.SetTrigger("destroy");
        _animator.SetTrigger("tip");
        _animator.ResetTrigger("tip");
        _f.Run(1f);
        Assert.Equal("idle", _animator.CurrentClip);

        // Both transitions now exist, "tip" being added first, yet only the trigger that is still
        // set may start its clip.
        _animator.AddTriggerTransition("tip", "tip");
        _animator.AddTriggerTransition("destroy", "destroy");
        _f.Step();
        Assert.Equal("destroy", _animator.CurrentClip);

        // used up: the clip is not started over
        _f.Run(0.2f);
        _f.Step();
        // Some 0.2 s into a 0.3 s clip is about 0.67. Had the trigger still been set, a restart
        // would have put the time back near 0.
        Assert.True(_animator.NormalizedTime > 0.5f);
    }

    [Fact]
    public void A_bool_clip_becomes_the_rest_clip_while_its_parameter_is_true()
    {
        Clip("idle", 1f, loop: true);
        Clip("packageIdle", 0.8f, loop: true);
        Clip("destroy", 0.3f);
        _animator.DefaultClip = "idle";
        _animator.AddBoolClip("package_idle", "packageIdle");
        _animator.AddTriggerTransition("destroy", "destroy");
        _f.Step();

        _animator.SetBool("package_idle", true);
        _f.Step();
        Assert.Equal("packageIdle", _animator.CurrentClip);

        // A triggered clip goes ahead of the bool's clip. At 0.2 s it is still playing; by 0.4 s
        // its 0.3 s are over and the rest clip is chosen again, which is "packageIdle" as the
        // parameter is still true.
        _animator.SetTrigger("destroy");
        _f.Run(0.2f);
        Assert.Equal("destroy", _animator.CurrentClip);
        _f.Run(0.2f);
        Assert.Equal("packageIdle", _animator.CurrentClip);

        _animator.SetBool("package_idle", false);
        _f.Step();
        Assert.Equal("idle", _animator.CurrentClip);
    }

    [Fact]
    public void Speed_zero_pauses_time_and_events()
    {
        Clip("show", 1f).AddEvent(0.5f, "Hit");
        _animator.DefaultClip = "show";
        _f.Run(0.3f);
        _animator.Speed = 0f;
        var held = _animator.NormalizedTime;

        _f.Run(2f);
        Assert.Equal(held, _animator.NormalizedTime);
        Assert.Empty(_receiver.Log);

        // The clip goes on from about 0.3 s, so one more second takes it past both the event at
        // 0.5 s and the end at 1 s.
        _animator.Speed = 1f;
        _f.Run(1f);
        Assert.Equal(["Hit", "end:show"], _receiver.Log);
    }

    [Fact]
    public void An_event_that_pauses_holds_the_clip_at_the_event_until_resumed()
    {
        Clip("bannerFailed", 2f).AddEvent(0.5f, "WaitForGiveUp");
        _receiver.PauseOnWait = _animator;
        _animator.DefaultClip = "bannerFailed";

        _f.Run(3f);
        Assert.Equal(["wait"], _receiver.Log);
        // 0.5 s of 2 s is exactly 0.25: the time stops at the event itself, with no overshoot from
        // the rest of that frame.
        Assert.Equal(0.25f, _animator.NormalizedTime);

        _animator.Speed = 1f;
        // 1.5 s of the clip are left, so it is unfinished after 1.4 s and over after 1.6 s.
        // Calling the event again on resuming would pause the clip once more, and it would never
        // end.
        _f.Run(1.4f);
        Assert.Empty(_ended);
        _f.Run(0.2f);
        Assert.Equal(["bannerFailed"], _ended);
    }

    /// <summary>
    /// The real time needed is the 1 s length divided by time scale times speed: 1 / 3 is about
    /// 0.34, and 1 / 2 is 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1.0f)]
    [InlineData(3f, 1f, 0.34f)]
    [InlineData(1f, 2f, 0.5f)]
    public void Clips_run_on_scaled_time_times_the_speed(float timeScale, float speed, float realSeconds)
    {
        Clip("show", 1f);
        _animator.DefaultClip = "show";
        _animator.Speed = speed;
        Time.TimeScale = timeScale;

        _f.Run(realSeconds * 0.9f);
        Assert.Empty(_ended);
        // The three extra frames make up for rounding and for time that does not divide evenly
        // into frames.
        _f.Run(realSeconds * 0.1f + 3 * EngineFixture.Frame);
        Assert.Equal(["show"], _ended);
    }

    [Fact]
    public void Sample_functions_pose_the_object_from_the_parameters()
    {
        var sprite = _go.AddComponent<SpriteRenderer>();
        Color[] colors = [Color.Red, Color.Green];
        var burst = Clip("burst", 1f);
        // The time passed in is the normalized one, from 0 to 1: alpha falls from 1 to 0 while the
        // scale grows from 0 to "size".
        burst.Sample = (go, t) =>
        {
            var animator = go.Get<Animator>();
            go.Get<SpriteRenderer>().Color = colors[animator.GetInteger("color")].WithAlpha(1f - t);
            go.Transform.LocalScale = new System.Numerics.Vector3(animator.GetFloat("size") * t);
        };
        // Parameters are set before Play because Play poses the object at once: at time 0 the
        // colour is colors[1] with full alpha, and it is checked without running a frame.
        _animator.SetInteger("color", 1);
        _animator.SetFloat("size", 2f);
        _animator.Play("burst");
        Assert.Equal(Color.Green, sprite.Color);

        _f.Run(0.5f);
        // Compared to one decimal only, since whole frames need not add up to exactly 0.5 s. The
        // pose is then checked against the time actually reached.
        Assert.Equal(0.5f, _animator.NormalizedTime, 1);
        Assert.Equal(1f - _animator.NormalizedTime, sprite.Color.A, 4);
        Assert.Equal(2f * _animator.NormalizedTime, _go.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Showing_the_object_again_replays_the_default_clip()
    {
        Clip("show", 0.5f);
        _animator.DefaultClip = "show";
        _f.Run(1f);
        _go.SetActive(false);
        _f.Step();
        _go.SetActive(true);
        // Checked before any frame runs: activating the object rewinds the finished clip
        // immediately.
        Assert.Equal(0f, _animator.NormalizedTime);
        _f.Run(1f);

        Assert.Equal(["show", "show"], _ended);
    }

    [Fact]
    public void Playing_a_missing_clip_is_logged_and_changes_nothing()
    {
        Clip("idle", 1f, loop: true);
        _animator.Play("idle");
        _animator.Play("nope");

        Assert.Equal("idle", _animator.CurrentClip);
        Assert.True(_f.Log.Contains("nope"));
    }
}
