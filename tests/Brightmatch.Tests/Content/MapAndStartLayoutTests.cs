using System.Numerics;
using Brightmatch.Content;
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;
using Brightmatch.Tests.Platform.UI;
using Brightmatch.Tests.Progress;
using static Brightmatch.Tests.Content.LayoutBoxes;

namespace Brightmatch.Tests.Content;

/// <summary>The start screen and the map's HUD stand apart and on screen at every window shape, the map is seen
/// through a portrait view, and both follow a resize at once.</summary>
[Collection(EngineCollection.Name)]
public sealed class MapAndStartLayoutTests : IDisposable
{
    private readonly ProgressGame _game = new(levels: 12);

    public void Dispose() => _game.Dispose();

    private EngineFixture F => _game.Fixture;

    private void Resize(int width, int height)
    {
        (F.Input.ScreenWidth, F.Input.ScreenHeight) = (width, height);
        F.Step();
    }

    private static (Vector2 Min, Vector2 Max) Window(Canvas canvas) =>
        (Vector2.Zero, new Vector2(Screen.Width, Screen.Height) / canvas.ScaleFactor);

    [Theory]
    [InlineData(400, 700)]
    [InlineData(540, 960)]
    [InlineData(400, 900)]
    [InlineData(1200, 700)]
    [InlineData(1920, 1080)]
    public void The_start_screen_and_the_map_hud_stand_apart_on_screen_and_the_map_is_seen_in_portrait(int width, int height)
    {
        // each screen is laid out first for the other orientation: what is checked is the re-layout after a resize
        var (otherWidth, otherHeight) = width > height ? (540, 960) : (1200, 700);
        Resize(otherWidth, otherHeight);
        GameScene.Load(ObjectNames.StartScene, () => F.Step());
        Resize(width, height);

        var start = Find(ObjectNames.Canvas);
        var boxes = new[] { "Title", "Tagline", "Logo", "Play" }.ToDictionary(n => n, n => Box(start.Child(n)));
        var screen = Window(start.GameObject.Get<Canvas>());
        AssertApartAndInside(boxes, screen);
        if (width > height)
        {
            // a wide window puts the logo beside the words, and large: no narrow column in the middle
            Assert.True(boxes["Logo"].Max.X <= boxes["Title"].Min.X, "the logo stands left of the title");
            Assert.True(boxes["Logo"].Max.Y - boxes["Logo"].Min.Y >= screen.Max.Y / 3f, "the logo is sized by the window's height");
        }

        Resize(otherWidth, otherHeight);
        SceneManager.LoadScene(ObjectNames.GameScene);
        F.Run(1f);
        Resize(width, height);

        var hud = _game.Map.Transform.Child(MapHud.CanvasName);
        var canvas = hud.GameObject.Get<Canvas>();
        var bar = hud.Child("TopBar");
        AssertApartAndInside(new Dictionary<string, (Vector2 Min, Vector2 Max)>
        {
            ["lives"] = Group(hud.Child("Lifes")),
            ["gems"] = Group(hud.Child("Gems")),
            ["settings"] = Group(hud.Child("Settings")),
            ["spin"] = Group(hud.Child(GUIEvents.Luck)),
            ["gift"] = Group(hud.Child(GUIEvents.BoxReward)),
            ["coins"] = Group(bar.Child("Gold")),
            ["cash"] = Group(bar.Child("Money")),
        }, Box(hud));
        var column = Box(hud);
        var window = Window(canvas);
        Assert.True(column.Min.X >= -0.5f && column.Max.X <= window.Max.X + 0.5f, $"the map's column {column} leaves the window {window}");

        // the map is 8 units wide and fills the column across, whatever the window's shape, and the column is portrait
        var camera = Camera.Main!;
        var leftEdge = camera.ScreenToWorldPoint(canvas.CanvasToScreen(column.Min)).X;
        var rightEdge = camera.ScreenToWorldPoint(canvas.CanvasToScreen(column.Max)).X;
        Assert.Equal(-4f, leftEdge, 2);
        Assert.Equal(4f, rightEdge, 2);
        Assert.InRange((rightEdge - leftEdge) / (2f * camera.OrthographicSize), 0.4f, 0.601f);

        // the level numbers stand on their buttons, beside which there may now be a backdrop
        var label = Box(hud.Child("Labels/Level1"));
        var onScreen = canvas.CanvasToScreen((label.Min + label.Max) / 2f);
        Assert.Equal(camera.WorldToScreenPoint(LevelOnMap(1).Transform.Position), onScreen, new ApproxVector(1f));
    }

    [Fact]
    public void The_backdrop_under_the_map_is_put_away_while_the_map_fills_the_window_and_back_beside_it_or_without_it()
    {
        Resize(540, 960);
        _game.Start();
        F.Run(1f);
        var backdrop = F.Engine.Scenes.Roots.Single(static r => r.Name == SceneBackdrop.CanvasName);
        Assert.False(backdrop.ActiveSelf, "hidden wholly under the map's sky and hills");

        Resize(1200, 700);
        Assert.True(backdrop.ActiveSelf, "seen beside the map's column");
        Resize(620, 960);
        Assert.True(backdrop.ActiveSelf, "a window a little wider than the column shows thin strips of it");
        Resize(400, 900);
        Assert.False(backdrop.ActiveSelf);

        // a level hides the map: the board stands on the backdrop
        _game.Map.GameObject.SetActive(false);
        F.Step();
        Assert.True(backdrop.ActiveSelf);
    }

    [Fact]
    public void In_a_wide_window_the_map_still_drags_within_its_bounds_and_a_level_tap_opens_its_dialog()
    {
        Resize(1200, 700);
        _game.Start();
        F.Run(1f);
        var camera = Camera.Main!;
        var bounds = _game.Map.MapCamera!.Bounds;

        // a long drag down the window pulls the map as far up as it goes, and no further; it stays centred across
        F.Input.PressPointer(new Vector2(600f, 100f));
        F.Step();
        for (var y = 150f; y <= 2000f; y += 50f)
        {
            F.Input.MovePointer(new Vector2(600f, y));
            F.Step();
        }
        F.Input.ReleasePointer();
        F.Run(1f);
        Assert.Equal(bounds.Top - camera.OrthographicSize, camera.Transform.Position.Y, 3);
        Assert.Equal(0f, camera.Transform.Position.X, 3);

        _game.Map.MapCamera.SetPosition(Vector3.Zero);
        F.Step();
        F.Tap(_game.Map.Transform.Child(MapHud.CanvasName + "/Labels/Level1").GameObject);
        F.Run(1f);
        Assert.True(_game.MenuPlay.ActiveSelf);
    }
}
