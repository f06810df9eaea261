namespace Brightmatch.Platform;

/// <summary>
/// Something a canvas draws inside its object's <see cref="Platform.RectTransform"/>. Draw order is hierarchy
/// order: a later sibling is drawn over an earlier one, children over their parent.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointer hit tests can land on this graphic (and so whether it blocks what lies below).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The layout of the element; graphics live on UI objects only.</summary>
    public RectTransform RectTransform => UiObjects.RectOf(this);

    /// <summary>The root canvas above this graphic, or null when it is not under one.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>()?.RootCanvas;

    /// <summary>The colour to draw with: <see cref="Color"/> with its alpha multiplied by every canvas group above.</summary>
    public Color EffectiveColor => Color.WithAlpha(Color.A * CanvasGroup.AlphaAbove(Transform));

    protected internal override void Awake() => UiObjects.LogIfNotUi(this);
}
