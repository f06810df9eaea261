using Brightmatch.Board;
using Brightmatch.Editor;
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Content;

/// <summary>
/// The level editor across scenes: whether the game was started with it (<c>--editor</c>), the editor's state and
/// its bots, and the way to the game scene and back for "Try it" (the preferences held meanwhile, so a tried level
/// spends no life and leaves nothing in the player's progress).
/// </summary>
public static class EditorSession
{
    public const string SceneName = "editor";

    /// <summary>The folder under the data folder that the editor saves levels into.</summary>
    public const string FolderName = "editor";

    private static LevelEditor? _editor;
    private static BotRun? _bots;
    private static IDisposable? _held;

    /// <summary>The start screen offers the editor.</summary>
    public static bool Enabled { get; set; }

    public static LevelEditor Editor => _editor ??= NewEditor();

    public static BotRun Bots => _bots ??= NewBots();

    private static BotRun NewBots()
    {
        var bots = new BotRun { Lab = BotRun.FindLab(AppContext.BaseDirectory) };
        // the bots' processes end with the game
        Engine.Current.ApplicationQuitting += bots.Stop;
        return bots;
    }

    /// <summary>The screen shows the editor's state again (a choice of tool that changes no level).</summary>
    public static void Touch() => Editor.Notify();

    private static LevelEditor NewEditor()
    {
        var editor = new LevelEditor(new LevelFolder(Path.Combine(Application.PersistentDataPath, FolderName)), new LevelFolder(Application.AssetsPath));
        editor.Open();
        return editor;
    }

    /// <summary>Plays the level in the game scene, unless the game would refuse it (then the editor says why).</summary>
    public static bool Try()
    {
        var editor = Editor;
        if (editor.Problem is { } problem)
        {
            editor.Notify(EditorTexts.CannotTry + problem);
            return false;
        }
        var (level, targets) = editor.Snapshot();
        _held?.Dispose();
        _held = Preferences.Hold();
        LevelTrial.Current = new LevelTrial(editor.Slot, level, targets, Return);
        SceneManager.LoadScene(ObjectNames.GameScene);
        return true;
    }

    private static void Return()
    {
        _held?.Dispose();
        _held = null;
        Time.TimeScale = 1f;
        SceneManager.LoadScene(SceneName);
    }

    public static void AskBots() => Bots.Start(Editor.Slot, Editor.Draft, Application.AssetsPath);

    internal static void Reset()
    {
        _bots?.Stop();
        _bots = null;
        _editor = null;
        _held = null;
        Enabled = false;
    }
}
