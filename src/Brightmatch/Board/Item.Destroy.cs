using System.Collections;
using Brightmatch.Platform;

namespace Brightmatch.Board;

public sealed partial class Item
{
    /// <summary>Seconds a package waits before it goes off.</summary>
    public const float PackageDelay = 0.1f;

    /// <summary>Seconds added by a destroyed +5 seconds piece of a timed level.</summary>
    public const int TimeBonusSeconds = 5;

    private Routine? _destruction;

    /// <summary>True while the destruction sequence still has work to do.</summary>
    internal bool Destroying => _destruction is { IsDone: false };

    /// <summary>True while the idle squash plays.</summary>
    internal bool Idling => _idle is { IsDone: false };

    /// <summary>True while the piece swaps, travels, changes kind or is being destroyed.</summary>
    internal bool Busy => _destruction is { IsDone: false } || _swap is { IsDone: false } || _travel is { IsDone: false } || IsChangingType;

    public partial void DestroyItem(bool showScore, string label, bool explEffect)
    {
        if (destroying || !this)
            return;
        destroying = true;
        if (square && square.item == this)
            square.item = null;
        if (GetComponent<BoxCollider2D>() is { } touch)
            touch.Enabled = false;
        // nothing may take over the destroy animation now: its end is what lets the piece go
        _travel?.Stop();
        _kindChange?.Stop();
        falling = false;
        if (HasCashBadge)
            square.Level.RewardBadgeCollected(cash: true);
        else if (HasGoldBadge)
            square.Level.RewardBadgeCollected(cash: false);
        _destruction = StartCoroutine(Destruction(showScore, explEffect));
    }

    private IEnumerator Destruction(bool showScore, bool explEffect)
    {
        var level = square.Level;
        switch (currentType)
        {
            case ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED:
                PlayDestroyAnimation();
                break;
            case ItemsTypes.PACKAGE:
                PlayDestroyAnimation();
                yield return new WaitForSeconds(PackageDelay);
                level.ShowFirework(this);
                break;
            case ItemsTypes.NONE:
                PlayDestroyAnimation();
                level.ShowExplosion(this);
                if (explEffect)
                    level.ShowReplaceEffect(this);
                break;
        }
        SendOffTimeBonus(level);
        level.PieceDestroyed(this, showScore);
        while (currentType == ItemsTypes.NONE && !animationFinished)
            yield return WaitForFixedUpdate.Next;
        square.DestroyBlock();
        SetOffEffect(level);
        if (NextType != ItemsTypes.NONE)
            LeaveSpecial();
        Release();
    }

    private void PlayDestroyAnimation()
    {
        if (Animator is { } animator)
            animator.SetTrigger("destroy");
        else
            animationFinished = true;
    }

    /// <summary>The effect of a special piece when it is destroyed.</summary>
    private void SetOffEffect(LevelManager level)
    {
        switch (currentType)
        {
            case ItemsTypes.VERTICAL_STRIPPED:
                DestroyVertical();
                break;
            case ItemsTypes.HORIZONTAL_STRIPPED:
                DestroyHorizontal();
                break;
            case ItemsTypes.PACKAGE:
                DestroyPackage();
                break;
            case ItemsTypes.BOMB when level.Session.IsBonusPhase:
                // in the bonus phase a colour bomb goes off as if swapped with a random plain piece
                if (level.GetRandomItems(1) is [var partner])
                    CheckChocoBomb(this, partner);
                break;
        }
    }

    /// <summary>A piece chosen to become special leaves a new one of that kind, in its colour, in its cell.</summary>
    private void LeaveSpecial()
    {
        var special = square.GenItem(true);
        if (special is null)
            return;
        special.NextType = NextType;
        special.SetColor(color);
        special.ChangeType();
    }

    private void SendOffTimeBonus(LevelManager level)
    {
        if (level.limitType != LIMIT.TIME || Transform.Find(TimeBonusName) is not { } bonus)
            return;
        bonus.SetParent(level.GameField, worldPositionStays: true);
        bonus.GameObject.GetComponent<Animator>()?.Play("5secfly");
        Destroy(bonus.GameObject, 1f);
        if (level.Session.IsPlaying)
            level.Limit += TimeBonusSeconds;
    }
}
