/*
 * Drives a Slider with simulated pointer and key input and checks its value, its fill and how
 * often it commits. The constructor lays out a 400-unit track, and the two listeners write to
 * _heard and _commits, which the tests read back. Input takes effect when the engine steps a
 * frame, so a step follows each change.
 */
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.UI;

/// <summary>A slider set by the pointer along its width, or by Left and Right while focused.</summary>
[Collection(EngineCollection.Name)]
public sealed class SliderTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly GameObject _canvas = Canvas.Create("Canvas", 0);
    private readonly Slider _slider;
    private readonly List<float> _heard = [];
    private int _commits;

    public SliderTests()
    {
        // The track covers x 100 to 500 on the canvas, so a pointer at x gives (x - 100) / 400.
        var track = Ui.Box("Volume", _canvas.Transform, 100, 600, 400, 40);
        track.GameObject.AddComponent<Button>().ScalesWhenPressed = false;
        _slider = track.GameObject.AddComponent<Slider>();
        _slider.Fill = Ui.Box("Fill", track.Transform, 0, 0, 400, 40);
        _slider.AddListener(_heard.Add);
        _slider.AddCommitListener(() => _commits++);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Holding and releasing get a frame each, so that the press and the release are both seen.
    /// </summary>
    private void Press(KeyCode key)
    {
        _f.Input.HoldKey(key);
        _f.Step();
        _f.Input.ReleaseKey(key);
        _f.Step();
    }

    [Fact]
    public void A_press_and_a_drag_set_the_value_where_the_pointer_is_and_the_release_commits_it()
    {
        // (200 - 100) / 400 = 0.25.
        _f.Input.PressPointer(Ui.Pixels(_canvas, 200, 620));
        _f.Step();
        Assert.Equal(0.25f, _slider.Value, 3);
        // 700 lies past the right edge at 500, so the value stops at 1.
        _f.Input.MovePointer(Ui.Pixels(_canvas, 700, 620));
        _f.Step();
        Assert.Equal(1f, _slider.Value);
        Assert.Equal(1f, _slider.Fill!.FillAmount);
        Assert.Equal(0, _commits);

        _f.Input.ReleasePointer();
        _f.Step();
        Assert.Equal(1, _commits);
        Assert.Equal([0.25f, 1f], _heard.Select(static v => MathF.Round(v, 3)));
    }

    [Fact]
    public void Left_and_right_step_a_focused_slider_by_tenths_and_up_and_down_do_not()
    {
        _slider.Show(0.75f);
        Press(KeyCode.Tab);
        Assert.Same(_slider.GameObject, KeyboardFocus.Focused!.GameObject);

        // From 0.75 the step lands on the whole tenth 0.7, not on 0.65.
        Press(KeyCode.Left);
        Assert.Equal(0.7f, _slider.Value, 3);
        Press(KeyCode.Right);
        Press(KeyCode.Right);
        Press(KeyCode.Right);
        Press(KeyCode.Right);
        Assert.Equal(1f, _slider.Value, 3);
        Press(KeyCode.Up);

        Assert.Equal(1f, _slider.Value, 3);
        // One Left and four Rights make five, though the last Right starts from a full slider.
        Assert.Equal(5, _commits);
        Assert.False(Input.GetKeyUp(KeyCode.Right), "the focus owned the key");
    }
}
