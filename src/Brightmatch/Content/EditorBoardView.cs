using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>
/// The board being edited, drawn with the game's own cell, block and obstacle templates and piece sprites at the
/// scale of a level in play; the camera seats it in the box the layout leaves, and turns the pointer back into cells.
/// </summary>
public sealed class EditorBoardView : Behaviour
{
    private const float Cell = 1.2f;

    /// <summary>The largest a cell is drawn, in canvas units: a board fills the room the layout leaves it (a wide
    /// window's is large), but a small board does not blow up to a few giant cells.</summary>
    public const float MaxCellUnits = 150f;

    private Transform? _field;
    private SpriteRenderer? _cursor;
    private (int Cols, int Rows) _size;
    private bool _ways;
    private EditorLayout.Box _box;

    public void Build(Transform field, SpriteRenderer cursor) => (_field, _cursor) = (field, cursor);

    /// <summary>Draws every cell of the draft again, with the keyboard's cursor where it is (if shown).</summary>
    public void Show(LevelDraft draft, (int Col, int Row)? cursor)
    {
        if (_field is null)
            return;
        foreach (var child in _field.Children.ToArray())
            Destroy(child.GameObject);
        var square = Resources.LoadTemplate(BoardContent.SquareTemplate);
        for (var row = 0; row < draft.Rows; row++)
        {
            for (var col = 0; col < draft.Cols; col++)
                ShowCell(square, draft.Cell(col, row), col, row, (col + row + draft.Cols) % 2 == 0);
        }
        var ways = draft.Mode == Target.INGREDIENT;
        if (ways)
            ShowWays(draft);
        if (_cursor is not null)
        {
            _cursor.Enabled = cursor is not null;
            if (cursor is { } at)
                _cursor.Transform.Position = WorldOf(at.Col, at.Row) + new Vector3(0f, 0f, -1f);
        }
        if (_size != (draft.Cols, draft.Rows) || _ways != ways)
        {
            (_size, _ways) = ((draft.Cols, draft.Rows), ways);
            Seat();
        }
    }

    /// <summary>The board's box on the canvas has moved: the camera follows.</summary>
    public void Place(EditorLayout.Box box)
    {
        _box = box;
        Seat();
    }

    /// <summary>The cell under a window point, or null off the board.</summary>
    public (int Col, int Row)? CellAt(Vector2 screen)
    {
        if (Camera.Main is not { } camera || _field is null)
            return null;
        var local = (camera.ScreenToWorldPoint(screen) - _field.Position) / _field.LocalScale.X;
        var (col, row) = ((int)MathF.Round(local.X / Cell), (int)MathF.Round(-local.Y / Cell));
        return col >= 0 && row >= 0 && col < _size.Cols && row < _size.Rows ? (col, row) : null;
    }

    public Vector3 WorldOf(int col, int row) =>
        (_field?.Position ?? Vector3.Zero) + new Vector3(col * Cell, -row * Cell, 0f) * (_field?.LocalScale.X ?? 1f);

    /// <summary>The ingredients' ways, fixed by the game's rules: they drop in with the new pieces at the top of every
    /// column that takes them (an arrow over it) and leave from the lowest cell of every column (an arrow under it, as
    /// the level shows it; none under an undestroyable block).</summary>
    private void ShowWays(LevelDraft draft)
    {
        if (Resources.LoadTemplate(LevelManager.ExitArrowTemplate) is not { } template || _field is null)
            return;
        foreach (var col in RefillCheck.Entries(draft.Cells, draft.Cols, draft.Rows))
            template.Instantiate(_field).Transform.LocalPosition = new Vector3(col * Cell, WayOut, 0f);
        for (var col = 0; col < draft.Cols; col++)
        {
            var row = Enumerable.Range(0, draft.Rows).LastOrDefault(r => draft.Cell(col, r).block != SquareTypes.NONE, -1);
            if (row < 0 || draft.Cell(col, row).obstacle == SquareTypes.UNDESTROYABLE)
                continue;
            template.Instantiate(_field).Transform.LocalPosition = new Vector3(col * Cell, -row * Cell - WayOut, 0f);
        }
    }

