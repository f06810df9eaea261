using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>
/// Position, scale and rotation of a game object, relative to its parent. Z is depth: a larger z is nearer
/// the viewer. Rotation is in degrees about the viewing axis, counter-clockwise.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Transform? _parent;

    public virtual Vector3 LocalPosition { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;
    public float LocalRotation { get; set; }

    public Transform? Parent => _parent;
    public int ChildCount => _children.Count;
    public ChildList Children => new(_children);
    public Transform Root => _parent is null ? this : _parent.Root;

    public Transform GetChild(int index) => _children[index];

    /// <summary>World position, derived through the parents.</summary>
    public Vector3 Position
    {
        get => _parent is null ? LocalPosition : _parent.TransformPoint(LocalPosition);
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => LocalRotation + (_parent?.Rotation ?? 0f);
        set => LocalRotation = value - (_parent?.Rotation ?? 0f);
    }

    /// <summary>World scale (product of the local scales up the chain).</summary>
    public Vector3 LossyScale => _parent is null ? LocalScale : LocalScale * _parent.LossyScale;

    /// <summary>Maps a point from this transform's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = new Vector2(local.X * LocalScale.X, local.Y * LocalScale.Y);
        var rotated = VectorMath.Rotate(scaled, LocalRotation);
        var inParent = new Vector3(rotated.X + LocalPosition.X, rotated.Y + LocalPosition.Y, local.Z * LocalScale.Z + LocalPosition.Z);
        return _parent is null ? inParent : _parent.TransformPoint(inParent);
    }

    /// <summary>Maps a world point into this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = _parent is null ? world : _parent.InverseTransformPoint(world);
        var offset = new Vector2(inParent.X - LocalPosition.X, inParent.Y - LocalPosition.Y);
        var unrotated = VectorMath.Rotate(offset, -LocalRotation);
        return new Vector3(
            SafeDivide(unrotated.X, LocalScale.X),
            SafeDivide(unrotated.Y, LocalScale.Y),
            SafeDivide(inParent.Z - LocalPosition.Z, LocalScale.Z));
    }

    private static float SafeDivide(float v, float s) => s == 0f ? 0f : v / s;

    /// <summary>Moves this transform under another (or to the scene root with null).</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        if (parent == this || (parent is not null && parent.IsChildOf(this)))
        {
            Debug.LogError($"{nameof(SetParent)}: cannot parent '{GameObject.Name}' under itself or its child");
            return;
        }
        var world = Position;
        var worldRotation = Rotation;
        var wasActive = GameObject.ActiveInHierarchy;
        Detach();
        _parent = parent;
        if (parent is null)
            Engine.Current.Scenes.AddRoot(GameObject);
        else
            parent._children.Add(this);
        if (worldPositionStays)
        {
            Position = world;
            Rotation = worldRotation;
        }
        GameObject.OnHierarchyActiveChanged(wasActive);
    }

    internal void Detach()
    {
        if (_parent is null)
            Engine.Current.Scenes.RemoveRoot(GameObject);
        else
            _parent._children.RemoveAt(IndexByReference(_parent._children, this));
        _parent = null;
    }

    /// <summary>Where an item is in a list, by reference: a destroyed object compares equal to every other destroyed one.</summary>
    internal static int IndexByReference<T>(List<T> list, T item) where T : class
    {
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item))
                return i;
        return -1;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other)
                return true;
        return false;
    }

    public int GetSiblingIndex() => _parent is null ? Engine.Current.Scenes.RootIndex(GameObject) : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            Engine.Current.Scenes.MoveRoot(GameObject, index);
            return;
        }
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a child path such as "Image/Gold/Text"; null when any step is missing.</summary>
    public Transform? Find(string path)
    {
        // walked step by step on the text itself: screens ask this every frame, and a split would allocate each time
        var current = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var part = path.AsSpan(range);
            if (part.IsEmpty)
                continue;
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (part.SequenceEqual(child.GameObject.Name) && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of the whole subtree for a name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.GameObject.Name == name && !child.IsDestroyed)
                return child;
            var found = child.FindDeep(name);
            if (found is not null)
                return found;
        }
        return null;
    }
}
