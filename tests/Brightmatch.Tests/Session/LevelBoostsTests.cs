using Brightmatch.Board;
using Brightmatch.Progress;
using Brightmatch.Session;
using Brightmatch.Tests.Board;

namespace Brightmatch.Tests.Session;

/// <summary>The moments at which the board and the session hand over to the level's boosts and badge rewards.</summary>
[Collection(EngineCollection.Name)]
public sealed class LevelBoostsTests
{
    /// <summary>
    /// Counts or lists each call, so a test can tell one call from none or from two. Applying does
    /// not disarm here; Armed changes only when it is set or Disarm is called.
    /// </summary>
    private sealed class RecordingBoosts : ILevelBoosts
    {
        public BoostType Armed { get; set; } = BoostType.None;
        public int Spent;
        public List<Item> Applied = [];
        public List<LevelManager> Placed = [];

        public void SpendArmed() => Spent++;

        public void Disarm() => Armed = BoostType.None;

        public void ApplyArmed(Item piece) => Applied.Add(piece);

        public void PlacePreLevel(LevelManager level) => Placed.Add(level);
    }

    private sealed class RecordingBadges : IBadgeRewards
    {
        public List<bool> Opened = [];

        public void Open(bool cash) => Opened.Add(cash);
    }

    [Fact]
    public void A_new_level_spends_the_armed_boost_and_its_filled_board_places_the_pre_level_ones()
    {
        using var game = new SessionGame(levels: [(TestLevels.Text(collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(100000)))]);
        var boosts = new RecordingBoosts();
        game.Level.Boosts = boosts;

        game.PlayLevel(1);

        Assert.Equal(1, boosts.Spent);
        Assert.Equal([game.Level], boosts.Placed);
    }

    /// <summary>
    /// Bomb and Random_color take the press for themselves, so the piece is not dragged. Hand and
    /// None leave it an ordinary drag.
    /// </summary>
    [Theory]
    [InlineData(BoostType.Bomb, true)]
    [InlineData(BoostType.Random_color, true)]
    [InlineData(BoostType.Hand, false)]
    [InlineData(BoostType.None, false)]
    public void A_press_with_a_bomb_or_colour_boost_armed_applies_it_to_the_piece_instead_of_dragging(BoostType armed, bool applied)
    {
        using var b = new PlayBoard();
        b.Start(TestLevels.Text(6, 6, colours: 6, limit: 30));
        var boosts = new RecordingBoosts { Armed = armed };
        b.Level.Boosts = boosts;
        var piece = b.Piece(2, 2);

        b.F.Input.PressPointer(b.Camera.WorldToScreenPoint(piece.Transform.Position));
        b.F.Step();

        Assert.Equal(applied ? [piece] : [], boosts.Applied);
        Assert.Equal(!applied, piece.dragThis);
        b.F.Input.ReleasePointer();
    }

    /// <summary>
    /// The enabled badge renderer decides the reward: the cash one must lead to Open(true), the
    /// gold one to Open(false), once each.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_destroyed_piece_with_a_badge_opens_its_reward(bool cash)
    {
        using var b = new PlayBoard();
        b.Start(TestLevels.Text(6, 6, colours: 6, limit: 30));
        var badges = new RecordingBadges();
        b.Level.BadgeRewards = badges;
        var piece = b.Piece(3, 3);
        (cash ? piece.sprRendererCash : piece.sprRendererGold)!.Enabled = true;

        piece.DestroyItem(false, "", false);

        Assert.Equal([cash], badges.Opened);
    }
}
