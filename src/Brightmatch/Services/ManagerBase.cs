
namespace Brightmatch.Services;

/// <summary>
/// A manager: one component of type <typeparamref name="T"/> on the host, created the first time
/// <see cref="Instance"/> is read once the host exists, and its own event bus.
/// </summary>
public abstract class ManagerBase<T> : EventDispatcher, ManagerInterface where T : ManagerBase<T>, new()
{
    private static T? _instance;

    /// <summary>The live manager, created on the host on first use; null while there is no host.</summary>
    public static T? Instance
    {
        get
        {
            if (IsAlive(_instance))
                return _instance;
            _instance = null;
            var host = GameControl.Instance;
            if (host is null)
                return null;
            _instance = host.GameObject.AddComponent<T>();
            GameControl.managerList.Add(_instance);
            return _instance;
        }
    }

    public virtual void Init() { }

    protected override void OnDestroy() => ForgetInstance();

    internal override void ForgetInstance()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }
}
