/*
 * Checks which colliders Physics2D finds at a world point and in what order. Box builds a named
 * box from local placement values, and the tests query points just inside and just outside the
 * area it should cover. The first tests deal with rotation, scale, parents and offset, the later
 * ones with colliders that must be skipped and with ranking where several overlap. OverlapPoint is
 * expected to return the same box that OverlapPointAll lists first.
 */
using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Physics;

[Collection(EngineCollection.Name)]
public sealed class OverlapPointTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Placement is local, so a box with a parent is positioned in the parent's space; a missing
    /// scale means one.
    /// </summary>
    private static BoxCollider2D Box(string name, Vector3 position, Vector2 size, float rotation = 0f, Vector2? scale = null, Transform? parent = null)
    {
        var go = GameObject.Create(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = rotation;
        var s = scale ?? Vector2.One;
        go.Transform.LocalScale = new Vector3(s.X, s.Y, 1f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    [Theory]
    // a 2 × 1 box turned by 90° stands 1 wide and 2 tall
    [InlineData(0f, 0.9f, true)]
    [InlineData(0.45f, -0.95f, true)]
    [InlineData(0.9f, 0f, false)]
    [InlineData(0f, 1.1f, false)]
    public void A_rotated_box_covers_its_turned_rectangle(float x, float y, bool hit)
    {
        // The turned box spans ±0.5 in x and ±1 in y. The point (0.9, 0) would hit if the rotation
        // were ignored, and (0.45, -0.95) lies just inside a corner.
        Box("b", Vector3.Zero, new Vector2(2f, 1f), rotation: 90f);
        Assert.Equal(hit, Physics2D.OverlapPoint(new Vector2(x, y)) is not null);
    }

    [Theory]
    // a unit box scaled 3 × 0.5 around (10, 0)
    [InlineData(11.4f, 0f, true)]
    [InlineData(11.6f, 0f, false)]
    [InlineData(10f, 0.2f, true)]
    [InlineData(10f, 0.3f, false)]
    public void A_scaled_box_grows_with_its_scale(float x, float y, bool hit)
    {
        // Half extents become 1.5 and 0.25, so the box runs from 8.5 to 11.5 in x and from -0.25
        // to 0.25 in y; the rows probe both sides of those edges.
        Box("b", new Vector3(10f, 0f, 0f), Vector2.One, scale: new Vector2(3f, 0.5f));
        Assert.Equal(hit, Physics2D.OverlapPoint(new Vector2(x, y)) is not null);
    }

    [Theory]
    // parent scaled 2 and turned 90°; the child's box (size 1, offset (1, 0)) lands at world (0, 2), 2 × 2
    [InlineData(0f, 2f, true)]
    [InlineData(0.9f, 2.9f, true)]
    [InlineData(0f, 0.5f, false)]
    [InlineData(2f, 0f, false)]
    public void Parents_scale_turn_and_offset_the_box(float x, float y, bool hit)
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        parent.Transform.LocalRotation = 90f;
        var box = Box("b", Vector3.Zero, Vector2.One, parent: parent.Transform);
        // The offset is scaled to (2, 0) and then turned to (0, 2), so the box covers x from -1 to
        // 1 and y from 1 to 3. The row (2, 0) is where the centre would lie if the offset were
        // scaled but not turned.
        box.Offset = new Vector2(1f, 0f);
        Assert.Equal(hit, Physics2D.OverlapPoint(new Vector2(x, y)) is not null);
    }

    [Fact]
    public void A_box_shrunk_to_nothing_is_never_hit()
    {
        // A zero scale cannot be inverted to bring the point into the box's space. Both the box's
        // own centre and a point away from it must miss, so no division by zero may turn into a
        // hit.
        Box("b", Vector3.Zero, Vector2.One, scale: new Vector2(0f, 1f));
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(5f, 0f)));
    }

    [Fact]
    public void Disabled_colliders_inactive_objects_and_destroyed_ones_are_ignored()
    {
        var disabled = Box("disabled", Vector3.Zero, Vector2.One);
        disabled.Enabled = false;
        var parent = new GameObject("parent");
        Box("under inactive", Vector3.Zero, Vector2.One, parent: parent.Transform);
        // The box is switched off through its parent and not by its own flag, so the query has to
        // respect the whole chain.
        parent.SetActive(false);
        var destroyed = Box("destroyed", Vector3.Zero, Vector2.One);
        EngineObject.Destroy(destroyed.GameObject);
        // Destroy completes at the end of a frame, so a step must pass before the query.
        _f.Step();
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Empty(Physics2D.OverlapPointAll(Vector2.Zero));
    }

    [Fact]
    public void The_highest_sorting_order_wins_then_the_nearest_z_then_the_later_drawn()
    {
        // No renderer ranks as sorting order 0, and a larger z counts as nearer.
        var far = Box("far", new Vector3(0f, 0f, -5f), Vector2.One);
        var near = Box("near", new Vector3(0f, 0f, 5f), Vector2.One);
        var sortedFar = Box("sorted far", new Vector3(0f, 0f, -9f), Vector2.One);
        sortedFar.GameObject.AddComponent<SpriteRenderer>().SortingOrder = 4;
        var sortedNear = Box("sorted near", new Vector3(0f, 0f, 1f), Vector2.One);
        sortedNear.GameObject.AddComponent<SpriteRenderer>().SortingOrder = 4;
        var sortedNearLater = Box("sorted near, later", new Vector3(0f, 0f, 1f), Vector2.One);
        sortedNearLater.GameObject.AddComponent<SpriteRenderer>().SortingOrder = 4;
        // Its z of 0 is nearer than the -5 of far, yet it comes last, because sorting order -1 is
        // compared before z.
        var below = Box("below", Vector3.Zero, Vector2.One);
        below.GameObject.AddComponent<SpriteRenderer>().SortingOrder = -1;

        Assert.Same(sortedNearLater, Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Equal(
            [sortedNearLater, sortedNear, sortedFar, near, far, below],
            Physics2D.OverlapPointAll(Vector2.Zero));
    }

    [Fact]
    public void Hierarchy_order_decides_between_equal_boxes()
    {
        var first = Box("first", Vector3.Zero, Vector2.One);
        var second = Box("second", Vector3.Zero, Vector2.One);
        Assert.Same(second, Physics2D.OverlapPoint(Vector2.Zero));
        // Moving second to the front of its siblings makes first the later drawn. The tie
        // therefore follows the current hierarchy and not the order of creation.
        second.Transform.SetAsFirstSibling();
        Assert.Same(first, Physics2D.OverlapPoint(Vector2.Zero));
    }
}
