namespace Brightmatch.Platform;

/// <summary>A node of the scene graph: a name, a transform, children and components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    public string Name { get; set; }
    public Transform Transform { get; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }

    /// <summary>Creates an object at the root of the current scene.</summary>
    public GameObject(string name = "GameObject") : this(name, new Transform()) { }

    private GameObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        transform.Attach(this);
        _components.Add(transform);
        Engine.Current.Scenes.AddRoot(this);
    }

    /// <summary>Creates a UI object (with a <see cref="RectTransform"/>) under a parent.</summary>
    public static GameObject CreateUI(string name, Transform? parent = null)
    {
        var go = new GameObject(name, new RectTransform());
        if (parent is not null)
            go.Transform.SetParent(parent);
        return go;
    }

    /// <summary>Creates an object under a parent.</summary>
    public static GameObject Create(string name, Transform? parent)
    {
        var go = new GameObject(name);
        if (parent is not null)
            go.Transform.SetParent(parent);
        return go;
    }

    public RectTransform? RectTransform => Transform as RectTransform;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    public IReadOnlyList<Component> Components => _components;

    // the copy of the components a walk that may change them goes over, made on the first such walk and kept
    private List<Component>? _componentsCopy;
    private bool _componentsCopyInUse;

    /// <summary>A copy of the components as they are now, for a walk whose calls may add or remove some; give it back
    /// with <see cref="ReturnComponentsCopy"/>. A walk inside a walk gets a copy of its own.</summary>
    internal List<Component> CopyComponents()
    {
        if (_componentsCopyInUse)
            return [.. _components];
        _componentsCopyInUse = true;
        _componentsCopy ??= new List<Component>(_components.Count);
        _componentsCopy.AddRange(_components);
        return _componentsCopy;
    }

    internal void ReturnComponentsCopy(List<Component> copy)
    {
        if (!ReferenceEquals(copy, _componentsCopy))
            return;
        copy.Clear();
        _componentsCopyInUse = false;
    }

    /// <summary>The pool this object was taken from, if any.</summary>
    internal PooledTree? Pooled { get; set; }

    /// <summary>True between a pool's <see cref="PrefabPool.Return"/> and the end of the frame, when it is parked.</summary>
    internal bool ReturnRequested { get; set; }

    /// <summary>Counts the lives of a pooled object: a call delayed into a later life is dropped.</summary>
    internal int Life { get; set; }

    /// <summary>Sets the active flag without the enable moments (a pooled object being brought back).</summary>
    internal void RestoreActiveSelf(bool value) => _activeSelf = value;

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
            return;
        var was = ActiveInHierarchy;
        _activeSelf = value;
        OnHierarchyActiveChanged(was);
    }

    internal void OnHierarchyActiveChanged(bool wasActive)
    {
        if (IsDestroyed || wasActive == ActiveInHierarchy)
            return;
        Engine.Current.Lifecycle.RefreshSubtree(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches an already constructed component (useful when it needs constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"{nameof(AddComponent)} on destroyed object '{Name}'");
        component.Attach(this);
        _components.Add(component);
        if (component is Behaviour behaviour)
            Engine.Current.Lifecycle.Register(behaviour);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                into.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(into);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].GameObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    // by reference: destroyed components all compare equal to null, and so to each other
    internal void RemoveComponent(Component component)
    {
        var index = Transform.IndexByReference(_components, component);
        if (index >= 0)
            _components.RemoveAt(index);
    }

    /// <summary>Finds an active object by name (or by a path "Parent/Child") anywhere in the loaded scenes.</summary>
    public static GameObject? Find(string nameOrPath) => Engine.Current.Scenes.Find(nameOrPath);

    /// <summary>Calls a method by name on every behaviour of this object, as native-side messages do.</summary>
    public bool SendMessage(string methodName, object? argument = null) => MessageSender.Send(this, methodName, argument);

    public override string ToString() => $"GameObject({Name})";
}
