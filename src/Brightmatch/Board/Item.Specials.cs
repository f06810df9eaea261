using System.Diagnostics.CodeAnalysis;
using Brightmatch.Services;

namespace Brightmatch.Board;

public sealed partial class Item
{
    /// <summary>Clears the piece's row.</summary>
    public void DestroyHorizontal() => ClearLine(horizontal: true);

    /// <summary>Clears the piece's column.</summary>
    public void DestroyVertical() => ClearLine(horizontal: false);

    private void ClearLine(bool horizontal)
    {
        var level = square.Level;
        SoundBank.Play(SoundBank.Instance?.strippedExplosion);
        level.StrippedShow(this, horizontal);
        var line = horizontal ? level.GetRow(square.row) : level.GetColumn(square.col);
        foreach (var piece in line)
        {
            if (IsClearable(piece))
                piece.DestroyItem(true, "", false);
        }
        var obstacles = horizontal ? level.GetRowSquaresObstacles(square.row) : level.GetColumnSquaresObstacles(square.col);
        foreach (var cell in obstacles)
            cell.DestroyBlock();
    }

    /// <summary>Clears the 3 × 3 cells around the piece (fewer at the board's edge), then the package itself goes.</summary>
    public void DestroyPackage()
    {
        var level = square.Level;
        SoundBank.Play(SoundBank.Instance?.destroyPackage);
        level.ShowShockwave(this);
        foreach (var piece in level.GetItemsAround(square))
        {
            if (IsClearable(piece))
                piece.DestroyItem(true, "", false);
        }
        SoundBank.Play(SoundBank.Instance?.explosion);
        // spent: its look stays for the moment it has left
        currentType = debugType = ItemsTypes.NONE;
        DestroyItem(true, "", false);
    }

    /// <summary>Destroys every piece of a colour, with a bolt from this piece to each.</summary>
    public void DestroyColor(int c)
    {
        var level = square.Level;
        SoundBank.Play(SoundBank.Instance?.colorBombExpl);
        foreach (var piece in level.GetAllItems())
        {
            if (piece.color != c || piece.destroying)
                continue;
            level.ShowBolt(this, piece);
            piece.DestroyItem(true, "", true);
        }
    }

    /// <summary>Special effects take every piece in reach except colour bombs and ingredients.</summary>
    private static bool IsClearable([NotNullWhen(true)] Item? piece) =>
        piece && piece.currentType is not (ItemsTypes.BOMB or ItemsTypes.INGREDIENT);

    /// <summary>Gives the piece a kind at once, with its look.</summary>
    internal void SetKind(ItemsTypes kind)
    {
        currentType = debugType = kind;
        if (kind == ItemsTypes.NONE)
            SetColor(color);
        else
            ShowKind(kind);
    }
}
