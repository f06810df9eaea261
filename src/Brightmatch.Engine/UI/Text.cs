namespace Brightmatch.Platform;

/// <summary>A line (or lines, split at "\n") of text drawn inside the element's rectangle.</summary>
public sealed class Text : Graphic
{
    // labels rarely take clicks; as hit targets they would report the pointer as over the UI wherever they float
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";

    /// <summary>Glyph height in reference pixels (canvas units).</summary>
    public float FontSize { get; set; } = 32f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Bold { get; set; } = true;

    /// <summary>Words that do not fit the rectangle's width go on to the next line.</summary>
    public bool WordWrap { get; set; }

    /// <summary>Outline drawn around the glyphs; null for none.</summary>
    public Color? OutlineColor { get; set; }

    /// <summary>Outline thickness in canvas units.</summary>
    public float OutlineWidth { get; set; } = 2f;
}
