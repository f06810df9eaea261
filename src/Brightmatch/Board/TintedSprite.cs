using Brightmatch.Platform;

namespace Brightmatch.Board;

/// <summary>A sprite name with the colour its renderer draws it in.</summary>
public readonly record struct TintedSprite(string Sprite, Color Tint);
