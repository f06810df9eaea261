using Brightmatch.Board;

namespace Brightmatch.Editor;

/// <summary>What the brush lays on a cell: its ground (a hole, a cell, one or two layers of blocks), an obstacle over
/// it, the colour its first piece takes, or the special that piece is.</summary>
public enum PaletteLayer
{
    Ground,
    Obstacle,
    Piece,
    Special,
}

/// <summary>One entry of the level editor's palette: its name, the sprite it shows and what it does to a cell.</summary>
public sealed record PaletteEntry(string Name, string Sprite, PaletteLayer Layer, SquareTypes Code, int Colour = LevelDraft.Chance,
    ItemsTypes Special = ItemsTypes.NONE)
{
    /// <summary>Every cell kind, obstacle, pre-placed colour and special, in the palette's order.</summary>
    public static IReadOnlyList<PaletteEntry> All { get; } =
    [
        new(EditorTexts.Cell, "cell", PaletteLayer.Ground, SquareTypes.EMPTY),
        new(EditorTexts.Hole, "", PaletteLayer.Ground, SquareTypes.NONE),
        new(EditorTexts.Block, "block", PaletteLayer.Ground, SquareTypes.BLOCK),
        new(EditorTexts.DoubleBlock, "block_double", PaletteLayer.Ground, SquareTypes.DOUBLEBLOCK),
        new(EditorTexts.Wire, "wire", PaletteLayer.Obstacle, SquareTypes.WIREBLOCK),
        new(EditorTexts.Crate, "solid_block", PaletteLayer.Obstacle, SquareTypes.SOLIDBLOCK),
        new(EditorTexts.Undestroyable, "undestroyable", PaletteLayer.Obstacle, SquareTypes.UNDESTROYABLE),
        new(EditorTexts.Spreading, "thriving", PaletteLayer.Obstacle, SquareTypes.THRIVING),
        new(EditorTexts.NoObstacle, "", PaletteLayer.Obstacle, SquareTypes.EMPTY),
        .. Enumerable.Range(0, LevelDraft.MaxColours).Select(static c => new PaletteEntry(EditorTexts.Colour(c), $"item_{c}", PaletteLayer.Piece, SquareTypes.EMPTY, c)),
        new(EditorTexts.AnyColour, "", PaletteLayer.Piece, SquareTypes.EMPTY),
        SpecialEntry(EditorTexts.VerticalStriped, "item_0_striped_v", ItemsTypes.VERTICAL_STRIPPED),
        SpecialEntry(EditorTexts.HorizontalStriped, "item_0_striped_h", ItemsTypes.HORIZONTAL_STRIPPED),
        SpecialEntry(EditorTexts.Package, "item_0_package", ItemsTypes.PACKAGE),
        SpecialEntry(EditorTexts.ColourBomb, "colorbomb", ItemsTypes.BOMB),
    ];

    private static PaletteEntry SpecialEntry(string name, string sprite, ItemsTypes special) =>
        new(name, sprite, PaletteLayer.Special, SquareTypes.EMPTY, Special: special);

    /// <summary>Lays this entry on a cell as the packaged levels write cells: an ordinary cell is "11", a block "20",
    /// a double block "50", a hole "00"; an obstacle stands on the cell's ground ("13", "23") and a hole given one
    /// becomes a cell first. A colour keeps the cell's special, save that a colour bomb has no colour and "Any colour"
    /// leaves a plain piece to chance; a special keeps the cell's colour. True if the cell changed.</summary>
    public bool Apply(SquareBlocks cell)
    {
        var before = (cell.block, cell.obstacle, cell.piece, cell.special);
        switch (Layer)
        {
            case PaletteLayer.Ground:
                var keep = HasObstacle(cell) && Code != SquareTypes.NONE ? cell.obstacle : NoObstacle(Code);
                (cell.block, cell.obstacle) = (Code, keep);
                if (Code == SquareTypes.NONE)
                    (cell.piece, cell.special) = (LevelDraft.Chance, ItemsTypes.NONE);
                break;
            case PaletteLayer.Obstacle:
                if (cell.block == SquareTypes.NONE)
                    cell.block = SquareTypes.EMPTY;
                cell.obstacle = Code == SquareTypes.EMPTY ? NoObstacle(cell.block) : Code;
                break;
            case PaletteLayer.Piece:
                if (cell.block == SquareTypes.NONE)
                    break;
                cell.piece = Colour;
                if (Colour == LevelDraft.Chance || cell.special == ItemsTypes.BOMB)
                    cell.special = ItemsTypes.NONE;
                break;
            default:
                if (cell.block == SquareTypes.NONE)
                    break;
                cell.special = Special;
                if (Special == ItemsTypes.BOMB)
                    cell.piece = LevelDraft.Chance;
                break;
        }
        return before != (cell.block, cell.obstacle, cell.piece, cell.special);
    }

    private static bool HasObstacle(SquareBlocks cell) =>
        cell.obstacle is SquareTypes.WIREBLOCK or SquareTypes.SOLIDBLOCK or SquareTypes.UNDESTROYABLE or SquareTypes.THRIVING;

    private static SquareTypes NoObstacle(SquareTypes ground) => ground == SquareTypes.EMPTY ? SquareTypes.EMPTY : SquareTypes.NONE;
}
