using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>
/// The root of a screen-space UI tree. Its rectangle covers the window in canvas units: a 720 × 1280 reference
/// resolution scaled by <see cref="ScaleFactor"/> to fit inside the window, so the short side of a window of another
/// aspect gets the extra room. Canvas units have their origin at the bottom left, y up. Canvases are drawn by
/// <see cref="SortingOrder"/> (higher on top), ties by the order of their root objects. A canvas under another
/// canvas is laid out as an ordinary element of it and drawn with it.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 ReferenceResolution = new(720f, 1280f);

    public int SortingOrder { get; set; }

    /// <summary>
    /// The widest shape (width / height) a root canvas takes: in a wider window it keeps to a column of that shape in
    /// the middle, as tall as the window, and its anchors are that column's corners. Null: the whole window.
    /// </summary>
    public float? MaxAspect
    {
        get => _maxAspect;
        set
        {
            _maxAspect = value;
            Fit();
        }
    }

    private float? _maxAspect;

    /// <summary>Whether pointer hit tests look at this canvas at all.</summary>
    public bool RaycastEnabled { get; set; } = true;

    /// <summary>Creates a root UI object with a canvas, fitted to the window.</summary>
    public static GameObject Create(string name, int sortingOrder)
    {
        var go = GameObject.CreateUI(name);
        go.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return go;
    }

    public RectTransform RectTransform => UiObjects.RectOf(this);

    /// <summary>True when no canvas stands above this one.</summary>
    public bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>The outermost canvas this one belongs to (itself when it is a root).</summary>
    public Canvas RootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>()?.RootCanvas ?? this;

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor => ScaleFor(Screen.Width, Screen.Height);

    /// <summary>Width and height of the canvas in canvas units.</summary>
    public Vector2 Size => RectTransform.Size;

    /// <summary>Maps window pixels (origin top left) to canvas units (origin bottom left).</summary>
    public Vector2 ScreenToCanvas(Vector2 windowPixels) => ToCanvasUnits(windowPixels);

    /// <summary>Maps canvas units (origin bottom left) to window pixels (origin top left).</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        var scale = ScaleFactor;
        return new Vector2(canvasPoint.X * scale, Screen.Height - canvasPoint.Y * scale);
    }

    /// <summary>Appends the graphics to draw, in draw order (hierarchy order): inactive objects, disabled graphics,
    /// invisible ones and subtrees under a canvas group at alpha 0 are left out.</summary>
    public void CollectGraphics(List<Graphic> into) => CanvasWalk.Collect(this, into, CanvasWalk.Purpose.Draw);

    /// <summary>Fills the list with the active root canvases in draw order (the last one is drawn on top).</summary>
    public static void GetCanvasesInDrawOrder(List<Canvas> into) => Registry.GetDrawOrder(into);

    internal static float ScaleFor(int width, int height) =>
        MathF.Min(width / ReferenceResolution.X, height / ReferenceResolution.Y);

    internal static Vector2 ToCanvasUnits(Vector2 windowPixels)
    {
        var scale = ScaleFor(Screen.Width, Screen.Height);
        return new Vector2(windowPixels.X / scale, (Screen.Height - windowPixels.Y) / scale);
    }

    /// <summary>Sizes a root canvas to the window (or its middle column, see <see cref="MaxAspect"/>); a nested one
    /// takes its size from its layout.</summary>
    internal void Fit()
    {
        if (GameObject.RectTransform is not { } rect)
            return;
        if (!IsRoot)
        {
            (rect.RootSize, rect.RootOffset) = (null, Vector2.Zero);
            return;
        }
        var window = new Vector2(Screen.Width, Screen.Height) / ScaleFactor;
        var width = _maxAspect is { } widest ? MathF.Min(window.X, window.Y * widest) : window.X;
        rect.RootSize = new Vector2(width, window.Y);
        // canvas units stay the window's own (origin at its lower left), so the column starts off its left edge
        rect.RootOffset = new Vector2((window.X - width) / 2f, 0f);
    }

    private static CanvasSystem Registry =>
        Engine.Current.GetSystem<CanvasSystem>() ?? throw new InvalidOperationException($"{nameof(CanvasSystem)} is not registered");

    protected internal override void Awake() => UiObjects.LogIfNotUi(this);

    protected internal override void OnEnable()
    {
        Registry.Add(this);
        Fit();
    }

    protected internal override void OnDisable() => Registry.Remove(this);
}
