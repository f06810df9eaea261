using Brightmatch.Board;
using Brightmatch.Services;
using Brightmatch.Session;
using Brightmatch.Tests.Board;

namespace Brightmatch.Tests.Session;

/// <summary>The failure panel's line follows how far the goals got, not a fixed "so close".</summary>
[Collection(EngineCollection.Name)]
public sealed class ResultTextsTests : IDisposable
{
    private readonly BoardFixture _b = new();

    public void Dispose() => _b.Dispose();

    [Theory]
    [InlineData(90, 0, "Don't give up! Try again?")]
    [InlineData(600, 0, "Good try! Play again?")]
    [InlineData(300, 10, "Good try! Play again?")]
    [InlineData(540, 16, "So close! Try again?")]
    [InlineData(900, 19, "So close! Try again?")]
    public void A_lost_level_is_called_close_only_when_its_goals_nearly_got_there(int score, int collected, string line)
    {
        // a score goal of 600 and 20 red pieces: the mean of the two shares decides
        _b.Load(TestLevels.Text(collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(600), TestLevels.CollectGoal(0, 20)));
        LevelManager.Score = score;
        _b.Level.targetObject[1].countCollected = collected;

        Assert.Equal(line, Texts.Get(ResultTexts.FailedMessage(_b.Level)));
    }
}
