using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>A picture of an atlas: its name (what an <see cref="Image"/> or renderer refers to) and its natural size.</summary>
public sealed record Sprite(string Name, Vector2 Size);
