/*
 * Swaps the screen between the map and a level by setting the main camera's size, switching the
 * scene objects on or off and emptying the game field. PrepareLevel calls EnableMap(false) before
 * it loads the level, and StartLevelBoard builds the pieces later, so the clearing here must come
 * before any board is built. Missing scene objects are skipped.
 */
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>Half the view height of the camera on the map.</summary>
    public const float MapCameraSize = 5.3f;

    /// <summary>Half the view height of the camera on a level.</summary>
    public const float LevelCameraSize = 6.5f;

    // the scene's level view (its HUD) and map object
    public GameObject? LevelObject;
    public GameObject? MapObject;

    /// <summary>Switches between the map and the level view; the level camera's size follows the screen's shape.</summary>
    public void EnableMap(bool showMap)
    {
        var camera = Camera.Main;
        if (camera is not null)
            camera.OrthographicSize = MapCameraSize;
        // Rounding to two decimals lets the exact comparisons below match: 2436 by 1125 gives
        // 2.165, so 2.17.
        var ratio = MathF.Round((float)Screen.Height / Screen.Width, 2);
        RefreshHitTests(ObjectNames.CanvasGlobal);
        // The map object may still be inactive when coming back from a level, so inactive children
        // are searched too.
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
        // Off first, so a map already showing is switched off and on again, not left as it was.
        MapObject?.SetActive(false);
        if (showMap)
            MapObject?.SetActive(true);
        LevelObject?.SetActive(!showMap);
        // Only hidden here; StartLevelBoard shows the field again once it is filled.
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
        // Loops over a copy, so removing children cannot disturb the enumeration.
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
}
