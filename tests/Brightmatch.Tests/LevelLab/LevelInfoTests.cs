/*
 * Writes faulty level files, or none, and checks that LevelInfo.Read throws InvalidDataException
 * with a message naming the level and the fault.
 */
using Brightmatch.LevelLab;

namespace Brightmatch.Tests.LevelLab;

[Collection(EngineCollection.Name)]
public sealed class LevelInfoTests : IDisposable
{
    private readonly AssetsFolder _assets = new();

    public void Dispose() => _assets.Dispose();

    [Theory]
    [InlineData(new[] { "11 11 11", "11 1x 11", "11 11 11" }, "line 7 \"11 1x 11\": cell 2 \"1x\" is not two digits")]
    [InlineData(new[] { "11 11 11", "11 11 11", "11 11 11 11" }, "line 8 \"11 11 11 11\": cell 4 lies beyond the 3 x 3 board")]
    public void A_broken_level_file_is_refused_with_the_loader_s_line_and_cell(string[] grid, string reason)
    {
        _assets.WriteLevel(3, TestLevels.Text(3, 3, grid: grid));

        var error = Assert.Throws<InvalidDataException>(() => LevelInfo.Read(3, _assets.Path));

        Assert.Contains("Level 3: " + reason, error.Message);
    }

    [Fact]
    public void A_level_with_no_file_says_so()
    {
        var error = Assert.Throws<InvalidDataException>(() => LevelInfo.Read(99, _assets.Path));

        Assert.Contains("Level 99: no level file", error.Message);
    }
}
