using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Progress;

/// <summary>
/// The map's camera: the pointer drags it, a released drag glides on and slows down, and after every frame's movement
/// the view is clamped into <see cref="Bounds"/>. In a window wider than a portrait phone the map is seen through a
/// portrait column in the middle (<see cref="PortraitAspect"/>), so the clamp keeps that column inside the bounds.
/// </summary>
public sealed class MapCamera : Behaviour
{
    /// <summary>The widest shape (width / height) the map is seen in: 3 : 5, a little wider than the 540 × 960
    /// window, so that a window only just wider than that gets no thin bars.</summary>
    public const float PortraitAspect = 0.6f;

    /// <summary>The shape of the map's view in the window now: the window's own, or the portrait column of a wider one.</summary>
    public static float ViewAspect => MathF.Min((float)Screen.Width / Screen.Height, PortraitAspect);

    public Camera? Camera;
    public MapBounds Bounds;

    private Vector2 _last;
    private Vector2 _velocity;
    private bool _dragging;
    private Vector3? _following;

    /// <summary>The rate, per second, of the camera's glide to a point it follows (an exponential approach).</summary>
    public const float FollowRate = 8f;

    /// <summary>Glides the camera to a point (the level the keyboard has reached) until the pointer takes over.</summary>
    public void Follow(Vector3 point) => _following = point;

    protected override void Awake() => Camera ??= GetComponent<Camera>();

    protected override void Update()
    {
        var pointer = YUp(Input.MousePosition);
        if (Input.GetMouseButtonDown(0))
        {
            _following = null;
            _dragging = true;
            _velocity = Vector2.Zero;
            _last = pointer;
        }
        else if (_dragging && Input.GetMouseButton(0))
        {
            // a finger that rests before letting go, or moves over the interface, leaves nothing to glide
            var moved = pointer != _last && !EventSystem.IsPointerOverUI();
            _velocity = moved ? _last - pointer : Vector2.Zero;
            if (moved)
                Transform.Position += WorldAt(_last) - WorldAt(pointer);
            _last = pointer;
        }
        else
        {
            if (Input.GetMouseButtonUp(0))
                _dragging = false;
            _velocity -= _velocity * Time.DeltaTime * 10f;
            Transform.Position += new Vector3(_velocity / 30f, 0f);
            if (_following is { } point)
            {
                var target = point with { Z = Transform.Position.Z };
                Transform.Position = Vector3.Lerp(Transform.Position, target, 1f - MathF.Exp(-FollowRate * Time.UnscaledDeltaTime));
            }
        }
    }

    protected override void LateUpdate() => SetPosition(Transform.Position);

    /// <summary>Places the camera at a point, clamped so that the view (the column the map shows in) stays inside the
    /// bounds; the depth stays.</summary>
    public void SetPosition(Vector3 point)
    {
        var h = 2f * (Camera?.OrthographicSize ?? 0f);
        var w = h * ViewAspect;
        var x = MathF.Min(MathF.Max(point.X, Bounds.Left + w / 2f), Bounds.Right - w / 2f);
        var y = MathF.Min(MathF.Max(point.Y, Bounds.Bottom + h / 2f), Bounds.Top - h / 2f);
        Transform.Position = new Vector3(x, y, Transform.Position.Z);
    }

    private Vector3 WorldAt(Vector2 yUp) => Camera?.ScreenToWorldPoint(new Vector2(yUp.X, Screen.Height - yUp.Y)) ?? Vector3.Zero;

    // window pixels have y down; the drag's velocity is kept the world's way up
    private static Vector2 YUp(Vector2 windowPixels) => new(windowPixels.X, Screen.Height - windowPixels.Y);
}
