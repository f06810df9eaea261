namespace Brightmatch.Desktop.Art;

/// <summary>A texture's size; <paramref name="Alone"/> when it holds one sprite exactly, without padding.</summary>
internal readonly record struct AtlasPage(int Width, int Height, bool Alone);
