using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>
/// A clickable UI element: <see cref="OnClick"/> runs when the pointer is pressed and released over it while it is
/// interactable. It is hit through a graphic on its object or its children (usually an <see cref="Image"/>).
/// While pressed it is drawn at <see cref="PressedScale"/> of its size.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public const float PressedScale = 0.95f;

    private Vector3? _restScale;

    public UiEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>False for a button that keeps its size while pressed (a slider's track, whose width is its scale).</summary>
    public bool ScalesWhenPressed { get; set; } = true;

    /// <summary>The main action of its panel (Play, Resume, Next, Try again): a panel that opens while the keyboard is in
    /// use takes the focus here rather than on its first button.</summary>
    public bool IsDefault { get; set; }

    /// <summary>False for a button the keyboard's focus passes over (an advert banner along the window's edge).</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Interactable, enabled, active, and no canvas group above turns interaction off.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.InteractableAbove(Transform);

    public bool IsPressed => _restScale is not null;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable || IsPressed || !ScalesWhenPressed)
            return;
        _restScale = Transform.LocalScale;
        Transform.LocalScale = _restScale.Value * new Vector3(PressedScale, PressedScale, 1f);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
            OnClick.Invoke();
    }

    protected internal override void OnDisable() => Release();

    private void Release()
    {
        if (_restScale is not { } rest)
            return;
        _restScale = null;
        if (!IsDestroyed)
            Transform.LocalScale = rest;
    }
}
