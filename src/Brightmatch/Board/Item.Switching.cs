using System.Collections;
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;

namespace Brightmatch.Board;

public sealed partial class Item
{
    /// <summary>Swaps take 1 / 5 s each way.</summary>
    public const float SwapSpeed = 5f;

    private const float FrontDepth = 0.3f;

    private Routine? _swap;

    /// <summary>Swaps this piece with <see cref="switchItem"/>: a swap that makes a match or meets a special stands,
    /// any other is played back.</summary>
    public void Switching() => _swap = StartCoroutine(SwapSequence());

    private IEnumerator SwapSequence()
    {
        var target = switchSquare;
        var partner = switchItem;
        if (switchDirection == Vector3.Zero || !target || !partner)
        {
            ResetDrag();
            yield break;
        }
        Debug.LogVerbose("Switching");
        var level = square.Level;
        level.DragBlocked = true;
        var origin = square;
        target.item = this;
        origin.item = partner;
        var d = target.FindMatchesAround(FindSeparating.NONE, 3).Count;
        var o = origin.FindMatchesAround(FindSeparating.NONE, 3).Count;
        var total = SwapTotal(this, partner, d, o);

        var p0 = Transform.LocalPosition;
        var there = target.Transform.LocalPosition;
        SoundBank.Play(SoundBank.Instance?.swap);
        yield return MovePair(partner, p0, there + Front(FrontDepth), there + Front(Depth), p0);

        var hand = level.ArmedBoost == BoostType.Hand;
        var ingredient = currentType == ItemsTypes.INGREDIENT || partner.currentType == ItemsTypes.INGREDIENT;
        if ((total == 0 && !hand) || (ingredient && o + total < 3))
        {
            target.item = partner;
            origin.item = this;
            SoundBank.Play(SoundBank.Instance?.wrongMatch);
            yield return MovePair(partner, there + Front(FrontDepth), p0, p0, there + Front(Depth));
            level.DragBlocked = false;
            AI.THIS?.CheckPossibleCombines();
        }
        else
        {
            SwapStands(level, partner, origin, target, hand, d, o, total, p0 - there);
        }
        level.RewardBadgeRoll();
        ResetDrag();
    }

    /// <summary>The matched pieces of both places, plus one for a colour bomb meeting anything but an ingredient and
    /// one for two specials; two ingredients never swap.</summary>
    internal static int SwapTotal(Item a, Item b, int d, int o)
    {
        if (a.currentType == ItemsTypes.INGREDIENT && b.currentType == ItemsTypes.INGREDIENT)
            return 0;
        var total = d + o;
        if ((a.currentType == ItemsTypes.BOMB && b.currentType != ItemsTypes.INGREDIENT)
            || (b.currentType == ItemsTypes.BOMB && a.currentType is not (ItemsTypes.BOMB or ItemsTypes.INGREDIENT)))
            total++;
        if (a.currentType != ItemsTypes.NONE && b.currentType != ItemsTypes.NONE)
            total++;
        return total;
    }

    private static Vector3 Front(float depth) => new(0f, 0f, depth);

    /// <summary>Moves this piece and its partner at once, every frame, over 1 / <see cref="SwapSpeed"/> s of game time.</summary>
    private IEnumerator MovePair(Item partner, Vector3 from, Vector3 to, Vector3 partnerFrom, Vector3 partnerTo)
    {
        var t0 = Time.GameTime;
        while (true)
        {
            var k = Math.Min((Time.GameTime - t0) * SwapSpeed, 1f);
            Transform.LocalPosition = VectorMath.Lerp(from, to, k);
            if (partner)
                partner.Transform.LocalPosition = VectorMath.Lerp(partnerFrom, partnerTo, k);
            if (k >= 1f)
                yield break;
            yield return null;
        }
    }
}
