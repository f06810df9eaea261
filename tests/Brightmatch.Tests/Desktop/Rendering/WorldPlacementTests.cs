/*
 * Builds a random chain of five nested objects and, at each depth, compares the placement derived
 * from the previous one with the position, scale and rotation the transform reports. Checking at
 * each level shows the depth at which the two first part.
 */
using System.Numerics;
using Brightmatch.Desktop.Rendering;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Desktop.Rendering;

/// <summary>The placement carried down the renderer's walk matches what the transforms work out through their parents.</summary>
[Collection(EngineCollection.Name)]
public sealed class WorldPlacementTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_chain_of_moved_turned_and_scaled_parents_places_its_last_child_where_the_transform_says(int seed)
    {
        // The seed fixes the chain, so a failing case can be repeated.
        var random = new Random(seed);
        float Next(float range) => (float)(random.NextDouble() * 2 - 1) * range;
        Transform? parent = null;
        var placement = WorldPlacement.Root;
        for (var depth = 0; depth < 5; depth++)
        {
            var go = new GameObject($"level{depth}");
            go.Transform.SetParent(parent);
            go.Transform.LocalPosition = new Vector3(Next(3f), Next(3f), Next(2f));
            go.Transform.LocalRotation = Next(180f);
            // a mirrored axis now and then, as flipped sprites have
            go.Transform.LocalScale = new Vector3(Next(2f), 0.5f + Math.Abs(Next(1f)), 1f + Next(0.5f));
            parent = go.Transform;
            // Must follow the settings above, as the child's placement is worked out from its
            // local values.
            placement = placement.Child(parent);

            Assert.True(Vector3.Distance(parent.Position, placement.Position) < 1e-3f, $"{parent.Position} against {placement.Position}");
            Assert.True(Vector3.Distance(parent.LossyScale, placement.Scale) < 1e-4f);
            // Angles are compared as plain numbers to three decimals: 190 and -170 degrees would
            // fail, though they look the same.
            Assert.Equal(parent.Rotation, placement.Rotation, 3);
        }
    }
}
