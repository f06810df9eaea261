namespace Brightmatch.Platform;

/// <summary>A value that announces its changes: screens bind to it instead of reading it every frame, and are told
/// the current value at once, so they never miss the first one.</summary>
public sealed class Bindable<T>
{
    private T _value;
    private readonly T _default;

    /// <summary>A value that starts (and <see cref="Reset"/>s) at <paramref name="initial"/>.</summary>
    public Bindable(T initial = default!)
    {
        _value = initial;
        _default = initial;
    }

    /// <summary>Raised with the new value after every change; setting the same value again raises nothing.</summary>
    public event Action<T>? ValueChanged;

    /// <summary>The current value; setting a different one raises <see cref="ValueChanged"/>.</summary>
    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
                return;
            _value = value;
            Announce(value);
        }
    }

    /// <summary>A listener that changes the value again has announced the newer value to everyone: the older one is
    /// not handed to the listeners after it, so the last value each hears is the current one.</summary>
    private void Announce(T value)
    {
        if (ValueChanged is not { } handler)
            return;
        if (handler.HasSingleTarget)
        {
            handler(value);
            return;
        }
        foreach (var listener in handler.GetInvocationList())
        {
            if (!EqualityComparer<T>.Default.Equals(_value, value))
                return;
            ((Action<T>)listener)(value);
        }
    }

    /// <summary>Calls <paramref name="listener"/> with the current value now and then on every change, until the
    /// returned handle is disposed.</summary>
    public IDisposable Bind(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        ValueChanged += listener;
        listener(_value);
        return new Binding(this, listener);
    }

    /// <summary>Back to the initial value, silently, and with no listeners: for the process-wide reset.</summary>
    public void Reset()
    {
        ValueChanged = null;
        _value = _default;
    }

    private sealed class Binding(Bindable<T> source, Action<T> listener) : IDisposable
    {
        private Bindable<T>? _source = source;

        public void Dispose()
        {
            if (_source is null)
                return;
            _source.ValueChanged -= listener;
            _source = null;
        }
    }
}
