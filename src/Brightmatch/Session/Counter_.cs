using System.Collections;
using System.Globalization;
using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;

namespace Brightmatch.Session;

/// <summary>A HUD text that shows the value its object's name stands for ("Score", "Limit", ...). It binds to that
/// value while it is shown, so it is rewritten when the value changes and never polls.</summary>
public sealed class Counter_ : Behaviour
{
    public const float TimeTextScale = 0.68f;
    public const float LowTimeSoundInterval = 30f;
    public const string LowTimeSound = "timeOut";
    public static readonly Color LimitOutline = new(0.5803922f, 0.23921569f, 0.37254903f, 1f);
    public static readonly Color LowTime = new(0.84705883f, 0f, 0f, 1f);

    /// <summary>Goal sentences of the level kinds: score ("%n" is the first star's score), blocks, ingredients, colours.</summary>
    public string[] targetDiscriptions = [];

    private Text? _text;
    private Vector3 _normalScale = Vector3.One;
    private float? _lowTimeSoundAt;
    private Routine? _lowTimeAlarm;
    private bool _started;
    private readonly List<IDisposable> _bindings = [];

    protected override void Awake()
    {
        _text = GetComponent<Text>();
        _normalScale = Transform.LocalScale;
    }

    // a new label binds at its start, once the scene has given it its texts; a label shown again binds at once
    protected override void Start()
    {
        _started = true;
        OnEnable();
    }

    protected override void OnEnable()
    {
        _lowTimeSoundAt = null;
        if (_started && _text is not null && _bindings.Count == 0)
            Bind(LevelManager.THIS);
    }

    protected override void OnDisable()
    {
        foreach (var binding in _bindings)
            binding.Dispose();
        _bindings.Clear();
        _lowTimeAlarm = null;
    }

    private void Bind(LevelManager? level)
    {
        switch (Name)
        {
            case "Score":
                Follow(LevelManager.ScoreValue, static score => Number(score));
                break;
            case "BestScore":
                ShowText("best_score", Preferences.GetInt(PrefKeys.Score(Preferences.GetInt(PrefKeys.OpenLevel))));
                break;
            case "Limit" when level is not null:
                Follow(level.LimitValue, _ => LimitText(level));
                _bindings.Add(level.Session.BindState(_ => Show(LimitText(level))));
                break;
            case "TargetBlocks" when level is not null:
                Follow(level.TargetBlocksValue, static blocks => Number(blocks));
                break;
            case "TargetIngr1" when level is not null:
                Show(Number(level.ingrCountTarget[0]));
                break;
            case "TargetIngr2" when level is not null:
                Show(Number(level.ingrCountTarget[1]));
                break;
            case "Lifes":
                Follow(InitScript.LifesValue, static lives => Number(InitScript.Instance?.GetLife() ?? lives));
                break;
            case "Gems":
                Follow(InitScript.GemsValue, static gems => Number(gems));
                break;
            case "TargetScore" when level is not null:
                Show(Number(ScoreGoal.Points(level)));
                break;
            case "Level":
                Show(Number(Preferences.GetInt(PrefKeys.OpenLevel)));
                break;
            case "TargetDescription1" when level is not null:
                ShowText(Description(level), ScoreGoal.Points(level));
                break;
        }
    }

    private void Follow(Bindable<int> value, Func<int, string> text) => _bindings.Add(value.Bind(v => Show(text(v))));

    private void Show(string value) => _text!.Value = value;

    // a text of the table, in whichever language is chosen while it is shown
    private void ShowText(string key, int number) => TextLabel.Show(_text!, key, number);

    private string LimitText(LevelManager level)
    {
        if (level.limitType == LIMIT.MOVES)
        {
            Transform.LocalScale = _normalScale;
            if (level.Limit > 5)
                Colour(Color.White, LimitOutline);
            return Number(level.Limit);
        }
        Transform.LocalScale = _normalScale * TimeTextScale;
        if (level.Limit > LowTimeSoundInterval || !level.Session.IsPlaying)
        {
            Colour(Color.White, LimitOutline);
        }
        else
        {
            Colour(LowTime, Color.White);
            if (_lowTimeSoundAt is not { } at || Time.GameTime - at > LowTimeSoundInterval)
                RingLowTime();
            _lowTimeAlarm ??= StartCoroutine(LowTimeAlarm(level));
        }
        return LimitText(level.limitType, level.Limit);
    }

    /// <summary>Moves as a number, time as minutes and seconds.</summary>
    public static string LimitText(LIMIT kind, int limit)
    {
        if (kind == LIMIT.MOVES)
            return Number(limit);
        // the last second's tick can take the count below 0 before the level ends
        var left = Math.Max(0, limit);
        var minutes = left / 60;
        var seconds = left - minutes * 60;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
    }

    private void RingLowTime()
    {
        SoundBank.Play(LowTimeSound);
        _lowTimeSoundAt = Time.GameTime;
    }

    /// <summary>While the time stays low the alarm rings again every half minute, also when no second ticks by.</summary>
    private IEnumerator LowTimeAlarm(LevelManager level)
    {
        while (_lowTimeSoundAt is { } at && level.limitType == LIMIT.TIME && level.Limit <= LowTimeSoundInterval && level.Session.IsPlaying)
        {
            var wait = at + LowTimeSoundInterval - Time.GameTime;
            if (wait > 0f)
                yield return new WaitForSeconds(wait);
            // strictly more than the interval: one frame further
            yield return null;
            if (level.Limit <= LowTimeSoundInterval && level.Session.IsPlaying && Time.GameTime - _lowTimeSoundAt > LowTimeSoundInterval)
                RingLowTime();
        }
        _lowTimeAlarm = null;
    }

    /// <summary>The text key of the goal sentence (a score goal's takes the points as {0}).</summary>
    private string Description(LevelManager level)
    {
        // the goal row under the sentence names each goal; one kind's sentence would leave the others out
        if (GoalList.Asked(level).Count > 1)
            return GoalList.SeveralGoals;
        var index = level.target switch
        {
            Target.SCORE => 0,
            Target.BLOCKS => 1,
            Target.INGREDIENT => 2,
            _ => 3,
        };
        return index < targetDiscriptions.Length ? targetDiscriptions[index] : "";
    }

    private void Colour(Color text, Color outline)
    {
        _text!.Color = text;
        _text.OutlineColor = outline;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
