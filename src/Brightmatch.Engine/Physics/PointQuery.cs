using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>Walks the scene graph in draw order collecting the colliders under a point.</summary>
internal struct PointQuery(Vector2 point, List<PointQuery.Hit>? all)
{
    private int _order;
    private Hit? _top;

    public readonly Collider2D? Top => _top?.Collider;

    public void Run()
    {
        var roots = Engine.Current.Roots;
        for (var i = 0; i < roots.Count; i++)
            Visit(roots[i]);
    }

    private void Visit(GameObject go)
    {
        // walking down from the roots, an object is active in the hierarchy exactly when every step is active
        if (go.IsDestroyed || !go.ActiveSelf)
            return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider2D { Enabled: true, IsDestroyed: false } c && c.OverlapPoint(point))
                Add(new Hit(c, SortingOrderOf(go), go.Transform.Position.Z, _order++));
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i].GameObject);
    }

    private void Add(Hit hit)
    {
        all?.Add(hit);
        if (_top is not { } top || hit.CompareTo(top) > 0)
            _top = hit;
    }

    private static int SortingOrderOf(GameObject go) => go.GetComponent<RendererComponent>()?.SortingOrder ?? 0;

    /// <summary>A collider under the point with what decides which one is on top.</summary>
    internal readonly record struct Hit(Collider2D Collider, int SortingOrder, float Z, int DrawOrder) : IComparable<Hit>
    {
        public int CompareTo(Hit other)
        {
            var bySorting = SortingOrder.CompareTo(other.SortingOrder);
            if (bySorting != 0)
                return bySorting;
            var byDepth = Z.CompareTo(other.Z);
            return byDepth != 0 ? byDepth : DrawOrder.CompareTo(other.DrawOrder);
        }
    }
}
