using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>The board's pieces' outer edges on the canvas, for what stands beside the board (the lesson's caption, the
/// armed boost's prompt and frame).</summary>
internal static class BoardBounds
{
    /// <summary>Lower left and upper right corner in canvas units; null without a board or a camera.</summary>
    public static (Vector2 Min, Vector2 Max)? OnCanvas(Canvas canvas)
    {
        if (LevelManager.THIS is not { GameField: { } field } level || Camera.Main is not { } camera)
            return null;
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        // asked every frame while a label stands beside the board: the cells are walked, no list is made
        for (var row = 0; row < level.maxRows; row++)
        {
            for (var col = 0; col < level.maxCols; col++)
            {
                if (level.PieceAt(col, row) is not { } piece || !piece)
                    continue;
                var at = piece.Transform.Position;
                (min, max) = (Vector2.Min(min, new Vector2(at.X, at.Y)), Vector2.Max(max, new Vector2(at.X, at.Y)));
            }
        }
        if (float.IsPositiveInfinity(min.X))
            return null;
        var half = new Vector2(level.squareWidth * field.LossyScale.X, level.squareHeight * field.LossyScale.Y) / 2f;
        var low = canvas.ScreenToCanvas(camera.WorldToScreenPoint(new Vector3(min - half, 0f)));
        var high = canvas.ScreenToCanvas(camera.WorldToScreenPoint(new Vector3(max + half, 0f)));
        return (Vector2.Min(low, high), Vector2.Max(low, high));
    }
}
