namespace Brightmatch.Desktop.Art;

/// <summary>
/// A sprite's rectangle <see cref="Sprite"/> on page <see cref="Page"/>, inside its <see cref="Cell"/>: on a shared
/// page the padded, aligned neighbourhood that the sprite's extruded border fills; on a page of its own the sprite.
/// </summary>
internal readonly record struct AtlasSlot(int Page, PixelBox Sprite, PixelBox Cell);
