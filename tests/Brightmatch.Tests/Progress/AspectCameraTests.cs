/*
 * Checks when the camera is fitted to the screen: at the map event it is, while a level is still
 * being prepared it is not. Both tests first set the orthographic size to 1, then raise a
 * LevelManager event and step frames to see whether that size changed.
 */
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Session;

namespace Brightmatch.Tests.Progress;

[Collection(EngineCollection.Name)]
public sealed class AspectCameraTests : IDisposable
{
    private readonly ProgressGame _game = new(levels: 2);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(600, 1300)]
    public void On_the_map_the_camera_shows_eight_units_across(int width, int height)
    {
        // Width is fixed, so height must follow the screen: at 540 × 960 a half width of 4 needs a
        // size of 4 × 960 / 540, about 7.11.
        _game.Fixture.Input.ScreenWidth = width;
        _game.Fixture.Input.ScreenHeight = height;
        _game.Start();
        Camera.Main!.OrthographicSize = 1f;

        LevelManager.RaiseMapState();
        _game.Fixture.Step();

        var camera = Camera.Main!;
        Assert.Equal(8f, camera.HalfWidth * 2f, 3);
    }

    [Fact]
    public void For_a_level_it_waits_for_the_pieces_on_the_board()
    {
        _game.Start();
        // entering the level sets the level camera's fixed size; the fitting takes over from it
        LevelManager.THIS!.gameStatus = GameState.PrepareGame;
        // Set after the status, because the status change writes the size too.
        Camera.Main!.OrthographicSize = 1f;

        LevelManager.RaiseEnterGame();
        _game.Fixture.Run(1f);

        Assert.Equal(1f, Camera.Main!.OrthographicSize);
    }
}
