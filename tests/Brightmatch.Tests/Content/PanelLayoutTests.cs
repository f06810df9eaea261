/*
 * Drives a running map scene and measures what it draws. Cases crosses the languages with the
 * entries of Openers and the window sizes; each case sets the window, starts the game, runs the
 * opener, lets the animations end and then checks boxes, buttons and words in canvas units.
 * AssertWordsFit also serves the test of the map's own labels. The last test uses Show instead, to
 * stack two menus and compare their backgrounds and balances. xUnit creates a new instance for
 * each case, so each has its own ProgressGame, closed by Dispose.
 */
using System.Numerics;
using Brightmatch.Content;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Panels;
using Brightmatch.Progress.Shops;
using Brightmatch.Services;
using Brightmatch.Tests.Progress;
using Brightmatch.Tests.Services;
using static Brightmatch.Tests.Content.LayoutBoxes;

namespace Brightmatch.Tests.Content;

/// <summary>Every panel and menu the map can show, opened as a player opens it, at a tall, a narrow and a wide window, in
/// every language: every word it draws is a text of the table in that language,
/// its box and buttons stay on screen and clear of the banner strip, and its words fit the boxes they are drawn in.</summary>
[Collection(EngineCollection.Name)]
public sealed class PanelLayoutTests : IDisposable
{
    /// <summary>The banner strip along the foot of the window is at most this tall, in canvas units.</summary>
    private const float BannerHeight = 120f;

    /// <summary>The panel's drawn rim and a little air inside it, in canvas units.</summary>
    private const float PanelRim = 16f;

    private static readonly (int Width, int Height)[] Sizes = [(540, 960), (400, 900), (1200, 700)];

    /// <summary>
    /// A key names a child of the global object, where Menu looks it up; anything after a slash
    /// only tells two cases of one panel apart, since the test cuts the key there. The delegates
    /// take the test instance as an argument because this dictionary is static and outlives the
    /// instances.
    /// </summary>
    private static readonly Dictionary<string, Action<PanelLayoutTests>> Openers = new()
    {
        [ObjectNames.MenuPlay] = static t => t.OpenLevelDialog(),
        [ObjectNames.BoostInfo] = static t =>
        {
            // The info button sits on the level dialog, so that has to be open first.
            t.OpenLevelDialog();
            t.TapIn(ObjectNames.MenuPlay, "Image/ShowInfo");
        },
        [ObjectNames.Settings] = static t => t.F.Tap(t._game.Map.Transform.Child(MapHud.CanvasName + "/Settings").GameObject),
        [ObjectNames.Tutorial] = static t =>
        {
            t.F.Tap(t._game.Map.Transform.Child(MapHud.CanvasName + "/Settings").GameObject);
            t.F.Run(1f);
            t.TapIn(ObjectNames.Settings, "Image/Info");
        },
        [ObjectNames.LiveShop] = static t =>
        {
            InitScript.Instance!.SpendLife(3);
            t.F.Tap(t._game.Map.Transform.Child(MapHud.CanvasName + "/Lifes/BuyLives").GameObject);
        },
        [ObjectNames.GemsShop] = static t => t.F.Tap(t._game.Map.Transform.Child(MapHud.CanvasName + "/Gems/BuyGems").GameObject),
        [ObjectNames.BoostShop] = static t => t.Menu(ObjectNames.BoostShop).Get<BoostShop>().SetBoost(BoostType.Colorful_bomb),
        [ObjectNames.QuitConfirm] = static t => t.F.Input.TapKey(KeyCode.Escape),
        ["Rate"] = static t => InitScript.Instance!.Rate!.SetActive(true),
        [nameof(RewardPanel)] = static t => RewardPanel.Instance!.ButtonOpen([ResourceType.GOLD, 600]),
        [nameof(PlayVideoPanel)] = static t => PlayVideoPanel.Instance!.ButtonOpen([ResourceType.MONEY, 1234]),
        [nameof(LuckTrunPanel)] = static t => LuckTrunPanel.Instance!.ButtonOpen([]),
        ["LuckTrunPanel/VideoPanel"] = static t =>
        {
            LuckTrunPanel.Instance!.ButtonOpen([]);
            LuckTrunPanel.Instance.RunVideo();
        },
        [nameof(PayPanel)] = static t => PayPanel.Instance!.ButtonOpen([]),
        [nameof(TipPanel)] = static t => TipPanel.Show(GameData.MONEY_NOT_USE),
    };

