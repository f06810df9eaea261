using System.Globalization;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>A label that shows a balance (the lives and gems on the map): it binds to the value while shown.</summary>
public sealed class LiveLabel : Behaviour
{
    private Bindable<int>? _source;
    private Func<int, int>? _shown;
    private IDisposable? _binding;

    /// <summary>The text to rewrite in this frame's late step, once the value has changed.</summary>
    private Text? _pending;

    /// <summary>Shows <paramref name="source"/> from now on, through <paramref name="shown"/> when given.</summary>
    public void Follow(Bindable<int> source, Func<int, int>? shown = null)
    {
        (_source, _shown) = (source, shown);
        if (IsActiveAndEnabled)
            OnEnable();
    }

    protected override void OnEnable()
    {
        OnDisable();
        if (_source is not null && GetComponent<Text>() is { } text)
            _binding = _source.Bind(_ => _pending = text);
    }

    // written in the frame's late step, after whatever changed the value: showing the lives also cuts a count past the
    // cap back to it, which must not happen in the middle of the reward that gave them
    protected override void LateUpdate()
    {
        if (_pending is not { } text || _source is null)
            return;
        _pending = null;
        text.Value = (_shown?.Invoke(_source.Value) ?? _source.Value).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDisable()
    {
        _binding?.Dispose();
        _binding = null;
    }
}
