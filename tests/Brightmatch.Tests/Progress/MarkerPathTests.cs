/*
 * Tests how the map's marker travels along a path of waypoints and, at the end, the curve class on
 * its own. The constructor builds a four-point path and a mover that uses it; Walk then moves the
 * marker frame by frame and records which waypoints it comes near and how often it reports
 * arrival. Straight and curved paths go through the same check, so both must visit the same
 * waypoints and stop on the same spot.
 */
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;
using MapPath = MapScripts.Scripts.Path;

namespace Brightmatch.Tests.Progress;

[Collection(EngineCollection.Name)]
public sealed class MarkerPathTests : IDisposable
{
    /// <summary>
    /// Legs of 2, 2 and 3 units with a turn at each inner point, so cutting a corner would show. A
    /// point's index is also its waypoint's index in the path.
    /// </summary>
    private static readonly Vector2[] Points = [new(0f, 0f), new(0f, 2f), new(2f, 2f), new(2f, 5f)];

    /// <summary>
    /// Field initialisers run before the constructor body, so the engine exists by the time the
    /// body creates game objects.
    /// </summary>
    private readonly EngineFixture _f = new();
    private readonly MapPath _path;
    private readonly WaypointsMover _mover;

    public MarkerPathTests()
    {
        _path = new GameObject("Path").AddComponent<MapPath>();
        foreach (var (p, i) in Points.Select((p, i) => (p, i)))
        {
            var waypoint = GameObject.Create("Waypoint" + i, _path.Transform);
            waypoint.Transform.LocalPosition = new Vector3(p, 0f);
            _path.Waypoints.Add(waypoint.Transform);
        }
        _mover = new GameObject("Marker").AddComponent<WaypointsMover>();
        _mover.Path = _path;
        // In units per second; the times in the tests below are worked out from it.
        _mover.Speed = 2f;
    }

    public void Dispose() => _f.Dispose();

    private Vector2 At => new(_mover.Transform.Position.X, _mover.Transform.Position.Y);

    /// <summary>Walks and returns the waypoints passed within a hair, in order, and how often the arrival was called.</summary>
    private (List<int> Passed, int Arrivals) Walk(int from, int to)
    {
        var passed = new List<int>();
        var arrivals = 0;
        _mover.Move(_path.Waypoints[from], _path.Waypoints[to], () => arrivals++);
        // The frame limit ends a walk that never arrives, which then fails on the arrival count
        // instead of hanging.
        for (var frame = 0; frame < 600 && _mover.IsMoving; frame++)
        {
            _f.Step();
            // The radius has to be larger than half the distance covered in one frame, or a step
            // could pass a waypoint unnoticed. A higher speed would need a wider one.
            var near = Array.FindIndex(Points, p => Vector2.Distance(p, At) < 0.06f);
            // The marker can be near a waypoint for several frames, so an index is added only when
            // it differs from the last one.
            if (near >= 0 && (passed.Count == 0 || passed[^1] != near))
                passed.Add(near);
        }
        return (passed, arrivals);
    }

    [Theory]
    [InlineData(false, 0, 3, new[] { 1, 2, 3 })]
    [InlineData(false, 3, 0, new[] { 2, 1, 0 })]
    [InlineData(true, 0, 3, new[] { 1, 2, 3 })]
    [InlineData(true, 3, 1, new[] { 2, 1 })]
    public void The_marker_visits_every_waypoint_between_in_order_and_stops_on_the_last(bool curved, int from, int to, int[] visited)
    {
        _path.IsCurved = curved;
        var (passed, arrivals) = Walk(from, to);
        // The first frames may still be near the starting waypoint, so leading entries for it are
        // dropped; the later order must match exactly.
        Assert.Equal(visited, passed.SkipWhile(i => i == from));
        Assert.Equal(1, arrivals);
        // Compared without tolerance: the marker must end exactly on the waypoint, on a curve too.
        Assert.Equal(Points[to], At);
    }

    [Fact]
    public void A_straight_walk_goes_at_its_speed()
    {
        _mover.Move(_path.Waypoints[0], _path.Waypoints[1], null);
        _f.Run(0.5f);
        // Half a second at 2 units per second is 1 unit; the margin of 0.05 allows for whole
        // frames.
        Assert.InRange(At.Y, 0.95f, 1.05f);
        Assert.Equal(0f, At.X);
    }

    [Fact]
    public void A_second_move_while_walking_is_ignored()
    {
        var first = 0;
        var second = 0;
        _mover.Move(_path.Waypoints[0], _path.Waypoints[3], () => first++);
        _f.Step();
        _mover.Move(_path.Waypoints[3], _path.Waypoints[0], () => second++);
        // The full path is 7 units, 3.5 seconds at this speed, so 6 seconds is ample for the first
        // walk to finish.
        _f.Run(6f);
        Assert.Equal((1, 0), (first, second));
        Assert.Equal(Points[3], At);
    }

    [Fact]
    public void The_curve_runs_from_its_second_point_to_its_third()
    {
        var curve = new SplineCurve();
        curve.Apply(new(0f, 0f), new(1f, 0f), new(2f, 1f), new(3f, 1f));
        Assert.Equal(new Vector2(1f, 0f), curve.GetPoint(0f));
        Assert.Equal(new Vector2(2f, 1f), curve.GetPoint(1f));
        // The four points lie symmetrically around (1.5, 0.5), so the halfway value must fall
        // there, midway between the second and third points.
        Assert.Equal(new Vector2(1.5f, 0.5f), curve.GetPoint(0.5f));
    }
}
