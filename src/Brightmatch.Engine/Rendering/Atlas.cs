namespace Brightmatch.Platform;

/// <summary>A named set of sprites that interface code takes its pictures from by name.</summary>
public sealed class Atlas
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public Atlas(string tag, IEnumerable<Sprite> sprites)
    {
        Tag = tag;
        foreach (var sprite in sprites)
            _sprites[sprite.Name] = sprite;
    }

    /// <summary>The tag requests for this atlas are made under.</summary>
    public string Tag { get; }

    public int SpriteCount => _sprites.Count;

    /// <summary>The sprite of that name, or null when the atlas has none.</summary>
    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);
}
