using System.Collections;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Board;

public sealed partial class Item
{
    private Routine? _kindChange;
    private bool _leaving;

    private bool IsChangingType => _kindChange is { IsDone: false };

    /// <summary>Pops in with the look of <see cref="NextType"/> and takes it on once the appear animation has played.</summary>
    public void ChangeType() => _kindChange = StartCoroutine(ChangingType());

    private IEnumerator ChangingType()
    {
        if (IsSpecial(NextType))
        {
            var bank = SoundBank.Instance;
            // at once, so that no frame shows the new look at full size before the pop
            Animator?.Play("appear");
            SoundBank.Play(NextType == ItemsTypes.PACKAGE ? bank?.appearPackage : bank?.appearStipedColorBomb);
            if (NextType == ItemsTypes.BOMB)
                color = BombColor;
            // the pop shows the new look: a piece still popping in from the first fill would otherwise change at its end
            ShowKind(NextType);
        }
        while (!appeared)
            yield return WaitForFixedUpdate.Next;
        if (NextType == ItemsTypes.NONE)
            yield break;
        ShowKind(NextType);
        currentType = debugType = NextType;
        NextType = ItemsTypes.NONE;
    }

    /// <summary>Striped pieces, packages and colour bombs.</summary>
    public static bool IsSpecial(ItemsTypes kind) => kind is not (ItemsTypes.NONE or ItemsTypes.INGREDIENT);

    /// <summary>Called by the appear animation at its end.</summary>
    public void SetAppeared()
    {
        appeared = true;
        StartIdleAnim();
        if (currentType == ItemsTypes.PACKAGE)
            Animator?.SetBool("package_idle", true);
    }

    /// <summary>Leaves the board without effects: fades out and is gone a second later.</summary>
    public void SmoothDestroy()
    {
        if (_leaving)
            return;
        _leaving = true;
        if (square && square.item == this)
            square.item = null;
        if (GetComponent<BoxCollider2D>() is { } touch)
            touch.Enabled = false;
        Animator?.SetTrigger("disAppear");
        Release(1f);
    }

    /// <summary>Takes the piece off the board without scoring: with a fade, or through its destruction.</summary>
    internal void RemoveWithoutScore(bool smooth)
    {
        if (smooth)
            SmoothDestroy();
        else
            DestroyItem(false, "", false);
    }

    /// <summary>The destruction of a piece with its effects; the cascade brings it.</summary>
    public partial void DestroyItem(bool showScore, string label, bool explEffect);
}
