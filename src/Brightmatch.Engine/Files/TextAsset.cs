namespace Brightmatch.Platform;

/// <summary>A packaged text file loaded by path.</summary>
public sealed class TextAsset(string path, string text)
{
    public string Path { get; } = path;
    public string Text { get; } = text;
}
