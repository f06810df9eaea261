/*
 * Holds the ordered list of root objects and the set of roots that survive a scene change. A load
 * happens in two stages: RequestLoad only records a name, and CommitLoad later destroys the roots
 * not kept, runs the scene's builder and raises SceneLoaded. Find searches the same roots in list
 * order and sees active objects alone.
 */
namespace Brightmatch.Platform;

/// <summary>The root objects of the loaded scene, the objects kept across loads, and scene switching.</summary>
internal sealed class SceneGraph
{
    private readonly List<GameObject> _roots = [];
    private readonly HashSet<GameObject> _kept = [];
    private string? _pendingLoad;

    public IReadOnlyList<GameObject> Roots => _roots;
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Counts scene loads: what was made for one scene is not carried into the next.</summary>
    public int LoadCount { get; private set; }
    public event Action<string>? SceneLoaded;

    public void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go))
            _roots.Add(go);
    }

    public void RemoveRoot(GameObject go)
    {
        _roots.Remove(go);
        // Without this the set would go on holding an object that is no longer a root.
        _kept.Remove(go);
    }

    public int RootIndex(GameObject go) => _roots.IndexOf(go);

    public void MoveRoot(GameObject go, int index)
    {
        if (!_roots.Remove(go))
            return;
        // The index counts positions after the removal, and the clamp uses the shortened list.
        // With roots A, B, C, moving A to 5 clamps to 2 and gives B, C, A.
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    public void Keep(GameObject go)
    {
        // Only roots go into the kept set, because CommitLoad tests roots alone; a child therefore
        // keeps its whole tree.
        var root = go.Transform.Root.GameObject;
        if (root != go)
            Debug.LogWarning($"DontDestroyOnLoad only works for root objects: keeping the root of '{go.Name}'");
        _kept.Add(root);
    }

    public bool IsKept(GameObject go) => _kept.Contains(go.Transform.Root.GameObject);

    public GameObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        // For "A/B/C" the root must be named "A" and "B/C" is looked up below it; a name without a
        // slash may match at any depth.
        var first = slash < 0 ? nameOrPath : nameOrPath[..slash];
        foreach (var root in _roots)
        {
            if (!root.ActiveInHierarchy)
                continue;
            if (root.Name == first)
            {
                var hit = slash < 0 ? root.Transform : root.Transform.Find(nameOrPath[(slash + 1)..]);
                if (hit is not null && hit.GameObject.ActiveInHierarchy)
                    return hit.GameObject;
            }
            // A miss under one root falls through to the next, so several roots may share a name.
            // Paths never reach this deep search.
            if (slash < 0)
            {
                var deep = FindActive(root.Transform, nameOrPath);
                if (deep is not null)
                    return deep;
            }
        }
        return null;
    }

    /// <summary>
    /// Depth first, parent before children: a match deep under the first child wins over a later
    /// sibling. An inactive child hides its whole subtree.
    /// </summary>
    private static GameObject? FindActive(Transform parent, string name)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.GameObject.ActiveInHierarchy)
                continue;
            if (child.GameObject.Name == name)
                return child.GameObject;
            var found = FindActive(child, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// A second request before the commit replaces the first.
    /// </summary>
    public void RequestLoad(string name) => _pendingLoad = name;

    /// <summary>Performs a requested scene load at the frame's commit point.</summary>
    public void CommitLoad(Engine engine, Func<string, Action?> builderFor)
    {
        if (_pendingLoad is null)
            return;
        var name = _pendingLoad;
        // Cleared before the builder runs, so that a load requested while building stays pending
        // for the next commit.
        _pendingLoad = null;
        var builder = builderFor(name);
        // Checked before anything is destroyed, so an unknown name leaves the current scene
        // standing.
        if (builder is null)
        {
            Debug.LogError($"Scene '{name}' is not registered");
            return;
        }
        // Iterates over a copy, since RemoveRoot may change the list during destruction.
        foreach (var root in _roots.ToArray())
            if (!_kept.Contains(root))
                engine.DestroyImmediate(root);
        // Name and count change before building, so the builder already sees the new scene's
        // values.
        ActiveSceneName = name;
        LoadCount++;
        try
        {
            builder();
        }
        catch (Exception e)
        {
            // A failed builder leaves whatever it had built; the scene still counts as loaded and
            // SceneLoaded is raised.
            Debug.LogException(e);
        }
        SceneLoaded?.Invoke(name);
    }
}
