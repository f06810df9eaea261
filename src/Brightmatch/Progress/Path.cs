using Brightmatch.Platform;

namespace MapScripts.Scripts;

/// <summary>The map's path: waypoints in walking order; the level buttons' pivots are among them.</summary>
public sealed class Path : Behaviour
{
    public List<Transform> Waypoints = [];
    public bool IsCurved;
}
