/*
 * Moves a marker between two waypoints of a path, a little each frame. Move looks up both ends,
 * puts the marker on the first and calls Next, which aims at the neighbouring index. Update then
 * advances the marker with WalkStraight or FollowCurve, which call Next again when that waypoint
 * is reached. At the target, Next ends the walk and runs the callback; Complete takes the same
 * exit early.
 */
using System.Numerics;
using Brightmatch.Platform;
using MapPath = MapScripts.Scripts.Path;

namespace Brightmatch.Progress;

/// <summary>The map's marker: walks the path's waypoints one by one, straight or along Catmull-Rom curves.</summary>
public sealed class WaypointsMover : Behaviour
{
    public MapPath? Path;

    /// <summary>World units per second (a scene value).</summary>
    public float Speed;

    /// <summary>
    /// During a walk, the index of the waypoint being approached, not the one last passed.
    /// </summary>
    private int _current;
    private int _target;
    private bool _forward;
    private bool _moving;
    private Action? _onArrived;
    private readonly SplineCurve _curve = new();
    private float _t;
    private float _segmentDuration;

    public bool IsMoving => _moving;

    /// <summary>Walks from one waypoint to another; ignored while walking.</summary>
    public void Move(Transform from, Transform to, Action? onArrived)
    {
        // The onArrived of an ignored call is dropped, not queued.
        if (_moving)
            return;
        var waypoints = Path?.Waypoints ?? [];
        _current = waypoints.IndexOf(from);
        _target = waypoints.IndexOf(to);
        // IndexOf gives -1 for a transform off the path, and a null Path counts as an empty list;
        // either way the callback runs before Move returns.
        if (_current < 0 || _target < 0)
        {
            Debug.LogWarning($"{nameof(WaypointsMover)}: a level's pivot is not on the path; the marker jumps there");
            PlaceAt(to.Position);
            onArrived?.Invoke();
            return;
        }
        _onArrived = onArrived;
        _forward = _target > _current;
        PlaceAt(from.Position);
        _moving = true;
        Next();
    }

    /// <summary>Ends a walk at once: the marker stands on its last waypoint and the arrival runs, as if it had walked.</summary>
    public void Complete()
    {
        if (!_moving)
            return;
        _current = _target;
        Next();
    }

    protected override void Update()
    {
        if (!_moving || Path is null)
            return;
        if (Path.IsCurved)
            FollowCurve(Time.DeltaTime);
        else
            WalkStraight(Time.DeltaTime);
    }

    private void WalkStraight(float dt)
    {
        var to = Flat(Path!.Waypoints[_current].Position);
        var at = Flat(Transform.Position);
        var distance = Vector2.Distance(at, to);
        var stepLength = Speed * dt;
        // The last step snaps to the waypoint instead of overshooting it; the unused part of the
        // step is not carried into the next segment.
        if (distance > stepLength)
        {
            PlaceAt(at + (to - at) / distance * stepLength);
            return;
        }
        PlaceAt(to);
        Next();
    }

    private void FollowCurve(float dt)
    {
        _t += dt / _segmentDuration;
        if (_t > 1f)
        {
            _t = 0f;
            Next();
            return;
        }
        PlaceAt(_curve.GetPoint(_t));
    }

    private void Next()
    {
        if (_current == _target)
        {
            _moving = false;
            // a curve's last frame stops short of the end: stand on the level itself
            PlaceAt(Flat(Path!.Waypoints[_target].Position));
            // The walk's state is cleared before the callback runs, so the callback may call Move
            // again without being ignored or losing its new onArrived.
            var arrived = _onArrived;
            _onArrived = null;
            arrived?.Invoke();
            return;
        }
        _current += _forward ? 1 : -1;
        if (Path!.IsCurved)
            PrepareCurve();
    }

    private void PrepareCurve()
    {
        var waypoints = Path!.Waypoints;
        var count = waypoints.Count;
        var d = _forward ? 1 : -1;
        var from = _current - d;
        int Clamp(int i) => Math.Clamp(i, 0, count - 1);
        Vector2 At(int i) => Flat(waypoints[Clamp(i)].Position);
        // The curve runs from the waypoint just left to _current; the outer two only shape it.
        // Clamping repeats an end point: going from 0 to 1 uses 0, 0, 1, 2.
        _curve.Apply(At(from - d), At(from), At(from + d), At(from + 2 * d));
        // The segment's lower index in either direction: 2 to 3 and 3 to 2 both give 2. Its
        // straight length sets the time, so 3 units at Speed 2 take 1.5 seconds.
        var k = (_current - (_forward ? 1 : 0) + count) % count;
        _segmentDuration = Vector2.Distance(Flat(waypoints[k].Position), Flat(waypoints[(k + 1) % count].Position)) / Speed;
        _t = 0f;
    }

    private void PlaceAt(Vector3 world) => PlaceAt(Flat(world));

    /// <summary>
    /// Keeps the marker's own Z, so its depth does not follow the waypoints.
    /// </summary>
    private void PlaceAt(Vector2 point) => Transform.Position = new Vector3(point, Transform.Position.Z);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
