using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Tests.Session;

/// <summary>
/// The game scene on a headless engine, with the packaged levels or levels of the test's own, played as a person
/// would: a level chosen on the map, Play on its start dialog, the hinted moves dragged on the board.
/// </summary>
internal sealed class SessionGame : IDisposable
{
    private readonly AssetsFolder? _assets;

    public EngineFixture F { get; }

    /// <param name="levels">Level texts with their targets assets (level 1 first; a null asset is left out); none for the
    /// packaged levels.</param>
    /// <param name="lessons">Show the lessons of new obstacles and goals; off, every lesson counts as seen, so that a
    /// test about something else plays its level with nothing over the board.</param>
    public SessionGame(int seed = 1234, bool lessons = false, params (string Text, string? Targets)[] levels)
        : this(fromTitle: false, seed, lessons, null, null, levels)
    {
    }

    private SessionGame(bool fromTitle, int seed, bool lessons, string? language, Action? atTitle, (string Text, string? Targets)[] levels)
    {
        if (levels.Length > 0)
        {
            _assets = new AssetsFolder();
            for (var n = 1; n <= levels.Length; n++)
                _assets.WriteLevel(n, levels[n - 1].Text, levels[n - 1].Targets);
        }
        F = new EngineFixture(seed, _assets?.Path);
        if (!lessons)
        {
            foreach (var kind in Enum.GetValues<LessonKind>())
                Lesson.MarkSeen(kind);
        }
        if (!fromTitle)
        {
            GameScene.Load(F);
            return;
        }
        DevKeys.Enabled = true;
        Texts.CommandLineLanguage = language;
        GameScene.Load(ObjectNames.StartScene, () => F.Step());
        atTitle?.Invoke();
        F.Tap(Panel(ObjectNames.Canvas, "Play").GameObject);
        Assert.True(F.RunUntil(static () => LevelsMap.GetLevel(1) is not null, 10f), "Play on the title did not lead to the map");
        F.Run(1f);
    }

    /// <summary>The game as the desktop host starts it with --dev: the title screen (the managers' host and the SDK's
    /// object), then Play to the map.</summary>
    public static SessionGame FromTitle(params (string Text, string? Targets)[] levels) => new(fromTitle: true, 1234, false, null, null, levels);

    /// <summary>As <see cref="FromTitle"/>, with <c>--lang</c> <paramref name="language"/>; Play is pressed once the
    /// title has been looked at through <paramref name="atTitle"/>.</summary>
    public static SessionGame FromTitleIn(string language, Action atTitle, params (string Text, string? Targets)[] levels) =>
        new(fromTitle: true, 1234, false, language, atTitle, levels);

    public LevelManager Level => LevelManager.THIS ?? throw new InvalidOperationException("no level controller");

    public GameState State => Level.gameStatus;

    public static Transform Panel(string canvas, string name) => Find(canvas, name);

    public static bool Shown(string canvas, string name) => GameObject.Find(canvas)?.Transform.Find(name)?.GameObject.ActiveSelf == true;

    public static AnimationManager Menu(string name) =>
        Panel(ObjectNames.CanvasGlobal, name).GameObject.GetComponent<AnimationManager>() ?? throw new InvalidOperationException($"{name} has no menu behaviour");

    /// <summary>The clips heard so far.</summary>
    public List<string> Sounds => F.Audio.OneShots.ConvertAll(static s => s.Clip);

    /// <summary>The message the tip banner shows, or null while it is hidden.</summary>
    public static string? Tip =>
        GameObject.Find(ObjectNames.CanvasGlobal)?.Transform.Find(nameof(TipPanel)) is { } tip && tip.GameObject.ActiveSelf
            ? tip.GameObject.Get<TipPanel>().cotents!.Value
            : null;

    /// <summary>Chooses a level on the map and presses Play on its start dialog.</summary>
    public void StartLevel(int number)
    {
        F.ClickWorld(LevelOnMap(number).Transform);
        Assert.True(Shown(ObjectNames.CanvasGlobal, ObjectNames.MenuPlay), "the start dialog did not open");
        F.Run(0.5f);
        F.Tap(Panel(ObjectNames.CanvasGlobal, ObjectNames.MenuPlay).Child("Image/Play").GameObject);
    }

    /// <summary>Waits until the goal panel has come in after the start dialog.</summary>
    public void WaitForGoalPanel() =>
        Assert.True(F.RunUntil(static () => Shown(ObjectNames.Canvas, ObjectNames.PrePlay), 1f), "the goal panel did not show");

    /// <summary>Starts a level and waits until its board takes moves.</summary>
    public void PlayLevel(int number)
    {
        StartLevel(number);
        Assert.True(RunUntil(GameState.Playing, 10f), $"the level did not start: {State}");
        Assert.True(F.RunUntil(() => !Level.DragBlocked, 5f), "the board did not settle");
    }

    public bool RunUntil(GameState state, float seconds = 30f) => F.RunUntil(() => State == state, seconds);

    /// <summary>Drags the hinted move, as the automation's hint-swap does; false when there is none.</summary>
    public bool HintSwap()
    {
        if (!F.RunUntil(() => AutomationHooks.HintMove?.Invoke() is not null || State != GameState.Playing, 5f)
            || AutomationHooks.HintMove?.Invoke() is not { } move)
            return false;
        var from = Cell(move.Col1, move.Row1);
        var to = Cell(move.Col2, move.Row2);
        F.Input.PressPointer(from);
        F.Step();
        for (var i = 1; i <= 8; i++)
        {
            F.Input.MovePointer(Vector2.Lerp(from, to, i / 8f));
            F.Step();
        }
        F.Input.ReleasePointer();
        F.Step();
        return true;
    }

    /// <summary>Plays hinted moves until the level leaves play (or the moves run out of hints).</summary>
    public void PlayUntilOver(int maxMoves = 60)
    {
        for (var i = 0; i < maxMoves && State == GameState.Playing; i++)
        {
            if (!F.RunUntil(() => State != GameState.Playing || !Level.DragBlocked, 20f) || State != GameState.Playing)
                return;
            HintSwap();
            F.Run(0.2f);
        }
    }

    private static Vector2 Cell(int col, int row) =>
        Camera.Main!.WorldToScreenPoint(AutomationHooks.CellPosition!(col, row) ?? throw new InvalidOperationException($"no cell ({col}, {row})"));

    public void Dispose()
    {
        F.Dispose();
        _assets?.Dispose();
    }
}
