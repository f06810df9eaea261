/*
 * Presses, moves and releases a simulated pointer around one button, and checks clicks and press
 * scaling. The constructor builds a canvas with the button and a label stretched over it, so input
 * lands on the label and has to reach the button above it in the tree. Input is only queued on the
 * fixture; a Step lets the engine act on it.
 */
using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.UI;

[Collection(EngineCollection.Name)]
public sealed class ButtonTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly GameObject _canvas = Canvas.Create("Canvas", 0);
    private readonly Button _button;
    private int _clicks;

    public ButtonTests()
    {
        var image = Ui.Box("Play", _canvas.Transform, 100, 100, 200, 80);
        _button = image.GameObject.AddComponent<Button>();
        _button.OnClick.AddListener(() => _clicks++);
        // the label on the button is what the pointer is over
        var label = GameObject.CreateUI("Text", image.Transform);
        label.RectTransform!.Stretch();
        label.AddComponent<Text>().RaycastTarget = true;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The button spans 100 to 300 across and 100 to 180 up, so this is its centre.
    /// </summary>
    private Vector2 On => Ui.Pixels(_canvas, 200, 140);
    private Vector2 Off => Ui.Pixels(_canvas, 600, 600);

    [Fact]
    public void Click_fires_on_release_over_the_button_and_the_press_scales_it()
    {
        _f.Input.PressPointer(On);
        _f.Step();
        Assert.True(_button.IsPressed);
        // The press shrinks x and y by 5% and leaves z alone; the click waits for the release.
        Assert.Equal(new Vector3(0.95f, 0.95f, 1f), _button.Transform.LocalScale);
        Assert.Equal(0, _clicks);

        _f.Input.ReleasePointer();
        _f.Step();
        Assert.Equal(1, _clicks);
        Assert.Equal(Vector3.One, _button.Transform.LocalScale);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void No_click_unless_pressed_and_released_over_it(bool pressOn, bool releaseOn)
    {
        _f.Input.PressPointer(pressOn ? On : Off);
        _f.Step();
        // Move and release share one step, so the release has to be judged at the new position.
        _f.Input.MovePointer(releaseOn ? On : Off);
        _f.Input.ReleasePointer();
        _f.Step();

        Assert.Equal(0, _clicks);
        Assert.Equal(Vector3.One, _button.Transform.LocalScale);
    }

    /// <summary>
    /// The second case switches off a group on the canvas, which must reach the button through its
    /// ancestors.
    /// </summary>
    [Theory]
    [InlineData("button")]
    [InlineData("group")]
    public void A_button_that_is_not_interactable_neither_presses_nor_clicks(string how)
    {
        if (how == "button")
            _button.Interactable = false;
        else
            _canvas.AddComponent<CanvasGroup>().Interactable = false;

        _f.Input.PressPointer(On);
        _f.Step();
        Assert.Equal(Vector3.One, _button.Transform.LocalScale);
        _f.Input.ReleasePointer();
        _f.Step();

        Assert.Equal(0, _clicks);
        // A button that ignores input still counts as UI under the pointer.
        Assert.True(EventSystem.IsPointerOverUI());
    }

    [Fact]
    public void Hiding_a_pressed_button_restores_its_scale()
    {
        // A scale other than one shows that the button goes back to its scale before the press,
        // not to a fixed one.
        _button.Transform.LocalScale = new Vector3(2, 2, 1);
        _f.Input.PressPointer(On);
        _f.Step();
        _button.GameObject.SetActive(false);
        _f.Input.ReleasePointer();
        _f.Step();

        Assert.Equal(new Vector3(2, 2, 1), _button.Transform.LocalScale);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_run()
    {
        // Drops the constructor's listener too, so the single click counted below comes from the
        // listener behind the throwing one.
        _button.OnClick.RemoveAllListeners();
        _button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        _button.OnClick.AddListener(() => _clicks++);

        _f.Click(On);

        Assert.Equal(1, _clicks);
        Assert.True(_f.Log.Contains("boom"));
    }
}
