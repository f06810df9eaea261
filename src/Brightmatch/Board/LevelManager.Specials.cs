using System.Collections;
using Brightmatch.Platform;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>Seconds between the columns of the two colour bombs' sweep.</summary>
    public const float SweepStep = 0.3f;

    /// <summary>Every piece of colour <paramref name="c"/> takes the kind (a striped kind picks each piece's direction
    /// at random); with <see cref="ItemsTypes.NONE"/> they are queued to be destroyed.</summary>
    public void SetTypeByColor(int c, ItemsTypes kind)
    {
        foreach (var piece in GetAllItems())
        {
            if (piece.color != c || piece.destroying)
                continue;
            piece.NextType = kind is ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED
                ? (GameRandom.Range(0, 2) == 0 ? ItemsTypes.VERTICAL_STRIPPED : ItemsTypes.HORIZONTAL_STRIPPED)
                : kind;
            piece.ChangeType();
            if (kind == ItemsTypes.NONE)
                destroyAnyway.Add(piece);
        }
    }

    /// <summary>Two colour bombs: from the dragged bomb's column one sweep goes right and one left, a column every
    /// 0.3 s; the longer side starts the cascade when it is through.</summary>
    public void DestroyDoubleBomb(int col)
    {
        var rightIsLonger = maxCols - 1 - col >= col;
        StartCoroutine(Sweep(col, maxCols - 1, 1, rightIsLonger));
        StartCoroutine(Sweep(col - 1, 0, -1, !rightIsLonger));
    }

    private IEnumerator Sweep(int from, int to, int step, bool startsCascade)
    {
        for (var col = from; step > 0 ? col <= to : col >= to; col += step)
        {
            foreach (var piece in GetColumn(col))
            {
                if (piece)
                    piece.DestroyItem(true, "", true);
            }
            yield return new WaitForSeconds(SweepStep);
        }
        if (startsCascade)
            FindMatches();
    }
}
