using System.Collections;
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    public const float MapCameraSize = 5.3f;

    /// <summary>Half the view height of the camera on a level.</summary>
    public const float LevelCameraSize = 6.5f;

    // the scene's level view (its HUD), map object and music list
    public GameObject? LevelObject;
    public GameObject? MapObject;
    public string[] musicTracks = [];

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

    /// <summary>Switches between the map and the level view; the level camera's size follows the screen's shape.</summary>
    public void EnableMap(bool showMap)
    {
        var camera = Camera.Main;
        if (camera is not null)
            camera.OrthographicSize = MapCameraSize;
        var ratio = MathF.Round((float)Screen.Height / Screen.Width, 2);
        RefreshHitTests(ObjectNames.CanvasGlobal);
        var map = MapObject?.GetComponentInChildren<LevelsMap>(includeInactive: true)?.MapCamera;
        if (showMap)
        {
            map?.SetPosition(new Vector3(0f, map.Transform.Position.Y, map.Transform.Position.Z));
        }
        else
        {
            InitScript.DateOfExit = DateTimeText.Now();
            if (camera is not null)
                camera.OrthographicSize = LevelCameraSize;
            var panel = LevelPanel;
            if (panel is not null)
                panel.AnchoredPosition = Vector2.Zero;
            if (ratio == 2.06f && camera is not null)
            {
                camera.OrthographicSize = 7.6f;
            }
            else if (ratio == 2.17f)
            {
                if (camera is not null)
                    camera.OrthographicSize = 8.1f;
                if (panel is not null)
                    panel.AnchoredPosition = new Vector2(0f, -50f);
            }
            RefreshHitTests(ObjectNames.Canvas);
        }
        if (map is not null)
            map.Enabled = showMap;
        MapObject?.SetActive(false);
        if (showMap)
            MapObject?.SetActive(true);
        LevelObject?.SetActive(!showMap);
        if (showMap)
            GameField?.GameObject.SetActive(false);
        else if (camera is not null)
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
        ClearGameField();
    }

    private static RectTransform? LevelPanel => GameObject.Find(ObjectNames.Canvas)?.Transform.Find("Panel") as RectTransform;

    private void ClearGameField()
    {
        if (GameField is null)
            return;
        foreach (var child in GameField.Children.ToArray())
            Destroy(child.GameObject);
    }

    private static void RefreshHitTests(string canvasName)
    {
        if (GameObject.Find(canvasName)?.GetComponent<Canvas>() is not { } canvas)
            return;
        canvas.RaycastEnabled = false;
        canvas.RaycastEnabled = true;
    }

    /// <summary>Shows the panel of this name under a UI root.</summary>
    public static void ShowPanel(string canvasName, string panelName)
    {
        var panel = GameObject.Find(canvasName)?.Transform.Find(panelName);
        if (panel is null)
            Debug.LogWarning($"no panel {canvasName}/{panelName} to show");
        panel?.GameObject.SetActive(true);
    }
}
