namespace Brightmatch.Progress;

/// <summary>
/// The room a landscape window leaves the board when the level's HUD and boosts stand in columns beside it: from
/// <paramref name="LandscapeAspect"/> (width to height) on, the board may take <paramref name="HeightShare"/> of the
/// window's height, and the columns take <paramref name="ColumnShare"/> of the height in width on either side.
/// </summary>
public readonly record struct BoardRoom(float LandscapeAspect, float HeightShare, float ColumnShare)
{
    /// <summary>The camera size that shows a board whose outer pieces' centres are <paramref name="w"/> by
    /// <paramref name="h"/> apart, with cells <paramref name="cell"/> wide, in a window of that shape; null when the
    /// window is not landscape.</summary>
    public float? Fit(float w, float h, float cell, float width, float height)
    {
        if (width < height * LandscapeAspect)
            return null;
        var byHeight = (h + cell) * 0.5f / HeightShare;
        var free = MathF.Max(width - 2f * ColumnShare * height, width * 0.25f);
        var byWidth = (w + cell) * 0.5f * height / free;
        return MathF.Max(byHeight, byWidth);
    }
}
