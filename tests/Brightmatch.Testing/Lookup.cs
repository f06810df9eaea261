using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;

namespace Brightmatch.Tests;

/// <summary>
/// Scene look-ups for tests that fail with the path they looked for, instead of a null that surfaces later as a
/// <see cref="NullReferenceException"/> with no word of what was missing.
/// </summary>
public static class Lookup
{
    /// <summary>The object at a path such as "Canvas/Panel/LimitBadge/Limit": its first step is an active object found
    /// as <see cref="GameObject.Find"/> finds it, the rest a child path under it.</summary>
    public static Transform Find(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var root = GameObject.Find(slash < 0 ? path : path[..slash])
            ?? throw new InvalidOperationException($"no active object \"{(slash < 0 ? path : path[..slash])}\" (looking for \"{path}\")");
        return slash < 0 ? root.Transform : root.Transform.Child(path[(slash + 1)..]);
    }

    /// <summary>The object at a child path under the active object <paramref name="root"/>.</summary>
    public static Transform Find(string root, string path) => Find(root + "/" + path);

    /// <summary>The component <typeparamref name="T"/> of the object at <paramref name="path"/>.</summary>
    public static T Find<T>(string path) where T : class => Find(path).Get<T>();

    /// <summary>The descendant at a child path such as "Image/Gold/Text".</summary>
    public static Transform Child(this Transform parent, string path) =>
        parent.Find(path) ?? throw new InvalidOperationException($"no \"{path}\" under \"{PathOf(parent)}\"");

    /// <summary>The object's component <typeparamref name="T"/>.</summary>
    public static T Get<T>(this GameObject obj) where T : class =>
        obj.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on \"{PathOf(obj.Transform)}\"");

    /// <summary>The component <typeparamref name="T"/> of the component's object.</summary>
    public static T Get<T>(this Component component) where T : class => component.GameObject.Get<T>();

    /// <summary>The first component <typeparamref name="T"/> on the object or under it.</summary>
    public static T GetInChildren<T>(this GameObject obj, bool includeInactive = false) where T : class =>
        obj.GetComponentInChildren<T>(includeInactive)
        ?? throw new InvalidOperationException($"no {typeof(T).Name} on or under \"{PathOf(obj.Transform)}\"");

    /// <summary>The first component <typeparamref name="T"/> on the component's object or under it.</summary>
    public static T GetInChildren<T>(this Component component, bool includeInactive = false) where T : class =>
        component.GameObject.GetInChildren<T>(includeInactive);

    /// <summary>The first component <typeparamref name="T"/> on the object or above it.</summary>
    public static T GetInParent<T>(this GameObject obj) where T : class =>
        obj.GetComponentInParent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on or above \"{PathOf(obj.Transform)}\"");

    /// <summary>The first component <typeparamref name="T"/> on the component's object or above it.</summary>
    public static T GetInParent<T>(this Component component) where T : class => component.GameObject.GetInParent<T>();

    /// <summary>The board's cell at (col, row), which must be there.</summary>
    public static Square SquareAt(this LevelManager level, int col, int row) =>
        level.GetSquare(col, row) ?? throw new InvalidOperationException($"no cell ({col}, {row}) on the board");

    /// <summary>The map's button of level <paramref name="number"/>, which must be there.</summary>
    public static MapLevel LevelOnMap(int number) =>
        LevelsMap.GetLevel(number) ?? throw new InvalidOperationException($"no level {number} on the map");

    /// <summary>The names from the root down to the object, joined by "/".</summary>
    public static string PathOf(Transform transform) =>
        transform.Parent is { } parent ? PathOf(parent) + "/" + transform.GameObject.Name : transform.GameObject.Name;
}
