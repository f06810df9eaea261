using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>Keeps a label of the level's end ("Level complete!", "Well done!") off the board, whose bonus pieces
/// are the show: it stands under the board (over the boost bar, idle by then) or, in a wide window, left of the board
/// under the HUD column, wherever it can be larger, and shrinks to fit.</summary>
internal sealed class ClearOfBoard : Behaviour
{
    /// <summary>Canvas units at the bottom kept for the advert strip and its close button.</summary>
    public const float SafeBottom = 180f;

    /// <summary>Share of the canvas height up to which the band left of the board is free of the HUD column.</summary>
    public const float BesideTop = 0.55f;

    public const float MinScale = 0.4f;

    protected override void LateUpdate()
    {
        if (GameObject.RectTransform is not { } box || GameObject.GetComponentInParent<Canvas>()?.RootCanvas is not { } canvas
            || BoardBounds.OnCanvas(canvas) is not { } board)
            return;
        var size = box.SizeDelta;
        var under = (Min: new Vector2(0f, SafeBottom), Max: new Vector2(canvas.Size.X, board.Min.Y));
        var beside = (Min: new Vector2(0f, SafeBottom), Max: new Vector2(board.Min.X, canvas.Size.Y * BesideTop));
        var band = Fit(beside, size) > Fit(under, size) ? beside : under;
        var scale = Math.Clamp(Fit(band, size), MinScale, 1f);
        var centre = (band.Min + band.Max) / 2f;
        box.Place(new Vector2(0.5f, 0f), size, new Vector2(centre.X - canvas.Size.X / 2f, centre.Y));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>How large the label may stand in a band: 1 at full size.</summary>
    private static float Fit((Vector2 Min, Vector2 Max) band, Vector2 size) =>
        MathF.Min(1f, MathF.Min((band.Max.X - band.Min.X) / size.X, (band.Max.Y - band.Min.Y) / size.Y));
}
