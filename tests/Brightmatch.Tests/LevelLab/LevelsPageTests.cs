using Brightmatch.LevelLab;
using Brightmatch.Tests.Desktop;

namespace Brightmatch.Tests.LevelLab;

/// <summary>The levels page and the curve agree with the level files: a page left behind by a change to a level, or a
/// level without a band, is caught here rather than by a reader.</summary>
[Collection(EngineCollection.Name)]
public sealed class LevelsPageTests
{
    private static string Docs(string name) => Path.Combine(DesktopProcess.RepositoryRoot, "docs", name);

    /// <summary>The rows of the page's curve table: level, goal, limit.</summary>
    private static Dictionary<int, (string Goal, string Limit)> PageRows()
    {
        var lines = File.ReadAllLines(Docs("levels.md"));
        var table = lines.SkipWhile(static l => l != "### The curve").Skip(4).TakeWhile(static l => l.StartsWith('|'));
        return table.Select(static l => l.Split('|', StringSplitOptions.TrimEntries))
            .ToDictionary(static c => int.Parse(c[1], System.Globalization.CultureInfo.InvariantCulture), static c => (c[2], c[3]));
    }

    [Fact]
    public void The_levels_page_gives_every_packaged_level_the_goal_and_limit_of_its_files()
    {
        var rows = PageRows();
        var levels = LevelInfo.Packaged();

        Assert.Equal(levels, rows.Keys.Order());
        Assert.All(levels, n =>
        {
            var info = LevelInfo.Read(n);
            Assert.Equal((info.Goals, info.Limit), rows[n]);
        });
    }

    [Fact]
    public void Every_packaged_level_has_one_band_rest_levels_rest_and_each_stretch_ends_on_its_hardest_band()
    {
        var curve = Curve.Load(Curve.PathIn(null));
        var levels = LevelInfo.Packaged();

        Assert.Equal(levels, curve.Levels.Select(static b => b.Level).Order());
        Assert.All(curve.Levels.Where(static b => b.Kind == BandKind.Rest), static b => Assert.Equal((0.85, 0.95), (b.Low, b.High)));
        foreach (var stretch in levels.Chunk(15))
        {
            var bands = stretch.Select(n => curve.For(n)!).ToList();
            var finale = Assert.Single(bands, static b => b.Kind == BandKind.Finale);
            Assert.Equal(stretch[^1], finale.Level);
            Assert.All(bands.Where(b => b != finale), b => Assert.True(b.Centre > finale.Centre, $"level {b.Level} is meant harder than its finale"));
        }
        // the bands describe a curve without a step of more than 15 points but into or out of a rest
        var steps = curve.Levels.OrderBy(static b => b.Level).Zip(curve.Levels.OrderBy(static b => b.Level).Skip(1))
            .Where(static p => p.First.Kind != BandKind.Rest && p.Second.Kind != BandKind.Rest);
        Assert.All(steps, static p => Assert.True(Math.Abs(p.First.Centre - p.Second.Centre) <= 0.15 + 1e-9,
            $"levels {p.First.Level} and {p.Second.Level} are meant {Math.Abs(p.First.Centre - p.Second.Centre):P0} apart"));
    }
}
