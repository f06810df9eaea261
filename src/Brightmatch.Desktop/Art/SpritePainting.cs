namespace Brightmatch.Desktop.Art;

/// <summary>At what size a sprite is painted and where it is kept.</summary>
public enum SpritePainting
{
    /// <summary>On the atlas page, at the window's detail (<see cref="PaintScale"/>): drawn smaller than designed,
    /// as most sprites are, it loses nothing.</summary>
    Scaled,

    /// <summary>On the atlas page at its designed size whatever the window: a sprite drawn at that size or larger
    /// (the hills, the panels and bars stretched by their nine slices, the big buttons), which would blur.</summary>
    FullSize,

    /// <summary>On the atlas page at a quarter of its designed size whatever the window: a gradient or a glow without
    /// an edge, drawn several times larger than designed, looks the same from a sixteenth of the pixels.</summary>
    Soft,

    /// <summary>At the window's detail, painted only when a frame first draws it, onto a texture of its own: the
    /// large pictures of a few panels (lessons, the wheel, the shops) that most sessions never open would otherwise
    /// take half the atlas page.</summary>
    OnDemand,
}
