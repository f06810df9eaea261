namespace Brightmatch.Platform;

/// <summary>
/// One pooled object's tree as its template built it: the objects, their components and the state each had. A returned
/// object that is still whole is parked (torn down like a destroyed one, and detached); brought back, it gets that
/// state again and lives its moments anew, and the tweens its template started play again. What a life added
/// (children, components, tweens) goes with the life.
/// </summary>
internal sealed class PooledTree
{
    private readonly GameObject _root;
    private readonly Node[] _nodes;
    private readonly Tween[] _builtTweens;

    private sealed record Node(GameObject Object, Transform? Parent, bool Active, string Name, string Tag, int Layer,
        Component[] Components, object?[] States);

    public PooledTree(PrefabPool pool, GameObject root)
    {
        Pool = pool;
        _root = root;
        var nodes = new List<Node>();
        Capture(root, nodes);
        _nodes = [.. nodes];
        _builtTweens = Tweens?.AllUnder(root.Transform) ?? [];
    }

    public PrefabPool Pool { get; }

    private static TweenRunner? Tweens => Engine.Current.GetSystem<TweenRunner>();

    private static void Capture(GameObject go, List<Node> into)
    {
        var components = go.Components.ToArray();
        into.Add(new Node(go, go.Transform.Parent, go.ActiveSelf, go.Name, go.Tag, go.Layer, components,
            Array.ConvertAll(components, ComponentState.Capture)));
        foreach (var child in go.Transform.Children)
            Capture(child.GameObject, into);
    }

    /// <summary>True while every object and component the template built is alive and in its place.</summary>
    public bool IsIntact
    {
        get
        {
            foreach (var node in _nodes)
            {
                if (node.Object.IsDestroyed || (node.Parent is not null && !ReferenceEquals(node.Object.Transform.Parent, node.Parent)))
                    return false;
                foreach (var c in node.Components)
                    if (c.IsDestroyed)
                        return false;
            }
            return true;
        }
    }

    /// <summary>Before the teardown: its tweens stop without completing, so none reaches into the next life.</summary>
    public void BeforePark() => Tweens?.KillAllUnder(_root.Transform);

    /// <summary>After the teardown: drops what the life added, and parks.</summary>
    public void Park()
    {
        foreach (var node in _nodes)
        {
            var children = node.Object.Transform.Children;
            for (var i = children.Count - 1; i >= 0; i--)
                if (!IsNode(children[i].GameObject))
                    children[i].Detach();
            // removing one component moves none of those before it
            var components = node.Object.Components;
            for (var i = components.Count - 1; i >= 0; i--)
                if (!IsBuilt(node, components[i]))
                    node.Object.RemoveComponent(components[i]);
        }
        // its behaviours leave the frame's lists now, so a take later in this commit cannot list them twice
        Engine.Current.Lifecycle.Compact();
        Pool.Park(this);
    }

    private static bool IsBuilt(Node node, Component component)
    {
        foreach (var built in node.Components)
            if (ReferenceEquals(built, component))
                return true;
        return false;
    }

    private bool IsNode(GameObject go)
    {
        foreach (var node in _nodes)
            if (ReferenceEquals(node.Object, go))
                return true;
        return false;
    }

    /// <summary>Brings the object back under a parent: alive, in its built state, its behaviours to awake, enable and
    /// start again in the order a fresh object's would.</summary>
    public GameObject Revive(Transform? parent)
    {
        _root.Life++;
        foreach (var node in _nodes)
        {
            node.Object.IsDestroyed = false;
            node.Object.RestoreActiveSelf(node.Active);
            for (var i = 0; i < node.Components.Length; i++)
            {
                var c = node.Components[i];
                c.IsDestroyed = false;
                if (c is Behaviour b)
                    b.BeginNewLife(ComponentState.WasEnabled(node.States[i]));
            }
        }
        foreach (var node in _nodes)
            foreach (var c in node.Components)
                if (c is IRecyclable recyclable)
                    recyclable.OnReused();
        _root.Transform.SetParent(parent);
        var lifecycle = Engine.Current.Lifecycle;
        foreach (var node in _nodes)
            foreach (var c in node.Components)
                if (c is Behaviour b)
                    lifecycle.Register(b);
        // the built state is the state after the build's own enable moments: put back over what they did now
        foreach (var node in _nodes)
        {
            (node.Object.Name, node.Object.Tag, node.Object.Layer) = (node.Name, node.Tag, node.Layer);
            for (var i = 0; i < node.Components.Length; i++)
                ComponentState.Restore(node.Components[i], node.States[i]);
        }
        foreach (var tween in _builtTweens)
            tween.Replay();
        return _root;
    }
}
