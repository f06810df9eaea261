using System.Collections;
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{

    /// <summary>Starts the stored level for a life; a level that cannot be played goes back to the map and costs none.</summary>
    public void PlayForALife()
    {
        Session.Prepare();
        if (!Session.IsOnMap)
            InitScript.Instance?.SpendLife(1);
    }

    /// <summary>A new level: the session is reset, the level view shown, the level read and its goal panel shown.</summary>
    internal void PrepareLevel()
    {
        ResetBoosts();
        Score = 0;
        stars = 0;
        _flightsInAir = 0;
        moveID = 0;
        showVideo = true;
        failCount = GameData.GAME_FAIL_COUNT;
        Clock.ReleaseAll();

        foreach (var shown in (ReadOnlySpan<GameObject?>)[star1Anim, star2Anim, star3Anim])
            shown?.SetActive(false);
        Array.Clear(collectItems);
        Array.Clear(ingrTarget);
        Array.Clear(ingrCountTarget);
        targetBlocks = 0;

        EnableMap(false);
        if (GameField is not null)
        {
            GameField.Position = Vector3.Zero;
            firstSquarePosition = new Vector2(GameField.LocalPosition.X, GameField.LocalPosition.Y);
        }
        squaresArray = new Square?[maxCols * maxRows];
        LoadLevel();
        if (!levelLoaded || !IsPlayable())
        {
            // the loader has said what is wrong; a level that cannot be read or never ends is not played
            Session.ShowMap();
            return;
        }
        targetBlocks = CountBlockLayers();
        StartCoroutine(ShowGoalPanel());
        RaiseEnterGame();
    }

    /// <summary>The goal panel comes in once the start dialog has shrunk away, so that their texts never lie on each
    /// other; a dialog that somehow stays keeps it waiting a moment at most.</summary>
    private IEnumerator ShowGoalPanel()
    {
        var giveUpAt = Time.UnscaledTime + GoalPanelMaxWait;
        while (Session.State == GameState.PrepareGame && StartDialogShown && Time.UnscaledTime < giveUpAt)
            yield return null;
        if (Session.State == GameState.PrepareGame)
            ShowPanel(ObjectNames.Canvas, ObjectNames.PrePlay);
    }

    private const float GoalPanelMaxWait = 1f;

    private static bool StartDialogShown => GameObject.Find(ObjectNames.CanvasGlobal)?.Transform.Find(ObjectNames.MenuPlay)?.GameObject.ActiveSelf == true;

    /// <summary>Block layers the level file asks to break: one per block cell, two per double block.</summary>
    private int CountBlockLayers() => levelCells.Sum(static c => c.block switch
    {
        SquareTypes.BLOCK => 1,
        SquareTypes.DOUBLEBLOCK => 2,
        _ => 0,
    });

    /// <summary>The board is built and filled; a timed level starts its countdown.</summary>
    internal void StartLevelBoard()
    {
        CreateBoard();
        DrawBoardOutline();
        ReGenLevel();
        if (limitType == LIMIT.TIME)
            StartTimeLimit();
        GameField?.GameObject.SetActive(true);
    }
}
