using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;
using Brightmatch.Session;
using Brightmatch.Tests.Board;
using Brightmatch.Tests.Progress.Panels;

namespace Brightmatch.Tests.Session;

/// <summary>The game scene with a logged-in player record, owned boosts set by the test and adverts that answer as the
/// test says: the level's boost buttons, the start dialog's choices and the shops as a player meets them.</summary>
internal sealed class BoostStage : IDisposable
{
    public SessionGame Game { get; }
    public PanelStage.FakeAdverts Adverts { get; } = new();

    /// <param name="limitType">0 a moves level, 1 a timed one.</param>
    public BoostStage(int limitType = 0, int limit = 20)
    {
        Game = new SessionGame(levels: [(TestLevels.Text(7, 7, limitType: limitType, limit: limit, colours: 5, collect: TestLevels.NoCollect),
            TestLevels.Targets(TestLevels.ScoreGoal(1_000_000)))]);
        RewardVideo.Source = Adverts;
        GameControl.CreateHost();
        GameDataManager.Instance!.LoginInit("player", "", "");
        F.Step();
    }

    public EngineFixture F => Game.F;
    public LevelManager Level => Game.Level;
    public LevelBoosts Boosts => (LevelBoosts)Level.Boosts;
    public PlayerData Record => GameDataManager.playerData!;

    public static int Owned(BoostType kind) => Preferences.GetInt(kind.ToString());

    public static void Own(BoostType kind, int count) => Preferences.SetInt(kind.ToString(), count);

    /// <summary>The level bar's button of a kind.</summary>
    public static BoostIcon Button(BoostType kind) =>
        SessionGame.Panel(ObjectNames.Canvas, "Panel/Boosts/Row/" + kind).GameObject.Get<BoostIcon>();

    public static Transform Shop(string name) => SessionGame.Panel(ObjectNames.CanvasGlobal, name);

    public static bool Shown(string name) => SessionGame.Shown(ObjectNames.CanvasGlobal, name);

    public void Tap(Component ui) => F.Tap(ui.GameObject);

    public void Tap(string shop, string path) => F.Tap(Shop(shop).Child(path).GameObject);

    public Item Piece(int col, int row) => BoardText.PieceAt(Level, col, row) ?? throw new InvalidOperationException($"no piece at ({col}, {row})");

    /// <summary>Drags a piece one cell towards another, as the pointer would.</summary>
    public void Swap(int col, int row, int toCol, int toRow)
    {
        var piece = Piece(col, row);
        piece.dragThis = true;
        piece.SwitchDirection(new Vector3(col - toCol, toRow - row, 0f) * 0.6f);
    }

    public bool Settle() => F.RunUntil(() => !Level.DragBlocked && !Level.CascadeRunning && Level.GetAllItems().TrueForAll(static p => !p.Busy), 20f);

    public void Dispose() => Game.Dispose();
}
