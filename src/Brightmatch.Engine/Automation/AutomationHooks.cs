using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>
/// What the game tells the automation script runner: where board cells are, which move the hint finder
/// found, and the session state. Game code sets these; the runner only reads them.
/// </summary>
public static class AutomationHooks
{
    /// <summary>World position of a board cell (col, row), or null when no board is shown.</summary>
    public static Func<int, int, Vector3?>? CellPosition { get; set; }

    /// <summary>The hinted move as two cells, or null when there is none.</summary>
    public static Func<(int Col1, int Row1, int Col2, int Row2)?>? HintMove { get; set; }

    /// <summary>The name of the session's current state.</summary>
    public static Func<string>? SessionState { get; set; }

    internal static void Reset()
    {
        CellPosition = null;
        HintMove = null;
        SessionState = null;
    }
}
