using Brightmatch.Content;
using Brightmatch.Platform;
using Brightmatch.Tests.Session;

namespace Brightmatch.Tests.Content;

/// <summary>No change of screen is a hard cut: a cover fades away at the scene's start and at each change between
/// the map and a level.</summary>
[Collection(EngineCollection.Name)]
public sealed class SceneFadeTests
{
    private static Image Cover => Find(SceneFade.CanvasName).Get<SceneFade>().cover!;

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.2f, 0.25f)]
    [InlineData(0.4f, 0f)]
    [InlineData(3f, 0f)]
    public void The_cover_fades_out_in_four_tenths_of_a_second(float elapsed, float shown) =>
        Assert.Equal(shown, SceneFade.CoverAt(elapsed), 3);

    [Fact]
    public void The_map_fades_in_and_so_does_a_level_when_it_is_entered()
    {
        using var game = new SessionGame(levels: [(TestLevels.Text(collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(1000)))]);
        Assert.False(Cover.RaycastTarget);
        game.F.Run(0.5f);
        Assert.Equal(0f, Cover.Color.A, 3);

        game.StartLevel(1);
        game.F.Step();

        Assert.True(Cover.Color.A > 0.5f, $"the level came in with a cover of {Cover.Color.A}");
        game.F.Run(0.5f);
        Assert.Equal(0f, Cover.Color.A, 3);
    }
}
