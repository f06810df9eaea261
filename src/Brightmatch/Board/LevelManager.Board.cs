using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    public float squareWidth = 1.2f;
    public float squareHeight = 1.2f;
    public Vector2 firstSquarePosition;

    /// <summary>Parent of every cell and piece; the appear animation moves it.</summary>
    public Transform? GameField;

    public bool thrivingBlockDestroyed;
    /// <summary>Block layers still to break, announced to the labels that show them.</summary>
    public Bindable<int> TargetBlocksValue { get; } = new();

    public int targetBlocks
    {
        get => TargetBlocksValue.Value;
        set => TargetBlocksValue.Value = value;
    }

    public int scoreForBlock = 100;
    public int scoreForWireBlock = 100;
    public int scoreForSolidBlock = 100;
    public int scoreForThrivingBlock = 100;

    // templates and sprites of the board, set by the scene
    public Prefab? squarePrefab;
    public Prefab? itemPrefab;
    public Prefab? blockPrefab;
    public Prefab? wireBlockPrefab;
    public Prefab? solidBlockPrefab;
    public Prefab? undestroyableBlockPrefab;
    public Prefab? thrivingBlockPrefab;
    public TintedSprite squareSprite1;
    public string doubleBlock = "";

    /// <summary>Creates every cell with its layers and obstacle, then starts the board's appear animation.</summary>
    public void CreateBoard()
    {
        if (GameField is null || squarePrefab is null)
        {
            Debug.LogError("CreateBoard: the scene gives no game field or cell template");
            return;
        }
        squaresArray = new Square?[maxCols * maxRows];
        reshufflesWithoutMove = 0;
        for (var row = 0; row < maxRows; row++)
        {
            for (var col = 0; col < maxCols; col++)
                CreateSquare(col, row, (col + row + maxCols) % 2 == 0);
        }
        // a board's worth of pieces stays parked, so a piece the cascade or a routine still holds from its last life
        // is not back on the board for some moves
        if (PiecePool is { } pool)
            pool.Reserve = maxCols * maxRows;
        PlaceExitArrows();
        ClipToBoard();
        StartAppearAnimation();
    }

    /// <summary>Pieces falling in and effects show only over the board: its cells and the outline around them.</summary>
    private void ClipToBoard()
    {
        if (GameField?.GameObject.GetComponent<ClipArea>() is not { } clip)
            return;
        var margin = new Vector2(squareWidth, squareHeight) / 2f + new Vector2(Band / 2f);
        var topLeft = CellPosition(0, 0);
        var bottomRight = CellPosition(maxCols - 1, maxRows - 1);
        clip.Min = new Vector2(topLeft.X, bottomRight.Y) - margin;
        clip.Max = new Vector2(bottomRight.X, topLeft.Y) + margin;
    }

    /// <summary>Where cell (col, row) stands inside the game field.</summary>
    public Vector3 CellPosition(int col, int row) =>
        new(firstSquarePosition.X + squareWidth * col, firstSquarePosition.Y - squareHeight * row, 0f);

    private void CreateSquare(int col, int row, bool alternate)
    {
        var square = squarePrefab!.Instantiate(GameField).GetComponent<Square>()!;
        square.Transform.LocalPosition = CellPosition(col, row);
        if (alternate && square.GetComponent<SpriteRenderer>() is { } look)
        {
            look.Sprite = squareSprite1.Sprite;
            look.Color = squareSprite1.Tint;
        }
        var index = col + row * maxCols;
        squaresArray[index] = square;
        square.Place(this, col, row);

        switch (levelCells[index].block)
        {
            case SquareTypes.NONE:
                square.Hide();
                square.type = SquareTypes.NONE;
                return;
            case SquareTypes.EMPTY:
                break;
            case SquareTypes.BLOCK:
                AddBlockLayers(square, 1);
                break;
            case SquareTypes.DOUBLEBLOCK:
                AddBlockLayers(square, 2);
                break;
            default:
                return;
        }
        square.CreateObstacle();
    }

    private void AddBlockLayers(Square square, int count)
    {
        if (blockPrefab is null)
        {
            Debug.LogError("CreateBoard: the scene gives no block template");
            return;
        }
        square.AddLayer(blockPrefab, Square.BlockDepth);
        if (count > 1)
        {
            // the upper layer of a double block is drawn over the first
            var upper = square.AddLayer(blockPrefab, Square.BlockDepth * 2f);
            if (upper.GetComponent<SpriteRenderer>() is { } look)
                look.Sprite = doubleBlock;
        }
        square.type = SquareTypes.BLOCK;
    }

    /// <summary>A layer of a cell was broken: it scores, counts for the goals and for the thriving spread.</summary>
    internal void LayerDestroyed(Square cell, SquareTypes kind)
    {
        if (kind == SquareTypes.BLOCK)
            CheckCollectedTarget(cell.Transform.Find("Block(Clone)")?.GameObject ?? cell.GameObject);
        var points = kind switch
        {
            SquareTypes.BLOCK => scoreForBlock,
            SquareTypes.WIREBLOCK => scoreForWireBlock,
            SquareTypes.SOLIDBLOCK => scoreForSolidBlock,
            _ => scoreForThrivingBlock,
        };
        PopupScore(points, cell.Transform.Position, 0);
        if (kind == SquareTypes.BLOCK)
            targetBlocks = Math.Max(0, targetBlocks - 1);
        if (kind == SquareTypes.THRIVING)
            thrivingBlockDestroyed = true;
    }
}
