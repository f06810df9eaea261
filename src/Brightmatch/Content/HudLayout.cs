using System.Numerics;

namespace Brightmatch.Content;

/// <summary>Where a box of the level HUD stands: its centre from the top middle of the canvas (y down is negative)
/// and its size, in canvas units.</summary>
public readonly record struct HudBox(Vector2 Centre, Vector2 Size);

/// <summary>
/// The level HUD's boxes for a canvas size and a number of goal icons, so that they never overlap: in portrait a strip
/// along the top (limit ball left, goals right, the score and its bar between them), in landscape a column on the
/// left of the board (limit, score and bar, goals, one under the other).
/// </summary>
public static class HudLayout
{
    public const float Margin = 16f;
    public const float Gap = 12f;
    public const float BallSize = 150f;
    public const float IconWidth = 96f;
    public const float IconSpacing = 104f;
    public const float IconHeight = 120f;
    public const float BarHeight = 34f;
    public const float MarkSize = 46f;
    public const float MaxBarWidth = 300f;
    public const float MaxStripWidth = 900f;
    public const float ColumnWidth = 400f;

    /// <summary>From this width to height the canvas is landscape and the HUD is a column.</summary>
    public const float LandscapeAspect = 1.2f;

    /// <summary>The boost bar: its button spacing, and its gap above the bottom edge (where the banner strip runs).</summary>
    public const float BoostSpacing = 138f;
    public const float BoostBarDepth = 140f;
    public const float BoostBarLength = 580f;
    public const float BoostBarLift = 245f;

    /// <summary>In landscape the board takes this share of the height between the HUD column and the boost column.</summary>
    public static readonly Progress.BoardRoom BoardRoom = new(LandscapeAspect, 0.7f, (ColumnWidth + Margin) / 1280f);

    /// <summary>The boxes; in landscape the boost bar is a column right of the board (<see cref="BoostsUpright"/>).</summary>
    public readonly record struct Boxes(HudBox Panel, HudBox Limit, HudBox Score, HudBox Bar, HudBox Goals, HudBox Boosts, bool BoostsUpright);

    public static bool IsLandscape(Vector2 canvas) => canvas.X >= canvas.Y * LandscapeAspect;

    public static Boxes Arrange(Vector2 canvas, int goals) =>
        IsLandscape(canvas) ? Column(canvas, goals) : Strip(canvas, goals);

    private static float GoalsWidth(int goals) => Math.Max(1, goals) * IconSpacing - (IconSpacing - IconWidth);

    private static Boxes Strip(Vector2 canvas, int goals)
    {
        var width = MathF.Min(canvas.X, MaxStripWidth);
        var half = width / 2f;
        var goalsWidth = GoalsWidth(goals);
        var limit = new HudBox(new Vector2(-half + Margin + BallSize / 2f, -105f), new Vector2(BallSize, BallSize));
        var goalsBox = new HudBox(new Vector2(half - Margin - goalsWidth / 2f, -90f), new Vector2(goalsWidth, IconHeight + 10f));
        var left = -half + Margin + BallSize + Gap;
        var right = half - Margin - goalsWidth - Gap;
        var centre = (left + right) / 2f;
        var room = right - left;
        // the last star mark stands on the bar's end and reaches half a mark past it
        var bar = Math.Clamp(room - MarkSize, MarkSize * 3f, MaxBarWidth);
        return new Boxes(
            new HudBox(new Vector2(0f, -115f), new Vector2(width, 230f)),
            limit,
            new HudBox(new Vector2(centre, -60f), new Vector2(room, 70f)),
            new HudBox(new Vector2(centre, -125f), new Vector2(bar, BarHeight)),
            goalsBox,
            new HudBox(new Vector2(0f, -canvas.Y + BoostBarLift), new Vector2(BoostBarLength, BoostBarDepth)),
            false);
    }

    private static Boxes Column(Vector2 canvas, int goals)
    {
        var x = -canvas.X / 2f + Margin + ColumnWidth / 2f;
        var goalsWidth = MathF.Min(GoalsWidth(goals), ColumnWidth - 2f * Margin);
        return new Boxes(
            new HudBox(new Vector2(x, -Margin - 270f), new Vector2(ColumnWidth, 540f)),
            new HudBox(new Vector2(x, -Margin - 20f - BallSize / 2f), new Vector2(BallSize, BallSize)),
            new HudBox(new Vector2(x, -250f), new Vector2(ColumnWidth - 2f * Margin, 70f)),
            new HudBox(new Vector2(x, -315f), new Vector2(MaxBarWidth, BarHeight)),
            new HudBox(new Vector2(x, -430f), new Vector2(goalsWidth, IconHeight + 10f)),
            new HudBox(new Vector2(canvas.X / 2f - Margin - BoostBarDepth / 2f, -canvas.Y / 2f), new Vector2(BoostBarDepth, BoostBarLength)),
            true);
    }
}
