/*
 * Drives tweens through a simulated clock and checks their values, timing, loops, cancellation and
 * replacement. A test creates a tween, advances the fixture with Step or Run, and reads what the
 * setter wrote or where the target object now stands. The setter's last value and the completion
 * count are shared fields, fresh for each test because xUnit builds a new instance per test. The
 * class belongs to the engine collection since the engine state is process-wide, and disposing the
 * fixture ends each test.
 */
using System.Collections;
using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Tweening;

[Collection(EngineCollection.Name)]
public sealed class TweenTests : IDisposable
{
    private readonly EngineFixture _f = new();
    /// <summary>
    /// NaN equals none of the expected numbers, so a value check can pass only after the tween has
    /// called its setter.
    /// </summary>
    private float _value = float.NaN;
    private int _completions;

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// With the defaults the value is ten times the elapsed seconds, so 0.25 s reads 2.5 and
    /// expected numbers can be worked out by hand.
    /// </summary>
    private Tween Linear(float from = 0f, float to = 10f, float duration = 1f) =>
        Tween.Value(from, to, duration, v => _value = v).SetEase(Ease.Linear).OnComplete(() => _completions++);

    [Fact]
    public void Value_follows_the_clock_and_completes_once()
    {
        var tween = Linear();
        _f.Step(0.25f);
        Assert.Equal(2.5f, _value, 4);
        _f.Step(0.25f);
        Assert.Equal(5f, _value, 4);
        // The two steps bring the total to 1.1 s, past the one-second duration; the value must end
        // on exactly 10 and not overshoot to 11.
        _f.Step(0.3f);
        _f.Step(0.3f);
        Assert.Equal(10f, _value);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        // Another second after the end shows that a finished tween does not call its completion
        // again.
        _f.Run(1f);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void Decor_time_stops_five_seconds_after_the_last_input_and_goes_on_from_there_with_the_next()
    {
        // a loop of 20 s, so that the value reads decor seconds
        Tween.Value(0f, 20f, 20f, v => _value = v).SetEase(Ease.Linear).SetTime(TweenTime.Decor);
        // This movement at time zero starts the five-second allowance, so the 4 s run that follows
        // stays inside it.
        _f.Input.MovePointer(new Vector2(10, 10));
        _f.Run(4f);
        Assert.Equal(4f, _value, 2);
        // nobody at the game: it moves on till five seconds after the pointer moved, then stands still
        _f.Run(6f);
        // Ten seconds have passed but only five counted. The tolerance is loose because time
        // advances in whole steps.
        Assert.Equal(5f, _value, 1);
        var still = _value;
        _f.Run(10f);
        Assert.Equal(still, _value);

        // New input resumes from the frozen value: one more second adds one, and the idle stretch
        // is not made up.
        _f.Input.MovePointer(new Vector2(20, 10));
        _f.Run(1f);
        Assert.Equal(still + 1f, _value, 1);
    }

    [Fact]
    public void Default_ease_is_out_quad()
    {
        var tween = Tween.Value(0, 1, 1, v => _value = v);
        _f.Step(0.25f);
        Assert.Equal(Ease.OutQuad, tween.Ease);
        Assert.Equal(0.4375f, _value, 4); // 1 - (1 - t)² at a quarter
    }

    [Fact]
    public void Delay_holds_the_start_and_move_reads_its_start_when_it_begins()
    {
        var go = new GameObject("piece");
        // The delay outlasts the first two steps (0.45 s), so the position set by hand between
        // them must survive untouched.
        var tween = Tween.Move(go.Transform, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        _f.Step(0.25f);
        go.Transform.Position = new Vector3(4, 0, 0);
        _f.Step(0.2f);
        Assert.Equal(4f, go.Transform.Position.X);

        _f.Step(0.3f); // 0.25 s past the delay
        // The start is read as the delay ends, giving 4 + (10 - 4) × 0.25 = 5.5. A start read at
        // creation would give 2.5 instead.
        Assert.Equal(5.5f, go.Transform.Position.X, 4);
        _f.Run(1f);
        Assert.Equal(10f, go.Transform.Position.X);
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// At 1.25 s the second loop is a quarter through: Restart reads 2.5 again, Yoyo runs back from
    /// 10 and reads 7.5. At 1.75 s Yoyo is down to 2.5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 5f)]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 0.5f, 5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 1.75f, 2.5f)]
    public void Loops_restart_or_run_back(LoopType type, float at, float expected)
    {
        Linear().SetLoops(2, type);
        // Takes at / 0.25 steps, five of them for 1.25 s.
        for (var t = 0f; t < at - 1e-4f; t += 0.25f)
            _f.Step(0.25f);
        Assert.Equal(expected, _value, 4);
        // Two loops last 2 s, so the end of the first one must not count as completion.
        Assert.Equal(0, _completions);
    }

    /// <summary>
    /// An even number of loops ends back at the start, an odd number at the far end.
    /// </summary>
    [Theory]
    [InlineData(2, 0f)]
    [InlineData(3, 10f)]
    public void A_yoyo_completes_once_after_its_last_loop_where_that_loop_ends(int loops, float end)
    {
        var tween = Linear().SetLoops(loops, LoopType.Yoyo);
        // Stops 0.1 s before the last loop ends; the next run crosses that end by 0.1 s.
        _f.Run(loops - 0.1f);
        Assert.Equal(0, _completions);
        _f.Run(0.2f);
        Assert.Equal(end, _value);
        _f.Run(2f);
        Assert.Equal(1, _completions);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        var tween = Linear().SetLoops(-1, LoopType.Yoyo);
        // Crosses ten loop ends, none of which may complete the tween.
        _f.Run(10.5f);
        Assert.True(tween.IsActive);
        Assert.Equal(0, _completions);
    }

    [Fact]
    public void Kill_stops_where_it_is_and_kill_with_completion_jumps_to_the_end()
    {
        var stopped = Linear();
        _f.Step(0.25f);
        // A plain kill leaves the value where it was and skips the callback, so the tween is
        // neither active nor complete.
        stopped.Kill();
        _f.Run(2f);
        Assert.Equal(2.5f, _value, 4);
        Assert.False(stopped.IsActive);
        Assert.False(stopped.IsComplete);
        Assert.Equal(0, _completions);

        // The five-second delay means this tween has not begun when it is killed, yet completion
        // must still write the end value. The second kill must change nothing, which the count of
        // one shows.
        var finished = Linear(0, 20).SetDelay(5f);
        finished.Kill(complete: true);
        finished.Kill(complete: true);
        _f.Run(1f);
        Assert.Equal(20f, _value);
        Assert.True(finished.IsComplete);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void A_tween_on_a_destroyed_target_is_dropped_without_a_word()
    {
        var go = new GameObject("piece");
        var image = GameObject.CreateUI("icon").AddComponent<Image>();
        // One tween targets a transform and the other a component, so both kinds of target are
        // covered when their objects are destroyed partway through.
        var scale = Tween.Scale(go.Transform, Vector3.Zero, 1f).OnComplete(() => _completions++);
        var fade = Tween.Fade(image, 0f, 1f).OnComplete(() => _completions++);
        _f.Step(0.25f);
        EngineObject.Destroy(go);
        EngineObject.Destroy(image.GameObject);
        _f.Run(2f);

        Assert.False(scale.IsActive);
        Assert.False(fade.IsActive);
        Assert.Equal(0, _completions);
        // An empty log shows that no error was reported for the lost targets.
        Assert.Empty(_f.Log.Lines);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_and_fixed_tweens_but_not_unscaled_ones()
    {
        float scaled = 0, unscaled = 0, fixedStep = 0;
        Tween.Value(0, 1, 1, v => scaled = v);
        Tween.Value(0, 1, 1, v => fixedStep = v).SetTime(TweenTime.Fixed);
        var real = Tween.Value(0, 1, 1, v => unscaled = v).SetTime(TweenTime.Unscaled);
        // Set after the tweens are created, so it must act on running tweens too. Only the
        // unscaled one gets through its second during the 1.5 s run.
        Time.TimeScale = 0f;
        _f.Run(1.5f);

        Assert.Equal(0f, scaled);
        Assert.Equal(0f, fixedStep);
        Assert.Equal(1f, unscaled);
        Assert.True(real.IsComplete);

        Time.TimeScale = 1f;
        _f.Run(1.1f);
        Assert.Equal(1f, scaled);
        Assert.Equal(1f, fixedStep);
    }

    [Fact]
    public void A_tween_starting_on_the_same_property_replaces_the_running_one()
    {
        var go = new GameObject("panel");
        var first = Tween.Scale(go.Transform, new Vector3(2, 2, 2), 1f).OnComplete(() => _completions++);
        // Replacement happens when the delay ends, not when the tween is created: the first is
        // still active at 0.25 s and gone by 0.55 s. The tween on the local position is a
        // different property and keeps running.
        var chained = Tween.Scale(go.Transform, new Vector3(3, 3, 3), 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        var other = Tween.MoveLocal(go.Transform, Vector3.One, 1f);
        _f.Step(0.25f);
        Assert.True(first.IsActive);

        _f.Step(0.3f);
        Assert.False(first.IsActive);
        Assert.True(other.IsActive);
        _f.Run(1.1f);
        Assert.Equal(new Vector3(3, 3, 3), go.Transform.LocalScale);
        Assert.True(chained.IsComplete);
        // The replaced tween is dropped without completing, so its callback never runs.
        Assert.Equal(0, _completions);
    }

    [Fact]
    public void Kill_all_takes_the_tweens_of_the_object_and_its_components_only()
    {
        var go = GameObject.CreateUI("button");
        var image = go.AddComponent<Image>();
        var bystander = new GameObject("other");
        var move = Tween.MoveLocal(go.Transform, Vector3.One, 1f);
        var fade = Tween.Fade(image, 0f, 1f).OnComplete(() => _completions++);
        var untouched = Tween.Scale(bystander.Transform, Vector3.Zero, 1f);
        _f.Step(0.25f);

        // Given only the transform, this also ends the fade on the image of the same object. With
        // completion, both reach their end values at once, with no step in between.
        Tween.KillAll(go.Transform, complete: true);

        Assert.True(move.IsComplete);
        Assert.Equal(Vector3.One, go.Transform.LocalPosition);
        Assert.Equal(0f, image.Color.A);
        Assert.Equal(1, _completions);
        Assert.True(untouched.IsActive);
    }

    [Fact]
    public void Rotate_turns_the_long_way_and_anchor_pos_moves_a_ui_element()
    {
        var wheel = GameObject.CreateUI("wheel");
        // The target is -3550 degrees, so 0.2 s of 4 s gives -177.5. Taking the shortest turn
        // would head for 50 degrees instead.
        Tween.Rotate(wheel.Transform, -3600f + 50f, 4f).SetEase(Ease.Linear);
        // A quarter of the 0.8 s duration moves it a quarter of -400, hence -100 after the first
        // step.
        Tween.AnchorPos(wheel.RectTransform!, new Vector2(0, -400), 0.8f).SetEase(Ease.Linear);
        _f.Step(0.2f);
        Assert.Equal(-177.5f, wheel.Transform.Rotation, 2);
        Assert.Equal(-100f, wheel.RectTransform!.AnchoredPosition.Y, 3);
        _f.Run(4f);
        Assert.Equal(-3550f, wheel.Transform.Rotation, 2);
        Assert.Equal(new Vector2(0, -400), wheel.RectTransform.AnchoredPosition);
    }

    /// <summary>
    /// Gives the coroutine a host and records when execution passes the yielded tween.
    /// </summary>
    private sealed class Waiter : Behaviour
    {
        public bool Resumed { get; private set; }

        public IEnumerator WaitFor(Tween tween)
        {
            yield return tween;
            Resumed = true;
        }
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween()
    {
        var waiter = new GameObject("host").AddComponent<Waiter>();
        var tween = Linear(0, 1, 0.5f);
        waiter.StartCoroutine(waiter.WaitFor(tween));
        // The tween lasts 0.5 s, so the routine must still wait at 0.4 s and have resumed by 0.6
        // s.
        _f.Run(0.4f);
        Assert.False(waiter.Resumed);
        _f.Run(0.2f);
        Assert.True(waiter.Resumed);
    }
}
