using Brightmatch.Platform;

namespace Brightmatch.Board;

/// <summary>
/// The controller of one level: the level read from its file, the board of cells and pieces, and the session
/// state. This file holds what the level file fills; the board, pieces and matching live in the other parts here,
/// the session (states, limits, score, goals, boosts, level end) in the Session folder.
/// </summary>
public sealed partial class LevelManager : Behaviour
{
    public static LevelManager? THIS { get; private set; }

    /// <summary>The same object as <see cref="THIS"/>; both names are used.</summary>
    public static LevelManager? Instance => THIS;

    public int currentLevel = 1;
    public Target target;
    public int maxCols = 9;
    public int maxRows = 9;
    public Square?[] squaresArray = new Square?[81];
    public SquareBlocks[] levelCells = NewCells(81);
    public LIMIT limitType;
    /// <summary>Moves or seconds left, announced to the labels that show them.</summary>
    public Bindable<int> LimitValue { get; } = new(30);

    public int Limit
    {
        get => LimitValue.Value;
        set => LimitValue.Value = value;
    }

    public int colorLimit;
    public int star1;
    public int star2;
    public int star3;
    public int[] ingrCountTarget = new int[2];
    public CollectItems[] collectItems = new CollectItems[2];
    public Ingredients[] ingrTarget = new Ingredients[2];
    public TargetObject[] targetObject = [];
    public bool levelLoaded;

    private static SquareBlocks[] NewCells(int count)
    {
        var cells = new SquareBlocks[count];
        for (var i = 0; i < cells.Length; i++)
            cells[i] = new SquareBlocks();
        return cells;
    }

    internal static void Reset()
    {
        THIS = null;
        ScoreValue.Reset();
    }
}
