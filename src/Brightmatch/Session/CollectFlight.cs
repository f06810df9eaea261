using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Session;

/// <summary>
/// A collected piece's copy flying to its goal icon along two curves (x reaches the icon at t 0.4, y at 0.5 after
/// a random dip or lift at 0.2), spinning, on the fixed step of game time. Its landing may decide the level.
/// </summary>
public sealed class CollectFlight : Behaviour
{
    public const float EndTime = 0.5f;
    public const float SpinDegreesPerSecond = 1000f;

    private FlightCurve _x = new((0f, 0f));
    private FlightCurve _y = new((0f, 0f));
    private float _speed;
    private float _start;
    private GameObject? _canvas;

    /// <summary>World position of the copy at the flight's time t.</summary>
    public Vector3 PositionAt(float t) => new(_x.Evaluate(t), _y.Evaluate(t), 0f);

    internal void Launch(Vector3 from, Vector3 to, GameObject canvas)
    {
        _canvas = canvas;
        _x = new FlightCurve((0f, from.X), (0.4f, to.X));
        _y = new FlightCurve((0f, from.Y), (0.2f, from.Y + GameRandom.Range(-2f, 0.5f)), (EndTime, to.Y));
        _speed = GameRandom.Range(0.4f, 0.6f);
        _start = Time.FixedTime;
        Place(0f);
    }

    protected override void FixedUpdate()
    {
        var t = (Time.FixedTime - _start) * _speed;
        Place(t);
        Transform.LocalRotation += SpinDegreesPerSecond * Time.FixedDeltaTime;
        if (t < EndTime)
            return;
        Destroy(GameObject);
        LevelManager.THIS?.CollectFlightLanded();
    }

    private void Place(float t)
    {
        if (_canvas is not null)
            Transform.Position = LevelManager.WorldToCanvas(_canvas, PositionAt(t));
    }
}
