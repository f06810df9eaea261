using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>
/// A horizontal slider: a value from 0 to 1, set by pressing or dragging along its rect, or by Left and Right (to the
/// next tenth that way) while its <see cref="Button"/> on the same object has the keyboard focus (that button must
/// not scale when pressed: <see cref="Button.ScalesWhenPressed"/>). Its fill image and its knob show the value.
/// </summary>
public sealed class Slider : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, ISideArrows
{
    /// <summary>How far one press of Left or Right moves the value.</summary>
    public const float KeyStep = 0.1f;

    private readonly List<Action<float>> _listeners = [];
    private readonly List<Action> _committed = [];
    private float _value;

    /// <summary>The image filled from the left up to the value (its fill amount).</summary>
    public Image? Fill { get; set; }

    /// <summary>The knob, kept at the value along the slider's width.</summary>
    public RectTransform? Knob { get; set; }

    public float Value => _value;

    /// <summary>Heard with the new value whenever the player changes it.</summary>
    public void AddListener(Action<float> listener) => _listeners.Add(listener);

    /// <summary>Heard when a change is complete: the pointer let go, or a key's step made (a moment to store it).</summary>
    public void AddCommitListener(Action listener) => _committed.Add(listener);

    /// <summary>Shows a value without telling the listeners (a stored value read back).</summary>
    public void Show(float value)
    {
        _value = Mathf.Clamp01(value);
        if (Fill is not null)
            Fill.FillAmount = _value;
        if (Knob is not null && GameObject.RectTransform is { } rect)
            Knob.AnchoredPosition = new Vector2((_value - 0.5f) * rect.Size.X, Knob.AnchoredPosition.Y);
    }

    /// <summary>A step of the keys: to the next tenth up (<paramref name="direction"/> 1, right) or down (-1, left).</summary>
    public void Step(int direction)
    {
        // a value between two tenths goes to the next one that way; the small margin keeps 0.7 from counting as 0.69…
        var tenths = _value / KeyStep;
        var from = direction > 0 ? MathF.Floor(tenths + 1e-3f) : MathF.Ceiling(tenths - 1e-3f);
        Change((from + Math.Sign(direction)) * KeyStep);
        Commit();
    }

    void ISideArrows.StepSideways(int direction) => Step(direction);

    public void OnPointerDown(PointerEventData eventData) => Follow(eventData);

    public void OnDrag(PointerEventData eventData) => Follow(eventData);

    public void OnPointerUp(PointerEventData eventData) => Commit();

    private void Commit()
    {
        foreach (var listener in _committed.ToArray())
            listener();
    }

    private void Follow(PointerEventData pointer)
    {
        if (GameObject.RectTransform is not { } rect)
            return;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        var width = corners[2].X - corners[0].X;
        if (width > 0f)
            Change((pointer.Position.X - corners[0].X) / width);
    }

    private void Change(float value)
    {
        var previous = _value;
        Show(value);
        if (_value == previous)
            return;
        foreach (var listener in _listeners.ToArray())
            listener(_value);
    }
}
