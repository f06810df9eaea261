using Raylib_cs;

namespace Brightmatch.Desktop.Art;

/// <summary>Where a sprite's pixels are: a texture (an atlas page, or one of its own) and the rectangle on it, painted
/// at <paramref name="Scale"/> of the sprite's designed size.</summary>
internal readonly record struct AtlasSprite(Texture2D Texture, Rectangle Source, float Scale = 1f);
