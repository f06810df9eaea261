using System.Globalization;
using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;

namespace Brightmatch.Session;

/// <summary>A HUD text that shows, every frame, the value its object's name stands for ("Score", "Limit", ...).</summary>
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
    private int _shownLevel;
    private float? _lowTimeSoundAt;

    protected override void Awake()
    {
        _text = GetComponent<Text>();
        _normalScale = Transform.LocalScale;
    }

    protected override void OnEnable()
    {
        _shownLevel = Preferences.GetInt(PrefKeys.OpenLevel);
        _lowTimeSoundAt = null;
    }

    protected override void Update()
    {
        if (_text is null)
            return;
        var level = LevelManager.THIS;
        var value = Name switch
        {
            "Score" => Number(LevelManager.Score),
            "BestScore" => "Best score:" + Number(Preferences.GetInt(PrefKeys.Score(Preferences.GetInt(PrefKeys.OpenLevel)))),
            "Limit" when level is not null => LimitText(level),
            "TargetBlocks" when level is not null => Number(level.targetBlocks),
            "TargetIngr1" when level is not null => Number(level.ingrCountTarget[0]),
            "TargetIngr2" when level is not null => Number(level.ingrCountTarget[1]),
            "Lifes" => Number(InitScript.Instance?.GetLife() ?? InitScript.lifes),
            "Gems" => Number(InitScript.Gems),
            "TargetScore" when level is not null => Number(ScoreGoal.Points(level)),
            "Level" => Number(_shownLevel),
            "TargetDescription1" when level is not null => Description(level),
            _ => null,
        };
        if (value is not null)
            _text.Value = value;
    }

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
            {
                SoundBank.Play(LowTimeSound);
                _lowTimeSoundAt = Time.GameTime;
            }
        }
        // the last second's tick can take the count below 0 before the level ends
        var left = Math.Max(0, level.Limit);
        var minutes = left / 60;
        var seconds = left - minutes * 60;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
    }

    private string Description(LevelManager level)
    {
        var index = level.target switch
        {
            Target.SCORE => 0,
            Target.BLOCKS => 1,
            Target.INGREDIENT => 2,
            _ => 3,
        };
        var sentence = index < targetDiscriptions.Length ? targetDiscriptions[index] : "";
        return index == 0 ? sentence.Replace("%n", Number(ScoreGoal.Points(level)), StringComparison.Ordinal) : sentence;
    }

    private void Colour(Color text, Color outline)
    {
        _text!.Color = text;
        _text.OutlineColor = outline;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
