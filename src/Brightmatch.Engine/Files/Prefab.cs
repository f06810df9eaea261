namespace Brightmatch.Platform;

/// <summary>A template that builds a fresh object tree each time it is instantiated.</summary>
public sealed class Prefab(string path, Func<Transform?, GameObject> build)
{
    public string Path { get; } = path;

    public GameObject Instantiate(Transform? parent = null)
    {
        var go = build(parent);
        if (parent is not null && go.Transform.Parent != parent)
            go.Transform.SetParent(parent);
        return go;
    }
}
