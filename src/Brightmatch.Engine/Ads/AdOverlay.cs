using System.Globalization;

namespace Brightmatch.Platform;

/// <summary>
/// The full-window card of a rewarded video or interstitial: a countdown, a progress bar, an install button and a
/// close button. While it shows, the game is covered (no input, scaled time stands still), as a phone app is while an
/// advert's own screen is in front of it. A rewarded video closed before its countdown ends earns nothing.
/// </summary>
internal sealed class AdOverlay : Behaviour
{
    private AdShowing? _showing;
    private double _elapsed;
    private bool _completed;

    public Text Title { get; set; } = null!;
    public Text Countdown { get; set; } = null!;
    public RectTransform ProgressFill { get; set; } = null!;
    public float ProgressWidth { get; set; }

    public bool IsShowing => _showing is not null;

    public void Open(AdShowing showing)
    {
        _showing = showing;
        _elapsed = 0;
        _completed = false;
        Engine.Current.IsCovered = true;
        GameObject.SetActive(true);
        Title.Value = showing.Type == AdShowing.Kind.Rewarded ? "Rewarded advert" : "Advert";
        Refresh();
    }

    /// <summary>The close button: ends the showing, rewarded only when the countdown had run out.</summary>
    public void Close()
    {
        if (_showing is not { } showing)
            return;
        _showing = null;
        GameObject.SetActive(false);
        Engine.Current.IsCovered = false;
        showing.Closed(_completed);
    }

    /// <summary>The install button.</summary>
    public void Click() => _showing?.Clicked();

    protected internal override void Update()
    {
        if (_showing is not { } showing)
            return;
        // the game's clock stands still behind the advert; the advert runs on real time
        _elapsed += Time.UnscaledDeltaTime;
        if (!_completed && _elapsed >= showing.Length)
        {
            _completed = true;
            showing.Completed();
        }
        Refresh();
    }

    private void Refresh()
    {
        var showing = _showing!;
        var progress = showing.Length <= 0 ? 1f : (float)Math.Clamp(_elapsed / showing.Length, 0, 1);
        ProgressFill.SizeDelta = ProgressFill.SizeDelta with { X = ProgressWidth * progress };
        ProgressFill.GameObject.SetActive(progress > 0.02f);
        var seconds = Math.Max(1, (int)Math.Ceiling(showing.Length - _elapsed)).ToString(CultureInfo.InvariantCulture);
        Countdown.Value = (showing.Type, _completed) switch
        {
            (AdShowing.Kind.Rewarded, false) => $"Reward in {seconds} s",
            (AdShowing.Kind.Rewarded, true) => "Reward earned! Close the advert",
            (_, false) => $"The advert ends in {seconds} s",
            _ => "Thanks for watching!",
        };
    }
}
