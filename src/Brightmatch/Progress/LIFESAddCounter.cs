using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Progress;

/// <summary>
/// Counts the shared life timer down in real time while its label is shown, credits a life whenever it runs out and
/// shows the time to the next life. Time spent away (in the background, in a level) is credited in one step from the
/// exit time when a counter is shown again or the application resumes.
/// </summary>
/// <remarks>
/// Several counters may be shown at once (the map's and a shop's): the shared timer still runs at real speed, because
/// it is ticked once a frame, and a catch-up credits only the time since the timer was last brought up to date, so
/// no stretch of time is credited twice. A catch-up credits one life per full period and carries the rest.
/// </remarks>
public sealed class LIFESAddCounter : Behaviour
{
    public const string FullText = "lives_full";

    private static int _tickedFrame = -1;
    private static DateTimeOffset? _countedUntil;

    public Text? timerText;
    public float periodSeconds = 900f;
    public bool caughtUp;
    // the whole second on the label: its text is made again only when that changes, not every frame
    private int _shownSecond = -1;
    // in the background frames come late or not at all: the label stands still and the time away is credited
    // from the exit time on return, instead of counting clipped frame times
    private bool _away;

    protected override void Start()
    {
        timerText = GetComponent<Text>();
        if (InitScript.Instance is { } init)
            periodSeconds = init.TotalTimeForRestLifeHours * 3600f + init.TotalTimeForRestLifeMin * 60f + init.TotalTimeForRestLifeSec;
    }

    protected override void OnEnable() => caughtUp = false;

    protected override void Update()
    {
        if (_away || InitScript.Instance is not { } init)
            return;
        if (!caughtUp && InitScript.lifes < init.CapOfLife)
        {
            caughtUp = CatchUp(init);
            // the catch-up has counted this frame already
            _tickedFrame = Time.FrameCount;
        }
        if (caughtUp && _tickedFrame != Time.FrameCount)
        {
            _tickedFrame = Time.FrameCount;
            Tick(init, Time.UnscaledDeltaTime);
        }
        // the shared timer is up to date now (or has nothing to count at the cap)
        if (caughtUp || InitScript.lifes >= init.CapOfLife)
            _countedUntil = DateTimeText.LocalNow;
        UpdateLabel(init);
    }

    /// <summary>Credits the time since the last exit; false when it was long enough to refill every life.</summary>
    private bool CatchUp(InitScript init)
    {
        var now = DateTimeText.LocalNow;
        if (InitScript.DateOfExit.Length == 0 || InitScript.DateOfExit == DateTimeText.Zero)
            InitScript.DateOfExit = DateTimeText.ToText(now);
        if (!DateTimeText.TryParse(InitScript.DateOfExit, out var since))
        {
            Debug.LogWarning($"{nameof(LIFESAddCounter)}: the exit time '{InitScript.DateOfExit}' is unreadable; nothing is credited");
            since = now;
        }
        if (_countedUntil > since)
            since = _countedUntil.Value;
        _countedUntil = now;

        var elapsed = (float)(now - since).TotalSeconds;
        if (elapsed <= periodSeconds * (init.CapOfLife - InitScript.lifes))
        {
            Tick(init, elapsed);
            return true;
        }
        init.RestoreLifes();
        InitScript.RestLifeTimer = 0f;
        return false;
    }

    private void Tick(InitScript init, float seconds)
    {
        // a stored NaN, an infinity or more than a period (a hand edit, a shorter period) would never run out; a
        // period just begun may carry up to a second over from the last one
        if (!(InitScript.RestLifeTimer > 0f && InitScript.RestLifeTimer <= periodSeconds + 1f))
            InitScript.RestLifeTimer = periodSeconds;
        InitScript.RestLifeTimer -= seconds;
        while (InitScript.RestLifeTimer <= 1f && InitScript.lifes < init.CapOfLife)
        {
            init.AddLife(1, false);
            // what is left over counts towards the next life; at the cap the next period starts afresh
            InitScript.RestLifeTimer = InitScript.lifes < init.CapOfLife ? InitScript.RestLifeTimer + periodSeconds : periodSeconds;
        }
    }

    private void UpdateLabel(InitScript init)
    {
        if (timerText is null)
            return;
        if (InitScript.lifes >= init.CapOfLife)
        {
            TextLabel.Show(timerText, FullText);
            _shownSecond = -1;
            return;
        }
        timerText.Enabled = true;
        var second = (int)MathF.Floor(InitScript.RestLifeTimer);
        if (second == _shownSecond)
            return;
        _shownSecond = second;
        TextLabel.ShowValue(timerText, Countdown(InitScript.RestLifeTimer, init.TotalTimeForRestLifeHours > 0f));
    }

    /// <summary>"mm:ss", or "hh:mm:ss" when the period has an hours part.</summary>
    public static string Countdown(float seconds, bool withHours)
    {
        if (!withHours)
        {
            var m = MathF.Floor(seconds / 60f);
            return $"{m:00}:{MathF.Floor(seconds - 60f * m):00}";
        }
        var h = MathF.Floor(seconds / 3600f);
        var min = MathF.Floor((seconds - 3600f * h) / 60f);
        return $"{h:00}:{min:00}:{MathF.Floor(seconds - 3600f * h - 60f * min):00}";
    }

    protected override void OnApplicationPause(bool paused)
    {
        _away = paused;
        if (paused)
            InitScript.DateOfExit = DateTimeText.Now();
        else
            caughtUp = false;
    }

    protected override void OnApplicationQuit() => InitScript.DateOfExit = DateTimeText.Now();

    internal static void Reset()
    {
        _tickedFrame = -1;
        _countedUntil = null;
    }
}
