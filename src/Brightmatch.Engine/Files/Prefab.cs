namespace Brightmatch.Platform;

/// <summary>A template that builds a fresh object tree each time it is instantiated.</summary>
public sealed class Prefab(string path, Func<Transform?, GameObject> build)
{
    public string Path { get; } = path;

    /// <summary>How many objects all templates have built (the benchmarks count them per move).</summary>
    public static long Instantiations { get; private set; }

    public GameObject Instantiate(Transform? parent = null)
    {
        Instantiations++;
        var go = build(parent);
        if (parent is not null && go.Transform.Parent != parent)
            go.Transform.SetParent(parent);
        return go;
    }

    internal static void Reset() => Instantiations = 0;
}
