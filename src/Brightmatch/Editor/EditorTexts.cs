/*
 * Plain constants serve as labels, palette names and message prefixes, while the methods build the
 * sentences that need numbers or a reason. LevelEditor passes the results to its message,
 * PaletteEntry takes its entry names from here, and BotRun joins the band, header and persona
 * pieces into its report. The class keeps no state, and methods that format a double do so in the
 * invariant culture, so the decimal sign is a point on any machine.
 */
using System.Globalization;

namespace Brightmatch.Editor;

/// <summary>Every text the level editor shows, in one place: its screen's labels and what it has to say.</summary>
public static class EditorTexts
{
    public const string StartButton = "Level editor";
    public const string Level = "Level";
    public const string Open = "Open";
    public const string Save = "Save";
    public const string Undo = "Undo";
    public const string Redo = "Redo";
    public const string Brush = "Brush";
    public const string Fill = "Fill";
    public const string Try = "Try it";
    public const string Bots = "Bots";
    public const string Columns = "Columns";
    public const string Rows = "Rows";
    public const string Colours = "Colours";
    public const string LimitKind = "Limit";
    public const string Moves = "Moves";
    public const string Seconds = "Seconds";
    public const string Goal = "Goal";
    public const string GoalKind = "Kind";
    public const string Count = "Count";
    public const string Star = "Star";
    public const string NoGoalLine = "-";
    public const string Ready = "The game would play this level.";
    public const string Keys = "Keys: arrows + Space paint, Q/E palette, F fill, Z/Y undo/redo, S save, O open, T try, B bots, Esc back";
    public const string AskBots = "B asks the bots how hard this level is.";
    public const string NoBand = "no band";
    public const string LeaveUnsaved = "Leave without saving?";
    public const string LeaveUnsavedDetail = "The level has changes that are not saved.";
    public const string Leave = "Leave";
    public const string Cancel = "Cancel";

    public const string NothingToUndo = "Nothing to undo";
    public const string NothingToRedo = "Nothing to redo";
    /// <summary>
    /// Ends in a colon and space because LevelEditor.Save appends the reason, either why the game
    /// would refuse the level or why the write failed.
    /// </summary>
    public const string NotSaved = "Not saved: ";
    /// <summary>
    /// A prefix for the reason found after an edit; the edit itself stays in the draft, and only
    /// saving is blocked.
    /// </summary>
    public const string Refused = "The game would refuse this level: ";
    public const string CannotTry = "Cannot try it: ";
    /// <summary>
    /// Stands in for Attempts when the expected number is infinite, which has no useful decimal
    /// form.
    /// </summary>
    public const string NeverPasses = "never passes";
    public const string NoLab = "the level lab is not built (dotnet build tools/LevelLab)";
    /// <summary>
    /// BotRun.Poll sets this once per run, however many workers fail; exit codes and error output
    /// go to the log.
    /// </summary>
    public const string BotFailed = "a bot's process failed (see the log)";

    public static string CannotOpen(int level, string? problem) => $"Level {level} cannot be opened: {problem}";

    public static string Opened(int level, bool fromEditorsFolder) =>
        $"Opened level {level} from {(fromEditorsFolder ? "the editor's folder" : "the game's levels")}";

    public static string Saved(int level, bool backedUp) => $"Saved level {level}" + (backedUp ? " (the old files kept as backups)" : "");

    /// <summary>
    /// Takes shares from 0 to 1 and rounds to whole percents, so 0.9 and 1.0 give "band 90–100%".
    /// </summary>
    public static string Band(double low, double high) => string.Create(CultureInfo.InvariantCulture, $"band {low * 100:0}–{high * 100:0}%");

    /// <summary>
    /// The band arrives as finished text, from Band or the caller's wording for a slot without one.
    /// </summary>
    public static string BotsHeader(int level, string band, int done, int expected) => $"Bots on level {level} ({band}): {done}/{expected} runs";

    public static string Attempts(double attempts) => string.Create(CultureInfo.InvariantCulture, $"{attempts:0.0} attempts");

    public static string Left(double left) => string.Create(CultureInfo.InvariantCulture, $"{left:0.0} left");

    /// <summary>
    /// The rate and its interval are shares too: 0.5 with 0.35 and 0.65 reads "greedy: 50%
    /// (35–65%)".
    /// </summary>
    public static string PersonaLine(string persona, double rate, double low, double high) =>
        string.Create(CultureInfo.InvariantCulture, $"{persona}: {rate * 100:0}% ({low * 100:0}–{high * 100:0}%)");

    /// <summary>The palette's entries by name.</summary>
    public const string Cell = "Cell";
    public const string Hole = "Hole";
    public const string Block = "Block";
    public const string DoubleBlock = "Double block";
    public const string Wire = "Wire";
    public const string Crate = "Crate";
    public const string Undestroyable = "Undestroyable";
    public const string Spreading = "Spreading";
    public const string NoObstacle = "No obstacle";
    public const string AnyColour = "Any colour";
    public const string VerticalStriped = "Vertical striped";
    public const string HorizontalStriped = "Horizontal striped";
    public const string Package = "Package";
    public const string ColourBomb = "Colour bomb";

    /// <summary>
    /// Colours count from 0 in cells and sprite names but from 1 on screen, so colour 0, drawn with
    /// item_0, is "Colour 1".
    /// </summary>
    public static string Colour(int colour) => $"Colour {colour + 1}";

    /// <summary>The goal kinds by the level file's MODE.</summary>
    public static readonly string[] GoalKinds = ["Score", "Colours", "Ingredients", "Blocks"];
}
