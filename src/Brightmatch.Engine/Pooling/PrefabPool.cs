namespace Brightmatch.Platform;

/// <summary>
/// Objects of one template, used again instead of built anew. <see cref="Take"/> gives a parked object back in the
/// state the template built it in (a fresh one when none is parked); <see cref="Return"/> parks it at the end of the
/// frame, as a destroy would: its moments end, its routines, delayed calls and tweens stop, what its life added goes.
/// Parked objects come back oldest first, and only while more than <see cref="Reserve"/> wait, so code that kept a
/// reference to an object in its last life sees it gone for a good while. A pooled object destroyed the usual way is
/// gone for good; a scene load drops what is parked (it was the scene's).
/// </summary>
public sealed class PrefabPool(Prefab template)
{
    private readonly Queue<PooledTree> _parked = new();
    private Engine? _engine;
    private int _sceneLoad;

    public Prefab Template => template;

    /// <summary>How many parked objects stay parked: one is taken again only once more than this many wait.</summary>
    public int Reserve { get; set; }

    /// <summary>How many objects the pool has built from its template.</summary>
    public int Instantiated { get; private set; }

    /// <summary>How many objects have been taken, parked ones and new ones.</summary>
    public int Taken { get; private set; }

    /// <summary>How many objects wait to be taken.</summary>
    public int ParkedCount
    {
        get
        {
            DropIfStale();
            return _parked.Count;
        }
    }

    /// <summary>An object of the template under <paramref name="parent"/>: a parked one if there is one.</summary>
    public GameObject Take(Transform? parent = null)
    {
        DropIfStale();
        Taken++;
        if (_parked.Count > Reserve)
            return _parked.Dequeue().Revive(parent);
        var go = template.Instantiate(parent);
        Instantiated++;
        go.Pooled = new PooledTree(this, go);
        return go;
    }

    /// <summary>Gives an object back, at the end of this frame or after <paramref name="delay"/> seconds of game time
    /// (dropped if the object is gone or back in another life by then). An object of another pool, or of none, is
    /// destroyed. False when the object is already gone.</summary>
    public bool Return(GameObject? obj, float delay = 0f)
    {
        if (!EngineObject.IsAlive(obj))
            return false;
        return Engine.Current.Destroy(obj, delay, recycle: obj.Pooled?.Pool == this);
    }

    /// <summary>Gives an object back to the pool it came from, or destroys it when it came from none.</summary>
    public static bool Release(GameObject? obj, float delay = 0f) =>
        EngineObject.IsAlive(obj) && Engine.Current.Destroy(obj, delay, recycle: obj.Pooled is not null);

    internal void Park(PooledTree tree)
    {
        DropIfStale();
        _parked.Enqueue(tree);
    }

    private void DropIfStale()
    {
        var engine = Engine.Current;
        if (ReferenceEquals(engine, _engine) && engine.Scenes.LoadCount == _sceneLoad)
            return;
        _parked.Clear();
        _engine = engine;
        _sceneLoad = engine.Scenes.LoadCount;
    }
}
