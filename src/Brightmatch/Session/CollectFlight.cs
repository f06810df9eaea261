using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Session;

/// <summary>
/// A collected piece's copy flying to its goal icon along two curves (x reaches the icon at t 0.4, y at 0.5 after
/// a random dip or lift at 0.2; never below the board's lowest cells, so that a copy stays off the boost bar under
/// the board and inside a short window), spinning, on the fixed step of game time. It leaves at the piece's size and lands
/// at the icon's; the icon counts it on landing, and the landing may decide the level.
/// </summary>
public sealed class CollectFlight : Behaviour, IRecyclable
{
    public const float EndTime = 0.5f;
    public const float SpinDegreesPerSecond = 1000f;

    private static readonly FlightCurve Still = new((0f, 0f));

    /// <summary>The copy: a picture that takes the piece's sprite, flying; copies are used again from a pool.</summary>
    internal static readonly Prefab Template = new("CollectFlight", static parent =>
    {
        var copy = GameObject.CreateUI("CollectFlight", parent);
        copy.AddComponent<Image>().RaycastTarget = false;
        copy.AddComponent<CollectFlight>();
        return copy;
    });

    private FlightCurve _x = Still;
    private FlightCurve _y = Still;
    private float _speed;
    private float _lowest = float.MinValue;
    private float _start;
    private GameObject? _canvas;
    private Vector2 _fromSize;
    private Vector2 _toSize;
    private TargetIcon? _icon;

    /// <summary>True once the copy has reached its icon (it lands once, however many fixed steps a frame runs).</summary>
    public bool Landed { get; private set; }

    /// <summary>World position of the copy at the flight's time t.</summary>
    public Vector3 PositionAt(float t) => new(_x.Evaluate(t), MathF.Max(_lowest, _y.Evaluate(t)), 0f);

    /// <summary>Size on the canvas at the flight's time t: the piece's at the start, the icon picture's at the end.</summary>
    public Vector2 SizeAt(float t) => Vector2.Lerp(_fromSize, _toSize, Math.Clamp(t / EndTime, 0f, 1f));

    /// <param name="lowest">The lowest world height the copy may reach: the centre of the board's lowest cells.</param>
    internal void Launch(Vector3 from, Vector3 to, float lowest, GameObject canvas, Vector2 fromSize, TargetIcon? icon)
    {
        _canvas = canvas;
        _icon = icon;
        _lowest = lowest;
        _fromSize = fromSize;
        _toSize = icon?.imageRenderer?.GameObject.RectTransform?.SizeDelta ?? fromSize;
        if (icon is not null)
            icon.flying++;
        _x = new FlightCurve((0f, from.X), (0.4f, to.X));
        _y = new FlightCurve((0f, from.Y), (0.2f, from.Y + GameRandom.Range(-2f, 0.5f)), (EndTime, to.Y));
        _speed = GameRandom.Range(0.4f, 0.6f);
        _start = Time.FixedTime;
        Place(0f);
    }

    protected override void FixedUpdate()
    {
        if (Landed)
            return;
        var t = (Time.FixedTime - _start) * _speed;
        Place(t);
        Transform.LocalRotation += SpinDegreesPerSecond * Time.FixedDeltaTime;
        if (t < EndTime)
            return;
        Landed = true;
        PrefabPool.Release(GameObject);
        if (IsAlive(_icon))
            _icon.flying = Math.Max(0, _icon.flying - 1);
        LevelManager.THIS?.CollectFlightLanded();
    }

    void IRecyclable.OnReused()
    {
        (_x, _y, _speed, _start, _canvas, _icon) = (Still, Still, 0f, 0f, null, null);
        _lowest = float.MinValue;
        (_fromSize, _toSize) = (Vector2.Zero, Vector2.Zero);
        Landed = false;
    }

    private void Place(float t)
    {
        if (_canvas is null)
            return;
        Transform.Position = LevelManager.WorldToCanvas(_canvas, PositionAt(t));
        if (GameObject.RectTransform is { } rect)
            rect.SizeDelta = SizeAt(t);
    }
}
