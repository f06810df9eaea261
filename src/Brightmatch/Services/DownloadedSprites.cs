namespace Brightmatch.Services;

/// <summary>
/// Pictures fetched at run time, by sprite name. An image showing one has that name as its sprite; the renderer
/// looks names it does not draw itself up here and decodes the bytes.
/// </summary>
public static class DownloadedSprites
{
    private static readonly Dictionary<string, DownloadedSprite> Sprites = [];

    public static bool TryGet(string name, out DownloadedSprite sprite) => Sprites.TryGetValue(name, out sprite!);

    internal static bool Contains(string name) => Sprites.ContainsKey(name);

    internal static void Register(DownloadedSprite sprite) => Sprites[sprite.Name] = sprite;

    internal static void Reset() => Sprites.Clear();
}
