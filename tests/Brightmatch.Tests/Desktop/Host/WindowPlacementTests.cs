using Brightmatch.Desktop.Host;

namespace Brightmatch.Tests.Desktop.Host;

/// <summary>The window's stored placement: read back, and clamped to the screens there are now.</summary>
[Collection(EngineCollection.Name)]
public sealed class WindowPlacementTests : IDisposable
{
    private static readonly (int X, int Y, int Width, int Height)[] TwoScreens = [(0, 0, 1920, 1080), (1920, 0, 1280, 1024)];

    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    // on the first screen and the second: kept
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)]
    [InlineData(2000, 10, 540, 960, 2000, 10, 540, 960)]
    // partly off the right edge of the second screen: moved back onto it
    [InlineData(2800, 10, 540, 960, 2660, 10, 540, 960)]
    // on a screen no longer there: the middle of the first
    [InlineData(5000, 3000, 540, 960, 690, 60, 540, 960)]
    // taller than its screen: as tall as the screen
    [InlineData(2000, 0, 540, 2000, 2000, 0, 540, 1024)]
    // smaller than any layout can be read in: the minimum
    [InlineData(100, 100, 200, 300, 100, 100, 400, 700)]
    public void A_stored_placement_is_clamped_to_an_existing_screen(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var placed = new WindowPlacement(x, y, w, h, FullScreen: true).ClampTo(TwoScreens);

        Assert.Equal(new WindowPlacement(ex, ey, ew, eh, FullScreen: true), placed);
    }

    [Fact]
    public void A_placement_is_read_back_and_an_unreadable_file_is_none()
    {
        var placement = new WindowPlacement(120, 80, 600, 900, FullScreen: true);
        placement.Save(_f.DataPath);
        Assert.Equal(placement, WindowPlacement.Load(_f.DataPath));

        File.WriteAllText(Path.Combine(_f.DataPath, WindowPlacement.FileName), "{ not json");
        Assert.Null(WindowPlacement.Load(_f.DataPath));
        Assert.True(_f.Log.Contains("window.json' cannot be read"));
    }
}