    /// <summary>How far an ingredient's arrow stands out from the cell it marks, as the level places its exits.</summary>
    private const float WayOut = 0.8f;

    private void ShowCell(Prefab? template, SquareBlocks cell, int col, int row, bool alternate)
    {
        if (template is null || _field is null)
            return;
        var square = template.Instantiate(_field).GetComponent<Square>()!;
        square.Transform.LocalPosition = new Vector3(col * Cell, -row * Cell, 0f);
        if (alternate && square.GetComponent<SpriteRenderer>() is { } look)
            look.Color = BoardContent.AlternateCellTint;
        if (cell.block == SquareTypes.NONE)
        {
            square.Hide();
            return;
        }
        if (cell.block is SquareTypes.BLOCK or SquareTypes.DOUBLEBLOCK && Resources.LoadTemplate(BoardContent.BlockTemplate) is { } block)
        {
            square.AddLayer(block, Square.BlockDepth);
            if (cell.block == SquareTypes.DOUBLEBLOCK && square.AddLayer(block, Square.BlockDepth * 2f).GetComponent<SpriteRenderer>() is { } upper)
                upper.Sprite = "block_double";
        }
        var obstacle = cell.block is SquareTypes.EMPTY or SquareTypes.BLOCK or SquareTypes.DOUBLEBLOCK ? cell.obstacle switch
        {
            SquareTypes.WIREBLOCK => BoardContent.WireBlockTemplate,
            SquareTypes.SOLIDBLOCK => BoardContent.SolidBlockTemplate,
            SquareTypes.UNDESTROYABLE => BoardContent.UndestroyableBlockTemplate,
            SquareTypes.THRIVING => BoardContent.ThrivingBlockTemplate,
            _ => null,
        } : null;
        if (obstacle is not null && Resources.LoadTemplate(obstacle) is { } layer)
            square.AddLayer(layer, Square.ObstacleDepth);
        if (cell.IsSetUp)
        {
            var piece = WorldKit.Sprite("Piece", square.Transform, PieceTemplate.SpriteOf(Math.Max(0, cell.piece), cell.special), Vector2.Zero, PieceTemplate.GemSize * Item.Scale, 2);
            piece.Transform.LocalPosition = new Vector3(0f, 0f, Item.Depth);
            // a special whose colour the fill chooses shows in the first colour, faded
            if (cell.piece < 0 && cell.special != ItemsTypes.BOMB)
                piece.Color = Color.White.WithAlpha(ChanceAlpha);
        }
    }

    public const float ChanceAlpha = 0.5f;

    /// <summary>The camera's size fits the board into its box (never larger than a level shows it) and its place puts
    /// the board's centre on the box's.</summary>
    private void Seat()
    {
        if (Camera.Main is not { } camera || _field is null || _box.Size.X <= 0f || _box.Size.Y <= 0f
            || GameObject.Find(Services.ObjectNames.Canvas)?.GetComponent<Canvas>() is not { } canvas)
            return;
        var world = Cell * _field.LocalScale.X;
        // the ingredients' arrows stand out over and under the board
        var (w, h) = ((_size.Cols + 0.6f) * world, (_size.Rows + 0.6f + (_ways ? 2f * WayOut / Cell : 0f)) * world);
        var height = canvas.Size.Y;
        var least = world * height / (2f * MaxCellUnits);
        var size = MathF.Max(least, MathF.Max(h * height / (2f * _box.Size.Y), w * height / (2f * _box.Size.X)));
        camera.OrthographicSize = size;
        var centre = _field.Position + new Vector3((_size.Cols - 1) * world / 2f, -(_size.Rows - 1) * world / 2f, 0f);
        var offset = (_box.Centre - canvas.Size / 2f) * (2f * size / height);
        camera.Transform.Position = new Vector3(centre.X - offset.X, centre.Y - offset.Y, camera.Transform.Position.Z);
    }
}
