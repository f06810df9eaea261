namespace Brightmatch.Desktop.Art;

/// <summary>The colours of the game's look, in one place so every painter agrees.</summary>
public static class Palette
{
    /// <summary>Piece hues by colour index: red, orange, yellow, green, blue, purple.</summary>
    public static IReadOnlyList<Rgba> Pieces { get; } =
    [
        Rgba.Hex("#F0445A"), Rgba.Hex("#FF9A2E"), Rgba.Hex("#FFD23F"),
        Rgba.Hex("#3DDC84"), Rgba.Hex("#3FA7FF"), Rgba.Hex("#B36BFF"),
    ];

    public static readonly Rgba BackgroundTop = Rgba.Hex("#1E1A4A");
    public static readonly Rgba BackgroundBottom = Rgba.Hex("#4B2A7B");

    /// <summary>The dark plum used for outlines of icons and text.</summary>
    public static readonly Rgba Ink = Rgba.Hex("#2A1546");

    public static readonly Rgba Cream = Rgba.Hex("#FFF4E0");
    public static readonly Rgba Green = Rgba.Hex("#3CC35A");
    public static readonly Rgba Orange = Rgba.Hex("#FF9F1C");
    public static readonly Rgba Red = Rgba.Hex("#E63946");
    public static readonly Rgba Gold = Rgba.Hex("#FFC83D");
    public static readonly Rgba Silver = Rgba.Hex("#C9D3DE");
    public static readonly Rgba Sky = Rgba.Hex("#3FA7FF");
}
