using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;

namespace Brightmatch.Session;

/// <summary>
/// The level's boosts, on the level controller's object: the armed in-level button with the locks of the others,
/// what an armed Bomb or Random_color does to a pressed piece, and the specials chosen before the level.
/// </summary>
public sealed partial class LevelBoosts : Behaviour, ILevelBoosts
{
    public const string BombEffect = "Prefabs/Effects/bomb";
    public const string RandomColorEffect = "Prefabs/Effects/random_color_item";

    /// <summary>What <see cref="BoostType.ExtraMoves"/> and <see cref="BoostType.ExtraTime"/> add in a moves level and in a timed level.</summary>
    public const int ExtraMoves = 5;
    public const int ExtraSeconds = 30;

    /// <summary>Effects draw over the pieces.</summary>
    public const int EffectOrder = 4;

    /// <summary>The in-level buttons; entry 0 is the extra-moves button and entry 1 the extra-time button.</summary>
    public BoostIcon[] InGameBoosts = [];

    private BoostIcon? _activatedBoost;

    private LevelManager Level => GetComponent<LevelManager>() ?? throw new InvalidOperationException($"{nameof(LevelBoosts)} sits on the level controller");

    public BoostType Armed => _activatedBoost ? _activatedBoost.type : BoostType.None;

    /// <summary>The armed button, null when none is armed. Setting null spends the armed boost during play and
    /// unlocks the buttons; arming one locks the others, and the extra moves and time are used at once.</summary>
    public BoostIcon? ActivatedBoost
    {
        get => _activatedBoost ? _activatedBoost : null;
        set
        {
            var level = Level;
            if (value is null)
            {
                if (_activatedBoost && level.Session.IsPlaying)
                {
                    InitScript.Instance?.SpendBoost(_activatedBoost.type);
                    level.Attempt.BoostUsed();
                }
                UnLockBoosts();
            }
            _activatedBoost = value;
            if (value is null)
                return;
            LockOtherBoosts();
            if (value.type is BoostType.ExtraMoves or BoostType.ExtraTime)
            {
                level.Limit += level.limitType == LIMIT.MOVES ? ExtraMoves : ExtraSeconds;
                ActivatedBoost = null;
            }
        }
    }

    /// <summary>The button is pressed again: it is disarmed and nothing is spent.</summary>
    public void Disarm()
    {
        _activatedBoost = null;
        UnLockBoosts();
    }

    public void SpendArmed() => ActivatedBoost = null;

    public void UnLockBoosts()
    {
        foreach (var icon in InGameBoosts)
            icon.UnLockBoost();
    }

    public void LockOtherBoosts()
    {
        foreach (var icon in InGameBoosts)
        {
            if (icon != _activatedBoost)
                icon.LockBoost();
        }
    }

    /// <summary>An armed Bomb or Random_color takes the pressed piece: the board waits for the effect, which does the work.</summary>
    public void ApplyArmed(Item piece)
    {
        var bomb = Armed == BoostType.Bomb;
        SoundBank.Play(bomb ? SoundBank.Instance?.bomb : SoundBank.Instance?.colorReplace);
        var level = Level;
        level.DragBlocked = true;
        if (Resources.LoadTemplate(bomb ? BombEffect : RandomColorEffect) is { } template)
        {
            // the board's effects sit on the game field with the pieces, a little towards the viewer
            var effect = template.Instantiate(level.GameField ?? level.Transform);
            effect.Transform.LocalPosition = piece.Transform.LocalPosition with { Z = piece.Transform.LocalPosition.Z + 0.5f };
            foreach (var look in effect.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
                look.SortingOrder = EffectOrder;
            if (effect.GetComponent<BoostAnimation>() is { } animation)
                animation.square = piece.square;
        }
        else
        {
            // without its effect the boost still does its work, or the board would stay blocked
            Debug.LogWarning($"no effect template for {Armed}; applied at once");
            BoostAnimation.Apply(Armed, piece.square);
        }
        ActivatedBoost = null;
    }

    protected override void OnEnable() => LevelManager.OnEnterGame += ShowLimitBoosts;

    protected override void OnDisable() => LevelManager.OnEnterGame -= ShowLimitBoosts;

    /// <summary>The extra-moves button is shown only in moves levels, the extra-time button only in timed ones.</summary>
    private void ShowLimitBoosts()
    {
        var moves = Level.limitType == LIMIT.MOVES;
        if (InGameBoosts is [var extraMoves, var extraTime, ..])
        {
            extraMoves.GameObject.SetActive(moves);
            extraTime.GameObject.SetActive(!moves);
        }
    }
}
