/*
 * Puts four children, the second hidden, under a LineLayout with a spacing of 100 and compares
 * every anchored position. Lay builds the tree, runs one engine step and returns the children.
 * Positions are settled during a step, so the test that turns the row into a column steps again
 * before it compares.
 */
using System.Numerics;
using Brightmatch.Content;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Content;

/// <summary>A row (or column) lays out only its shown children, centred and a spacing apart, and keeps their other coordinate.</summary>
[Collection(EngineCollection.Name)]
public sealed class LineLayoutTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Shown_children_are_centred_a_spacing_apart_and_hidden_ones_leave_no_gap()
    {
        var children = Lay(vertical: false);

        Assert.Equal([new(-100f, 7f), new(999f, 7f), new(0f, 7f), new(100f, 7f)], children.Select(static c => c.AnchoredPosition));
    }

    [Fact]
    public void A_column_runs_from_the_top_down()
    {
        var children = Lay(vertical: true);

        // Y points up, so the first child gets 100 and the last -100; X stays at the 999 it was
        // given.
        Assert.Equal([new(999f, 100f), new(999f, 7f), new(999f, 0f), new(999f, -100f)], children.Select(static c => c.AnchoredPosition));
    }

    [Fact]
    public void A_row_turned_into_a_column_puts_its_children_on_the_column()
    {
        var children = Lay(vertical: false);
        // A line that is vertical from the start leaves X alone, but a turned one must bring it to
        // 0. Otherwise the row's -100, 0 and 100 would remain and the children would stand on a
        // diagonal.
        children[0].Parent!.GameObject.GetComponent<LineLayout>()!.Vertical = true;

        _f.Step();

        Assert.Equal([new(0f, 100f), new(999f, 7f), new(0f, 0f), new(0f, -100f)], children.Select(static c => c.AnchoredPosition));
    }

    private RectTransform[] Lay(bool vertical)
    {
        var canvas = Canvas.Create("CanvasRow", sortingOrder: 0);
        var row = GameObject.CreateUI("Row", canvas.Transform);
        var line = row.AddComponent<LineLayout>();
        (line.Spacing, line.Vertical) = (100f, vertical);
        var children = Enumerable.Range(0, 4).Select(i => GameObject.CreateUI($"c{i}", row.Transform).RectTransform!).ToArray();
        // Neither 999 nor 7 is a position the layout hands out here, so an untouched coordinate
        // can be told from a placed one.
        foreach (var child in children)
            child.AnchoredPosition = new Vector2(999f, 7f);
        children[1].GameObject.SetActive(false);

        _f.Step();
        return children;
    }
}
