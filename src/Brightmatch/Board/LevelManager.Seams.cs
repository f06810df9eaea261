using Brightmatch.Progress;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    // Moments of the session, the boosts and the reward panels that the swap and the cascade reach. Until those
    // parts exist the board plays on its own: no boost is ever armed, no collected piece flies to a goal icon,
    // the limit and the goals decide nothing, and a collected reward badge opens no panel.

    /// <summary>A collected piece is flying to its goal icon; the last one to land decides the level.</summary>
    public bool collectFlightActive;

    /// <summary>Decides between the continue offer, the bonus phase and playing on.</summary>
    public partial void CheckWinLose();

    /// <summary>The kind of the armed in-level boost (<c>ActivatedBoost</c>'s kind).</summary>
    partial void ReadActivatedBoost(ref BoostType kind);

    /// <summary>The armed boost has been used: <c>ActivatedBoost</c> becomes none, which spends it.</summary>
    partial void ClearActivatedBoost();

    /// <summary>An armed Bomb or Random_color boost is applied to the pressed piece.</summary>
    partial void ApplyActivatedBoost(Item piece);

    /// <summary>A destroyed piece carried a reward badge: the cash or gold reward panels open.</summary>
    partial void OpenBadgeReward(bool cash);

    /// <summary>The kind of the armed in-level boost, <see cref="BoostType.None"/> when none is armed.</summary>
    public BoostType ArmedBoost
    {
        get
        {
            var kind = BoostType.None;
            ReadActivatedBoost(ref kind);
            return kind;
        }
    }

    internal void SpendArmedBoost() => ClearActivatedBoost();

    internal void RewardBadgeCollected(bool cash) => OpenBadgeReward(cash);

    /// <summary>Ingredients standing in the lowest cell of their column are taken out in the next cycle.</summary>
    public void CheckIngredient()
    {
        foreach (var cell in GetBottomRow())
        {
            if (cell.item is { currentType: ItemsTypes.INGREDIENT } piece && piece && !destroyAnyway.Contains(piece))
                destroyAnyway.Add(piece);
        }
    }
}
