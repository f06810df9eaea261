using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;
using MapPath = MapScripts.Scripts.Path;

namespace Brightmatch.Content;

/// <summary>The map object of the game scene: landscape, a button for every packaged level, the marker, the map's
/// camera behaviour and its HUD.</summary>
public static class MapContent
{
    public const string MapObject = "LevelsMap";
    public const float MarkerSpeed = 4.5f;

    public static LevelsMap Build(Camera camera)
    {
        var levels = MapLayout.CountLevels();
        var root = new GameObject(MapObject);
        // built hidden and shown at the end: showing the map is what brings it up to date
        root.SetActive(false);
        var mapCamera = camera.GameObject.GetComponent<MapCamera>() ?? camera.GameObject.AddComponent<MapCamera>();
        mapCamera.Camera = camera;
        mapCamera.Bounds = MapLayout.Bounds(levels);

        MapLandscape.Build(root.Transform, levels);
        var hud = MapHud.Build(root.Transform, levels);
        var buttons = GameObject.Create("Levels", root.Transform).Transform;
        var pivots = new List<Transform>();
        for (var number = 1; number <= levels; number++)
            pivots.Add(MapLevelButton.Build(buttons, hud.Labels, number).PathPivot!);

        var path = GameObject.Create("Path", root.Transform).AddComponent<MapPath>();
        path.Waypoints = pivots;
        path.IsCurved = true;

        root.AddComponent<MapBackdropCover>();
        var map = root.AddComponent<LevelsMap>();
        map.WaypointsMover = Marker(root.Transform, path);
        map.MapCamera = mapCamera;
        map.Celebration = MapSparkle.AddCelebration(root);
        map.TranslationType = TranslationType.Walk;
        map.StarsEnabled = true;
        map.StarsType = StarsType.Separated;
        map.IsClickEnabled = true;
        map.IsConfirmationEnabled = false;
        // an empty map has no level to stand on
        map.IsGenerated = levels > 0;
        var keys = root.AddComponent<MapKeyboard>();
        keys.ring = WorldKit.Sprite("KeyboardRing", root.Transform, "focus_ring", Vector2.Zero,
            new Vector2(MapLevelButton.Size, MapLevelButton.Size) * 1.25f, 26);
        keys.ring.Enabled = false;
        root.SetActive(true);
        return map;
    }

    /// <summary>A bright pin that bobs over the level it stands on.</summary>
    private static WaypointsMover Marker(Transform parent, MapPath path)
    {
        var marker = GameObject.Create("Marker", parent);
        var mover = marker.AddComponent<WaypointsMover>();
        mover.Path = path;
        mover.Speed = MarkerSpeed;
        var pin = WorldKit.Sprite("Pin", marker.Transform, "map_marker", new Vector2(0f, 0.95f), new Vector2(0.66f, 0.88f), 30);
        Tween.MoveLocal(pin.Transform, new Vector3(0f, 1.07f, 0f), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTime(TweenTime.Decor);
        return mover;
    }
}
