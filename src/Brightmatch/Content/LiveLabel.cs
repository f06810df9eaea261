using System.Globalization;
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;

namespace Brightmatch.Content;

/// <summary>
/// A label that shows a balance or a count (lives, gems, coins, cash, moves or seconds) and is bound to its change
/// event while shown, so it is never stale. A gain is seen and heard: a few of its pictures fly from where the player
/// pressed to the label, the number counts up with a pop and a sound as they land. Losses are written at once.
/// </summary>
public sealed class LiveLabel : Behaviour
{
    /// <summary>Flight of one picture, the gap between two pictures, the count-up and the pop, in real seconds.</summary>
    public const float FlightSeconds = 0.45f;
    public const float FlightGap = 0.06f;
    public const float CountSeconds = 0.5f;
    public const float PopScale = 1.3f;
    public const int MaxPictures = 5;

    public const string GainSound = "coin";

    /// <summary>The picture that flies on a gain; none: the count goes up without a flight.</summary>
    public Func<string?> gainIcon = static () => null;

    /// <summary>Whether this label writes its text (a label whose text another component writes only flies and pops).</summary>
    public bool writesText = true;

    /// <summary>Whether a rise is a gain to show now (a level's limit rises as the level is set up, which is none).</summary>
    public Func<bool> gainsShown = static () => true;

    private Func<int>? _read;
    private Func<int, string> _format = static v => v.ToString(CultureInfo.InvariantCulture);
    private Func<Action, IDisposable>? _subscribe;
    private IDisposable? _binding;
    private bool _pending;
    private int? _shown;
    private Tween? _count;
    private Vector3 _restScale = Vector3.One;

    /// <summary>Shows <paramref name="source"/> from now on, through <paramref name="shown"/> when given.</summary>
    public void Follow(Bindable<int> source, Func<int, int>? shown = null, Func<int, string>? format = null) =>
        Follow(() => shown?.Invoke(source.Value) ?? source.Value, changed => source.Bind(_ => changed()), format);

    /// <summary>Shows a resource of the player record, in its display form, from every resource update on.</summary>
    public void FollowResource(ResourceType type) =>
        Follow(() => GameDataManager.playerData?.GetResouce(type) ?? 0, static changed =>
        {
            var handler = new EventDispatcher.eventHandler(_ => changed());
            GameDataManager.Instance?.AddEvent(GameDataManager.RESOURCE_UPDATE, handler, true);
            changed();
            return new Unsubscribe(() => GameDataManager.Instance?.RemoveEvent(GameDataManager.RESOURCE_UPDATE, handler));
        }, value => GameDataManager.GetShowResource(type, value));

    private void Follow(Func<int> read, Func<Action, IDisposable> subscribe, Func<int, string>? format)
    {
        (_read, _subscribe) = (read, subscribe);
        if (format is not null)
            _format = format;
        if (IsActiveAndEnabled)
            OnEnable();
    }

    protected override void OnEnable()
    {
        OnDisable();
        // a label shown again starts from the value as it is, with no flight for what came while it was hidden
        _shown = null;
        if (_subscribe is not null)
            _binding = _subscribe(() => _pending = true);
    }

    // written in the frame's late step, after whatever changed the value: showing the lives also cuts a count past the
    // cap back to it, which must not happen in the middle of the reward that gave them
    protected override void LateUpdate()
    {
        if (!_pending || _read is null)
            return;
        _pending = false;
        var value = _read();
        if (_shown is { } before && value > before && gainsShown())
            Gain(before, value);
        else
        {
            StopCount();
            Write(value);
        }
        _shown = value;
    }

    protected override void OnDisable()
    {
        _binding?.Dispose();
        _binding = null;
        StopCount();
    }

    /// <summary>A count under way stops where it is; the label is back at its size and writes the value next.</summary>
    private void StopCount()
    {
        if (_count is null)
            return;
        _count.Kill();
        _count = null;
        Transform.LocalScale = _restScale;
    }

    private void Gain(int from, int to)
    {
        if (_count is null)
            _restScale = Transform.LocalScale;
        _count?.Kill();
        // another writer may have put the new value up already: the count starts from the old one
        Write(from);
        var icon = gainIcon();
        var pictures = icon is null ? 0 : Math.Clamp(to - from, 1, MaxPictures);
        var landing = pictures == 0 ? 0f : FlightSeconds;
        if (icon is not null)
            GainFlight.Fly(this, icon, pictures, FlightSeconds, FlightGap);
        var heard = false;
        _count = Tween.Value(0f, 1f, CountSeconds, t =>
            {
                if (!heard)
                    SoundBank.Play(GainSound);
                heard = true;
                Write((int)MathF.Round(from + (to - from) * t));
                var pop = 1f + (PopScale - 1f) * MathF.Sin(MathF.PI * t);
                Transform.LocalScale = _restScale * pop;
            })
            .SetDelay(landing)
            .SetTime(TweenTime.Unscaled)
            .OnComplete(() =>
            {
                Write(to);
                Transform.LocalScale = _restScale;
                _count = null;
            });
    }

    private void Write(int value)
    {
        if (writesText && GetComponent<Text>() is { } text)
            text.Value = _format(value);
    }

    private sealed class Unsubscribe(Action undo) : IDisposable
    {
        private Action? _undo = undo;

        public void Dispose()
        {
            _undo?.Invoke();
            _undo = null;
        }
    }
}
