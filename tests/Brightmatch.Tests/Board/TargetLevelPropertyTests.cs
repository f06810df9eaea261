/*
 * Damages packaged targets files, writes each result as Level1.json into a temporary assets folder
 * that the engine fixture was given, and loads level 1 from it through TargetAssets. A load must
 * give records within bounds, or null with exactly one log line at warning level or above. The
 * constructor makes the folder before the fixture, and Dispose takes them down in the reverse
 * order.
 */
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Session;
using CsCheck;

namespace Brightmatch.Tests.Board;

/// <summary>A damaged targets asset, read as the game reads it, gives valid goal records or none with its reason.</summary>
[Collection(EngineCollection.Name)]
public sealed class TargetLevelPropertyTests : IDisposable
{
    private static readonly string Packaged = Path.Combine(AppContext.BaseDirectory, "assets", "Targets");

    private readonly string _assets = Directory.CreateTempSubdirectory("brightmatch-targets").FullName;
    private readonly EngineFixture _f;

    public TargetLevelPropertyTests()
    {
        Directory.CreateDirectory(Path.Combine(_assets, "Targets"));
        _f = new EngineFixture(assetsPath: _assets);
    }

    public void Dispose()
    {
        _f.Dispose();
        Directory.Delete(_assets, recursive: true);
    }

    [Theory]
    [InlineData("Level10.json")]
    [InlineData("Level16.json")]
    [InlineData("Level1.json")]
    public void Mutated_assets_give_valid_records_or_a_reason(string file) =>
        FileMutations.Of(File.ReadAllBytes(Path.Combine(Packaged, file))).Sample(damaged =>
        {
            // Samples share this log and the one file written below, so they run on a single
            // thread. Lines left from an earlier refusal would break the count of exactly one.
            _f.Log.Clear();
            File.WriteAllBytes(Path.Combine(_assets, "Targets", "Level1.json"), damaged);

            var targets = TargetAssets.Load(1);

            if (targets is null)
            {
                Assert.Single(_f.Log.Lines, static l => l.Level >= LogLevel.Warning);
                return;
            }
            Assert.InRange(targets.targets.Count, 0, TargetLevel.MaxTargets);
            Assert.All(targets.targets, static t => Assert.True(Enum.IsDefined(t.type) && t.icon.Length > 0 && t.targetCount >= 0));
        }, iter: 300, threads: 1);

    [Fact]
    public void Bytes_that_are_not_utf8_are_refused_and_a_byte_order_mark_is_read()
    {
        var real = File.ReadAllBytes(Path.Combine(Packaged, "Level10.json"));
        // The byte 0xFF occurs nowhere in UTF-8, so one placed after the first 30 bytes makes the
        // file undecodable whatever stands around it.
        File.WriteAllBytes(Path.Combine(_assets, "Targets", "Level1.json"), [.. real.AsSpan(0, 30), 0xFF, .. real.AsSpan(30)]);
        Assert.Null(TargetAssets.Load(1));
        Assert.Contains("not UTF-8", Assert.Single(_f.Log.Lines, static l => l.Level >= LogLevel.Warning).Message);

        File.WriteAllBytes(Path.Combine(_assets, "Targets", "Level1.json"), [0xEF, 0xBB, 0xBF, .. real]);
        Assert.NotEmpty(TargetAssets.Load(1)!.targets);
    }
}
