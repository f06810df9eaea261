using System.Numerics;
using Brightmatch.Board;

namespace Brightmatch.Tests.Board;

/// <summary>Pieces in motion and nothing else: every piece lifted and sent falling back into its own cell.</summary>
public static class BoardDrop
{
    /// <summary>Lifts every piece by <paramref name="height"/> board units (nine take about 0.6 s to fall back).</summary>
    public static List<Item> LiftAll(LevelManager level, float height)
    {
        var pieces = level.GetAllItems();
        foreach (var piece in pieces)
        {
            piece.Transform.LocalPosition += new Vector3(0f, height, 0f);
            piece.FallTo(piece.square, true);
        }
        return pieces;
    }
}
