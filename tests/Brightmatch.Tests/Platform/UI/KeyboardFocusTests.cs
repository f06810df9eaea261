using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.UI;

/// <summary>The keyboard focus and the game sharing the keys: each press has one owner from its press to its release.</summary>
[Collection(EngineCollection.Name)]
public sealed class KeyboardFocusTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly GameObject _canvas = Canvas.Create("Canvas", 0);
    private readonly List<string> _clicks = [];
    private readonly HashSet<KeyCode> _gameHeard = [];
    private bool _gameWantsArrows;

    public KeyboardFocusTests()
    {
        // a banner along the top edge (first in reading order) and two buttons under it
        Button("Banner", 0, 1180).Focusable = false;
        Button("Left", 100, 600);
        Button("Right", 400, 600);
        var game = new GameObject("Game").AddComponent<GameKeys>();
        game.Heard = _gameHeard;
        KeyboardFocus.ClaimArrows(game, () => _gameWantsArrows);
    }

    public void Dispose() => _f.Dispose();

    private Button Button(string name, float x, float y)
    {
        var button = Ui.Box(name, _canvas.Transform, x, y, 200, 80).GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => _clicks.Add(name));
        return button;
    }

    /// <summary>Every key the game's reads saw go down or come up over the press.</summary>
    private HashSet<KeyCode> Press(KeyCode key)
    {
        _gameHeard.Clear();
        _f.Input.HoldKey(key);
        _f.Step();
        _f.Input.ReleaseKey(key);
        _f.Step();
        _f.Step();
        return [.. _gameHeard];
    }

    private sealed class GameKeys : Behaviour
    {
        public HashSet<KeyCode> Heard = [];

        protected internal override void Update()
        {
            foreach (var key in new[] { KeyCode.Tab, KeyCode.Left, KeyCode.Right, KeyCode.Return, KeyCode.Escape })
                if (Input.GetKeyDown(key) || Input.GetKeyUp(key))
                    Heard.Add(key);
        }
    }

    [Fact]
    public void Tab_passes_over_a_button_that_is_not_focusable()
    {
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            Press(KeyCode.Tab);
            seen.Add(KeyboardFocus.Focused!.Name);
        }
        Assert.Equal(["Left", "Right", "Left", "Right"], seen);
    }

    [Fact]
    public void The_keys_the_focus_acts_on_are_not_the_games()
    {
        Assert.Empty(Press(KeyCode.Tab));
        Assert.Empty(Press(KeyCode.Right));
        Assert.Equal("Right", KeyboardFocus.Focused!.Name);
        Assert.Empty(Press(KeyCode.Return));
        Assert.Equal(["Right"], _clicks);
        // the focus has no use for Escape while the game does not want the arrows: it is the game's back key
        Assert.Equal([KeyCode.Escape], Press(KeyCode.Escape));
    }

    [Fact]
    public void While_the_game_wants_the_arrows_they_and_enter_are_its_until_tab_and_escape_gives_them_back()
    {
        _gameWantsArrows = true;
        Assert.Equal([KeyCode.Left], Press(KeyCode.Left));
        Assert.Equal([KeyCode.Return], Press(KeyCode.Return));
        Assert.Null(KeyboardFocus.Focused);

        Assert.Empty(Press(KeyCode.Tab));
        Assert.Equal("Left", KeyboardFocus.Focused!.Name);
        Assert.Empty(Press(KeyCode.Right));

        Assert.Empty(Press(KeyCode.Escape));
        Assert.Null(KeyboardFocus.Focused);
        Assert.Equal([KeyCode.Left], Press(KeyCode.Left));
        Assert.Empty(_clicks);
    }

    [Fact]
    public void When_the_game_stops_wanting_the_arrows_the_focus_opens_on_the_first_button_and_takes_them_back_when_it_wants_them_again()
    {
        _gameWantsArrows = true;
        Press(KeyCode.Left);
        Assert.Null(KeyboardFocus.Focused);

        // a panel covers the game
        _gameWantsArrows = false;
        _f.Step();
        Assert.Equal("Left", KeyboardFocus.Focused!.Name);

        _gameWantsArrows = true;
        _f.Step();
        Assert.Null(KeyboardFocus.Focused);
    }
}
