/*
 * Constants for the editor's labels, messages and key help, read by the scene builder, the
 * settings rows, the screen and the leave panel. Some are joined with a key or a number where they
 * are used, such as "Save (S)" or "Star 1".
 */
namespace Brightmatch.Content;

/// <summary>Every text the level editor's screen shows, in one place.</summary>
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
    public const string Back = "Back";
    public const string Columns = "Columns";
    public const string Rows = "Rows";
    public const string Colours = "Colours";
    public const string LimitKind = "Limit";
    /// <summary>
    /// Moves and Seconds serve twice: as the value of the limit's kind, and as the label of the row
    /// that holds its number.
    /// </summary>
    public const string Moves = "Moves";
    public const string Seconds = "Seconds";
    public const string Goal = "Goal";
    public const string GoalKind = "Kind";
    public const string Count = "Count";
    public const string Star = "Star";
    public const string NoGoalLine = "-";
    public const string Ready = "The game would play this level.";
    /// <summary>
    /// Written by hand, so a key changed in EditorScreen's Actions table must be changed here too.
    /// </summary>
    public const string Keys = "Keys: arrows + Space paint, Q/E palette, F fill, Z/Y undo/redo, S save, O open, T try, B bots, Esc back";
    public const string AskBots = "B asks the bots how hard this level is.";
    public const string NoBand = "no band";
    public const string BotsBusy = "The bots are playing";
    public const string BotsFailed = "The bots could not play the level";

    /// <summary>The goal kinds by the level file's MODE.</summary>
    public static readonly string[] GoalKinds = ["Score", "Colours", "Ingredients", "Blocks"];
}
