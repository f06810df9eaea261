namespace Brightmatch.Services;

/// <summary>A downloaded picture for the renderer: encoded image bytes shown over a <paramref name="Width"/> ×
/// <paramref name="Height"/> rectangle with the pivot at its centre.</summary>
public sealed record DownloadedSprite(string Name, byte[] Bytes, int Width, int Height);
