using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>
/// The board: cells, their rim, the light border around the playable area and the ingredient exit arrow.
/// Border pieces are painted at 128 pixels per cell. "outline_side" (128 × 32) has its line along its middle,
/// the board below it; the corners (32 × 32) are centred on the corner point, drawn for the board's top-left
/// corner: "outline_corner_out" has the board to its lower right, "outline_corner_in" has the board everywhere
/// but its upper left. Their lines meet the side's line half-way across every edge, so pieces join at any turn.
/// </summary>
public static class BoardPainter
{
    private const float Line = 16f;

    public static void Register(SpriteRegistry registry)
    {
        var cell = Shape.RoundRect(new Vector2(64f), new Vector2(61f), 20f);
        registry.Add("cell", 128, c => c.Fill(cell, Rgba.White));
        registry.Add("cell_rim", 128, c => c.Stroke(cell.Inflate(-1.5f), 3f,
            Paint.Linear(new(0f, 0f), new(0f, 128f), Rgba.White.WithAlpha(0.95f), Rgba.White.WithAlpha(0.3f))));
        registry.Add("outline_side", 128, 32, c => Border(c, p => p.Y - Line));
        registry.Add("outline_corner_out", 32, c => Border(c, p => Line - Vector2.Distance(p, new Vector2(2f * Line))));
        registry.Add("outline_corner_in", 32, c => Border(c, p => p.Length() - Line));
        registry.Add("exit_arrow", 64, ExitArrow);
    }

    /// <summary>Paints the border by signed distance from its line, positive towards the board.</summary>
    private static void Border(PixelCanvas c, Func<Vector2, float> towardsBoard) => c.Flood(Paint.Of(p =>
    {
        var s = towardsBoard(p);
        var core = Math.Clamp(2.5f - MathF.Abs(s), 0f, 1f) * 0.95f;
        var glow = s >= 0f ? 0.4f * MathF.Pow(Math.Clamp(1f - s / 14f, 0f, 1f), 1.6f) : 0.18f * Math.Clamp(1f + s / 9f, 0f, 1f);
        return Rgba.Hex("#F1EAFF").WithAlpha(MathF.Max(core, glow));
    }));

    private static void ExitArrow(PixelCanvas c)
    {
        var arrow = Shape.Polygon(new(24f, 8f), new(40f, 8f), new(40f, 30f), new(54f, 30f), new(32f, 56f), new(10f, 30f), new(24f, 30f))
            .Inflate(-2f).Inflate(2f);
        Gloss.Object(c, arrow, Palette.Gold, 50f);
    }
}
