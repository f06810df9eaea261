/*
 * Holds the same sprite definitions twice, in a dictionary for lookup by name and in a list that
 * keeps the order of adding. Both Add overloads end in the one with width and height, which writes
 * the two together.
 */
namespace Brightmatch.Desktop.Art;

/// <summary>Sprite names in registration order, each with its size and paint function.</summary>
public sealed class SpriteRegistry
{
    /// <summary>
    /// Ordinal comparison makes names case-sensitive.
    /// </summary>
    private readonly Dictionary<string, SpriteDef> _byName = new(StringComparer.Ordinal);
    private readonly List<SpriteDef> _sprites = [];

    public IReadOnlyList<SpriteDef> Sprites => _sprites;

    public IReadOnlyCollection<string> Names => _byName.Keys;

    public void Add(string name, int size, Action<PixelCanvas> paint, SpritePainting painting = SpritePainting.Scaled) => Add(name, size, size, paint, painting);

    public void Add(string name, int width, int height, Action<PixelCanvas> paint, SpritePainting painting = SpritePainting.Scaled)
    {
        var def = new SpriteDef(name, width, height, paint, painting);
        // TryAdd comes before the list is touched, so a rejected duplicate leaves both collections
        // as they were.
        if (!_byName.TryAdd(name, def))
            throw new InvalidOperationException($"Sprite '{name}' is registered twice ({nameof(Add)}).");
        _sprites.Add(def);
    }

    public bool TryGet(string name, out SpriteDef def) => _byName.TryGetValue(name, out def!);
}
