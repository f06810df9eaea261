using Brightmatch.Platform;

namespace Brightmatch.Board;

// what a move makes many of (pieces, effects, score pop-ups) is taken from pools of the templates and given back
public sealed partial class LevelManager
{
    private readonly Dictionary<Prefab, PrefabPool> _pools = [];

    /// <summary>Where new pieces come from: the pool of <see cref="itemPrefab"/>.</summary>
    internal PrefabPool? PiecePool => itemPrefab is null ? null : PoolOf(itemPrefab);

    /// <summary>The pool of a template, made when first asked for.</summary>
    internal PrefabPool PoolOf(Prefab template)
    {
        if (!_pools.TryGetValue(template, out var pool))
            _pools[template] = pool = new PrefabPool(template);
        return pool;
    }
}
