/*
 * Builds a row of four children with a spacing of 100, hides the second, steps the engine once and
 * compares where all four stand.
 */
using System.Numerics;
using Brightmatch.Content;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Content;

/// <summary>A row lays out only its shown children, centred and a spacing apart, and keeps their heights.</summary>
[Collection(EngineCollection.Name)]
public sealed class HorizontalRowTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Shown_children_are_centred_a_spacing_apart_and_hidden_ones_leave_no_gap()
    {
        var canvas = Canvas.Create("CanvasRow", sortingOrder: 0);
        var row = GameObject.CreateUI("Row", canvas.Transform);
        row.AddComponent<HorizontalRow>().Spacing = 100f;
        var children = Enumerable.Range(0, 4).Select(i => GameObject.CreateUI($"c{i}", row.Transform).RectTransform!).ToArray();
        // An X of 999 marks a child the row has not placed, and the Y of 7 must survive the
        // layout.
        foreach (var child in children)
            child.AnchoredPosition = new Vector2(999f, 7f);
        children[1].GameObject.SetActive(false);

        _f.Step();

        // Three shown children take -100, 0 and 100 around the centre, while the hidden one keeps
        // 999.
        Assert.Equal([new(-100f, 7f), new(999f, 7f), new(0f, 7f), new(100f, 7f)], children.Select(static c => c.AnchoredPosition));
    }
}
