/*
 * Tests LIFESAddCounter, which counts down to the next life, credits time away and writes the
 * label. Lives, timer and exit time are static fields of InitScript shared by all counters, and
 * each test sets them before the first frame of a counter. Two clocks matter: Frame and Run move
 * the device clock together with the game, while Away moves only the device clock, which makes an
 * absence. In these tests a full period is 660 s and the cap is 5 lives.
 */
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Tests.Services;

namespace Brightmatch.Tests.Progress;

[Collection(EngineCollection.Name)]
public sealed class LifeCounterTests : IDisposable
{
    private readonly EngineFixture _f = new();
    /// <summary>
    /// Initialisers run from top to bottom, so the fixture is set up before this clock is
    /// installed.
    /// </summary>
    private readonly FixedDateTimeSource _clock = FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 3, 14, 9, 30, 0));
    private readonly InitScript _init;
    private readonly Transform _canvas;

    public LifeCounterTests()
    {
        _init = new GameObject("InitScript").AddComponent<InitScript>();
        _canvas = Canvas.Create("CanvasMap", 5).Transform;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Text and counter sit on the same object. The counter does its first work in the next stepped
    /// frame.
    /// </summary>
    private Text Counter(string name = "Timer")
    {
        var label = GameObject.CreateUI(name, _canvas);
        var text = label.AddComponent<Text>();
        label.AddComponent<LIFESAddCounter>();
        return text;
    }

    /// <summary>Game time and the device clock run together while the game runs.</summary>
    private void Run(double seconds)
    {
        // The small margin keeps rounding in the summed frame times from adding one frame too
        // many.
        for (var t = 0.0; t < seconds - 1e-6; t += EngineFixture.Frame)
            Frame();
    }

    private void Frame()
    {
        // The clock moves first, so the frame already sees the time it stands for.
        _clock.UtcNow = _clock.UtcNow.AddSeconds(EngineFixture.Frame);
        _f.Step();
    }

    /// <summary>Time that passes without frames: the game in the background or a level without a counter on show.</summary>
    private void Away(double seconds) => _clock.UtcNow = _clock.UtcNow.AddSeconds(seconds);

    private static void Lives(int lives, float timer, string exit)
    {
        InitScript.lifes = lives;
        InitScript.RestLifeTimer = timer;
        InitScript.DateOfExit = exit;
    }

    [Fact]
    public void Time_spent_in_a_level_is_credited_on_return_and_the_life_comes_when_the_rest_has_run()
    {
        Lives(4, 300f, DateTimeText.Now());
        var label = Counter();
        // A hidden counter gets no frames, like the map's counter while a level is played.
        label.GameObject.SetActive(false);

        Away(120);
        label.GameObject.SetActive(true);
        _f.Step();
        // 300 − 120 leaves 180 s.
        Assert.Equal("03:00", label.Value);

        // This leaves 1.5 s on the timer. A life comes when it gets down to one second, so the
        // next 1.5 s are more than enough.
        Run(178.5);
        Assert.Equal(4, InitScript.lifes);
        Run(1.5);
        Assert.Equal(5, InitScript.lifes);
        Assert.Equal("   Full", label.Value);
    }

    [Fact]
    public void The_label_is_written_again_only_when_its_second_changes()
    {
        Lives(4, 300.5f, DateTimeText.Now());
        var label = Counter();
        _f.Step();
        var shown = label.Value;

        Run(0.25);
        // Compares the reference, not the text: writing an equal string again would fail. The
        // timer is at about 300.25 here and still in the same second.
        Assert.Same(shown, label.Value);
        Run(0.5);
        Assert.Equal("04:59", label.Value);
    }

    [Fact]
    public void An_absence_credits_a_life_for_every_full_period_and_keeps_what_is_left_over()
    {
        Lives(2, 0f, DateTimeText.Now());
        Away(1500);
        var label = Counter();
        _f.Step();

        // 1500 s with a period of 660 s: two lives, and 180 s already counted towards the third
        Assert.Equal(4, InitScript.lifes);
        // 660 − 180 leaves 480 s until the next life.
        Assert.Equal("08:00", label.Value);
    }

    [Fact]
    public void Time_in_the_background_is_credited_when_the_game_resumes()
    {
        Lives(4, 300f, DateTimeText.Now());
        var label = Counter();
        Run(1);
        _f.Input.HasFocus = false;
        // This frame notices the lost focus and records the exit time from which the absence is
        // later measured.
        Frame();
        Assert.Equal(DateTimeText.Now(), InitScript.DateOfExit);

        // About 299 s were left, so 400 s bring the one missing life, and the rest is dropped at
        // the cap.
        Away(400);
        _f.Input.HasFocus = true;
        _f.Step();
        Assert.Equal(5, InitScript.lifes);
        Assert.Equal("   Full", label.Value);
    }

    [Fact]
    public void Without_the_focus_the_label_stands_still_and_on_return_shows_the_whole_time_away()
    {
        Lives(4, 300f, DateTimeText.Now());
        var label = Counter();
        Run(1);
        Assert.Equal("04:59", label.Value);
        _f.Input.HasFocus = false;

        // a window in the background gets a frame now and then: each a whole second late
        var shown = new HashSet<string>();
        for (var i = 0; i < 100; i++)
        {
            _clock.UtcNow = _clock.UtcNow.AddSeconds(1);
            _f.Step(1f);
            shown.Add(label.Value);
        }
        // A set with one entry means that the label did not change in any of the 100 late frames.
        Assert.Equal(["04:59"], shown);

        _f.Input.HasFocus = true;
        Frame();
        // 299 s were left and 100 s passed, which makes 199. Counting the late frames as well as
        // the absence would show less.
        Assert.Equal("03:19", label.Value);
    }

    [Fact]
    public void An_absence_longer_than_all_missing_periods_refills_every_life()
    {
        Lives(2, 500f, DateTimeText.Now());
        // All three lives need 500 + 660 + 660 = 1820 s. The 180 s left over are dropped and the
        // timer ends at 0.
        Away(2000);
        var label = Counter();
        Frame();
        Assert.Equal(5, InitScript.lifes);
        Assert.Equal(0f, InitScript.RestLifeTimer);
        Assert.Equal("   Full", label.Value);
        Assert.Equal(5, Preferences.GetInt("Lifes"));
    }

    [Fact]
    public void The_countdown_never_shows_zero_the_life_comes_at_one_second_and_the_next_period_shows()
    {
        Lives(3, 2.5f, DateTimeText.Now());
        var label = Counter();
        var shown = new List<string>();
        for (var i = 0; i < 200; i++)
        {
            Frame();
            shown.Add(label.Value);
        }
        // Distinct keeps the order of first appearance, so this also checks the sequence. After
        // the life at one second a whole period follows, because 4 is still below the cap.
        Assert.Equal(["00:02", "00:01", "11:00", "10:59"], shown.Distinct());
        Assert.Equal(4, InitScript.lifes);
    }

    /// <summary>
    /// Parts of a second are cut off, not rounded: 659.9 gives 10:59. Without the hours field the
    /// minutes run past 59, so 6000 s is 100:00, while 3723 s with it splits into 1 h, 2 min and 3
    /// s.
    /// </summary>
    [Theory]
    [InlineData(600f, false, "10:00")]
    [InlineData(59f, false, "00:59")]
    [InlineData(659.9f, false, "10:59")]
    [InlineData(6000f, false, "100:00")]
    [InlineData(3723f, true, "01:02:03")]
    [InlineData(59.5f, true, "00:00:59")]
    public void The_label_shows_minutes_and_seconds_or_three_fields_with_an_hours_part(float seconds, bool withHours, string text) =>
        Assert.Equal(text, LIFESAddCounter.Countdown(seconds, withHours));

    [Fact]
    public void With_an_hours_part_the_label_has_three_fields()
    {
        // A period with an hours part is what switches the label to three fields.
        _init.TotalTimeForRestLifeHours = 1f;
        Lives(4, 3723.5f, DateTimeText.Now());
        var label = Counter();
        Frame();
        Assert.Equal("01:02:03", label.Value);
    }

    [Theory]
    [InlineData("")]
    [InlineData("0001-01-01T00:00:00.0000000+00:00")]
    [InlineData("not a date")]
    public void An_unknown_exit_time_credits_nothing(string exit)
    {
        Lives(4, 300f, exit);
        Counter();
        Frame();
        Assert.Equal(4, InitScript.lifes);
        // Only the stepped frame itself may have been taken off the timer.
        Assert.InRange(InitScript.RestLifeTimer, 299.9f, 300f);
    }

    [Fact]
    public void A_clock_set_back_lengthens_the_timer()
    {
        Lives(4, 300f, DateTimeText.Now());
        // The absence comes out as −100 s, and taking that off 300 gives 400.
        Away(-100);
        Counter();
        Frame();
        Assert.InRange(InitScript.RestLifeTimer, 399.9f, 400f);
    }

    [Fact]
    public void Two_counters_on_show_count_the_shared_timer_at_real_speed()
    {
        Lives(4, 300f, DateTimeText.Now());
        Counter("Map");
        Counter("Shop");
        Run(10);
        // If each counter took off the time by itself, 20 s would be gone and the timer would
        // stand at 280.
        Assert.InRange(InitScript.RestLifeTimer, 289.9f, 290.1f);
    }

    [Fact]
    public void A_counter_shown_later_does_not_credit_time_another_counter_has_already_counted()
    {
        Lives(4, 300f, DateTimeText.Now());
        Away(120);
        var map = Counter("Map");
        Run(60);
        // 300 − 120 away − 60 run leaves 120 s.
        Assert.InRange(InitScript.RestLifeTimer, 119.9f, 120.1f);

        var shop = Counter("Shop");
        Run(1);
        // The second counter must not measure from the old exit time, which would take off the
        // same 180 s again.
        Assert.InRange(InitScript.RestLifeTimer, 118.9f, 119.1f);
        Assert.Equal(map.Value, shop.Value);
    }

    [Fact]
    public void At_the_cap_the_counter_shows_full_and_the_timer_waits()
    {
        Lives(5, 123f, DateTimeText.Now());
        var label = Counter();
        Run(5);
        Assert.Equal("   Full", label.Value);
        // At the cap the timer is left exactly as it was, neither counted down nor cleared.
        Assert.Equal(123f, InitScript.RestLifeTimer);
    }

    /// <summary>
    /// Taking a frame off changes none of these: NaN and the infinities stay what they are, and a
    /// float as large as 1e30 cannot hold so small a change.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(1e30f)]
    public void A_timer_that_could_never_run_out_starts_a_fresh_period(float stored)
    {
        Lives(3, stored, DateTimeText.Now());
        var label = Counter();

        _f.Step();
        Assert.Equal("11:00", label.Value);
        Run(660);
        Assert.Equal(4, InitScript.lifes);
    }
}