    private readonly ProgressGame _game = new(levels: 3);

    public void Dispose() => _game.Dispose();

    private EngineFixture F => _game.Fixture;

    /// <summary>
    /// A case carries its panel as a key rather than as a delegate, which keeps the data to plain
    /// strings and numbers that the test runner can list and name. The order of the values must
    /// match the parameters of the test. Fifteen openers at three sizes make 45 cases per language.
    /// </summary>
    public static TheoryData<string, int, int, string> Cases()
    {
        var cases = new TheoryData<string, int, int, string>();
        foreach (var language in Texts.Languages)
            foreach (var panel in Openers.Keys)
                foreach (var (width, height) in Sizes)
                    cases.Add(panel, width, height, language);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_panel_stays_on_screen_clear_of_the_banner_and_its_words_fit(string panel, int width, int height, string language)
    {
        (F.Input.ScreenWidth, F.Input.ScreenHeight) = (width, height);
        _game.Start();
        // The language is switched once the game is running; a refusal ends the case here, before
        // words of another language could be measured.
        Assert.True(Texts.Use(language));
        F.Run(1f);
        Openers[panel](this);
        // the pop-in and the tip's slide are over
        F.Run(1.5f);

        var root = Menu(panel.Split('/')[0]);
        Assert.True(root.ActiveSelf, $"{panel} did not open");
        var canvas = root.GetInParent<Canvas>().RootCanvas;
        // Pixels divided by the canvas's scale give canvas units: at a scale of 2, a window of 540
        // by 960 would be 270 by 480.
        var window = (Min: Vector2.Zero, Max: new Vector2(Screen.Width, Screen.Height) / canvas.ScaleFactor);
        // Heights count upward from the foot of the window, so only the lower edge moves and the
        // top stays the window's own.
        var clear = (Min: new Vector2(0f, BannerHeight), window.Max);

        // A panel without a child called Image skips the box and rim checks, but its buttons and
        // words are still measured below.
        if (root.Transform.Find("Image") is { } box)
        {
            AssertInside(panel + " box", Box(box), clear);
            // a button on the panel stands clear of its rim; only the close button sits on the corner
            var (min, max) = Box(box);
            // A box from 100 to 500 leaves its buttons the span from 116 to 484.
            var inner = (min + new Vector2(PanelRim), max - new Vector2(PanelRim));
            foreach (var button in box.GameObject.GetComponentsInChildren<Button>().Where(static b => b.GameObject.ActiveInHierarchy && b.GameObject.Name != "Close"))
                AssertInside(panel + " button " + button.GameObject.Name + " within the rim", Box(button.Transform), inner);
        }
        // This pass takes in the close button and any button outside the box, and holds them to
        // the screen and banner limits only.
        foreach (var button in root.GetComponentsInChildren<Button>().Where(static b => b.GameObject.ActiveInHierarchy))
            AssertInside(panel + " button " + button.GameObject.Name, Box(button.Transform), clear);
        AssertWordsFit(panel, root, window, language);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void The_map_s_own_words_fit_their_boxes(string language)
    {
        _game.Start();
        Assert.True(Texts.Use(language));
        F.Run(1f);
        var hud = _game.Map.Transform.Child(MapHud.CanvasName).GameObject;
        var canvas = hud.Get<Canvas>().RootCanvas;
        AssertWordsFit("map", hud, (Vector2.Zero, new Vector2(Screen.Width, Screen.Height) / canvas.ScaleFactor), language);
    }

    private static void AssertWordsFit(string panel, GameObject root, (Vector2 Min, Vector2 Max) window, string language)
    {
        // Hidden and empty labels draw nothing, so they are left out.
        foreach (var text in root.GetComponentsInChildren<Text>().Where(static t => t.GameObject.ActiveInHierarchy && t.Value.Length > 0))
        {
            Assert.True(TextTable.IsShownText(text.Value, language), $"{panel}: \"{text.Value}\" is no {language} text of the table");
            var (min, max) = Box(text.Transform);
            var name = $"{panel} text {text.Transform.Parent!.GameObject.Name}/{text.GameObject.Name} \"{text.Value}\"";
            // Words are held to the whole window, not to the area above the banner strip.
            AssertInside(name, (min, max), window);
            // in the text's own units: what the chain of scales does to the text it does to the box too
            var scale = text.Transform.LossyScale.X;
            // Under a scale of 1.5, a box 300 wide on the canvas is 200 wide in the unit the font
            // size is given in.
            var (boxWidth, boxHeight) = ((max.X - min.X) / scale, (max.Y - min.Y) / scale);
            // WrappedLines counts a single word wider than the box as one line, so for wrapping
            // text only the height is tested; text that doesn't wrap has its widest line tested as
            // well.
            var lines = text.WordWrap ? TextWidths.WrappedLines(text.Value, text.FontSize, boxWidth) : text.Value.Split('\n').Length;
            if (!text.WordWrap)
            {
                var widest = text.Value.Split('\n').Max(line => TextWidths.Of(line, text.FontSize));
                Assert.True(widest <= boxWidth + 1f, $"{name} is {widest:0} wide in a box of {boxWidth:0}");
            }
            // A line counts as one font size high, and one unit of excess is forgiven: three lines
            // at size 24 need 72 and still pass in a box 71 high.
            Assert.True(lines * text.FontSize <= boxHeight + 1f, $"{name} takes {lines} lines in a box of {boxHeight:0} high");
        }
    }

    /// <summary>
    /// Opens a menu directly, without the taps a player would need, so that a second one can be put
    /// over the first. Names without a case of their own are simply set active.
    /// </summary>
    private void Show(string name)
    {
        switch (name)
        {
            case nameof(LuckTrunPanel): LuckTrunPanel.Instance!.ButtonOpen([]); break;
            case nameof(RewardPanel): RewardPanel.Instance!.ButtonOpen([ResourceType.GOLD, 150]); break;
            case nameof(PlayVideoPanel): PlayVideoPanel.Instance!.ButtonOpen([ResourceType.MONEY, 1234]); break;
            // as the shops open each other: on top of what is shown
            case ObjectNames.GemsShop or ObjectNames.LiveShop: Shops.Show(name); break;
            default: Menu(name).SetActive(true); break;
        }
    }

    private GameObject Menu(string name) => _game.Global.Transform.Child(name).GameObject;

    private void OpenLevelDialog() => F.Tap(_game.Map.Transform.Child(MapHud.CanvasName + "/Labels/Level1").GameObject);

    private void TapIn(string menu, string path)
    {
        // The wait lets a menu opened just before finish its pop-in, so that the tap meets the
        // button at its final place.
        F.Run(1f);
        F.Tap(Menu(menu).Transform.Child(path).GameObject);
    }

    [Theory]
    [InlineData(ObjectNames.MenuPlay, ObjectNames.LiveShop)]
    [InlineData(ObjectNames.MenuPlay, ObjectNames.GemsShop)]
    [InlineData(ObjectNames.MenuPlay, ObjectNames.BoostShop)]
    [InlineData(ObjectNames.MenuPlay, ObjectNames.BoostInfo)]
    [InlineData(ObjectNames.LiveShop, ObjectNames.GemsShop)]
    [InlineData(ObjectNames.BoostShop, ObjectNames.GemsShop)]
    [InlineData(nameof(LuckTrunPanel), nameof(RewardPanel))]
    [InlineData(ObjectNames.MenuComplete, nameof(RewardPanel))]
    [InlineData(ObjectNames.MenuComplete, nameof(PlayVideoPanel))]
    public void A_menu_opened_over_another_hides_it_whole(string under, string over)
    {
        _game.Start();
        F.Run(1f);
        Show(under);
        Show(over);
        F.Run(1.5f);

        var (lower, upper) = (Box(Menu(under).Transform.Child("Image/Bg")), Box(Menu(over).Transform.Child("Image/Bg")));
        // The last argument is the container: the lower menu's background has to lie wholly within
        // the upper one's.
        AssertInside($"{under} under {over}", lower, upper);
        // the balances hang below both panels at one place: one row of them shows, the upper panel's
        if (Menu(over).Transform.Find("Image/Balances") is { } above)
            Assert.Equal(1f, above.Get<CanvasGroup>().Alpha);
        // The lower menu's balances may stay visible only if the upper menu has none; otherwise
        // they must be fully transparent.
        if (Menu(under).Transform.Find("Image/Balances") is { } beneath)
            Assert.True(Menu(over).Transform.Find("Image/Balances") is null || beneath.Get<CanvasGroup>().Alpha == 0f,
                $"the balances of {under} show under those of {over}");
    }
}
