using System.Diagnostics.CodeAnalysis;

namespace Brightmatch.Platform;

/// <summary>
/// A component with per-frame moments. The engine calls, in this order: <see cref="Awake"/> (once, when first active),
/// <see cref="OnEnable"/>, <see cref="Start"/> (before the first update), then every frame <see cref="FixedUpdate"/>,
/// <see cref="Update"/> and <see cref="LateUpdate"/>; <see cref="OnDisable"/> and <see cref="OnDestroy"/> at the end.
/// </summary>
// delayed calls and native messages find their methods by name: a trimmed build keeps every behaviour's methods
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;

    /// <summary>A disabled behaviour gets no updates; its routines keep running.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (IsAttached && !IsDestroyed)
                Engine.Current.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>Forgets the moments of a past life (a pooled object coming back): it awakes, enables and starts again.</summary>
    internal void BeginNewLife(bool enabled)
    {
        Awoken = Started = EnabledCalled = false;
        _enabled = enabled;
    }

    /// <summary>True when enabled and the object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    /// <summary>The window gained (true) or lost the focus; minimised counts as lost. Heard before the pause moment.</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Starts a routine that runs until its first yield now and resumes on later frames.</summary>
    public Routine StartCoroutine(System.Collections.IEnumerator routine) => Engine.Current.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => Engine.Current.Routines.StopAll(this);

    /// <summary>Calls a parameterless method of this behaviour by name after a delay in scaled seconds.</summary>
    public ScheduledCall Invoke(string methodName, float seconds) => Engine.Current.Invokes.Schedule(this, methodName, seconds, -1f);

    public ScheduledCall Invoke(Action action, float seconds) => Engine.Current.Invokes.Schedule(this, action, seconds, -1f);

    public ScheduledCall InvokeRepeating(string methodName, float seconds, float repeatRate) =>
        Engine.Current.Invokes.Schedule(this, methodName, seconds, repeatRate);

    public void CancelInvoke() => Engine.Current.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => Engine.Current.Invokes.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Engine.Current.Invokes.IsInvoking(this, methodName);
}
