namespace Brightmatch.Platform;

/// <summary>
/// Settings for a whole UI subtree: <see cref="Alpha"/> multiplies down the tree, <see cref="Interactable"/> false
/// turns off the buttons below, <see cref="BlocksRaycasts"/> false lets the pointer pass through the subtree.
/// A subtree at alpha 0 is neither drawn nor hit.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Mathf.Clamp01(value);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Product of the alphas of the groups on this object and its ancestors.</summary>
    internal static float AlphaAbove(Transform from)
    {
        var alpha = 1f;
        for (var t = from; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { } group)
                alpha *= group.Alpha;
        return alpha;
    }

    /// <summary>False when a group on this object or an ancestor is not interactable.</summary>
    internal static bool InteractableAbove(Transform from)
    {
        for (var t = from; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Interactable: false })
                return false;
        return true;
    }
}
