using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Content;

/// <summary>The level session's part of the game scene: the level view with its HUD, the session's panels, the values
/// the scene sets on the level controller, the analytics listener; then the session starts on the map.</summary>
public static class SessionContent
{
    public const string LevelMusic = "music_level";
    public static readonly string[] StarSounds = ["star1", "star2", "star3"];
    public static readonly string[] CompleteSounds = ["complete1", "complete2"];

    /// <summary>Goal-panel pictures: entries 1 and 2 the ingredients, 3 to 8 the six colours.</summary>
    public static readonly string[] GoalPictures = ["", "ingredient_1", "ingredient_2", "item_0", "item_1", "item_2", "item_3", "item_4", "item_5"];

    public static void Register()
    {
        SessionTemplates.Register();
        BoostEffects.Register();
    }

    public static void Build(LevelManager level, GameObject map)
    {
        var canvas = GameObject.Find(ObjectNames.Canvas)!.Transform;
        var global = GameObject.Find(ObjectNames.CanvasGlobal)!.Transform;
        level.LevelObject = LevelHud.Build(canvas, level);
        LevelPanels.Build(canvas);
        GlobalPanels.Build(global);
        BannerClose(canvas);
        TutorialContent.Build(canvas, global);
        ArmedPrompt.Build(canvas);
        ShopPanels.Build(global);
        KeyboardCursor(level);

        level.MapObject = map;
        foreach (var button in map.GetComponentsInChildren<Progress.MapLevel>(includeInactive: true))
            AddGoalIcon(button.Transform);
        level.musicTracks = [GameSceneBuilder.MapMusic, LevelMusic];
        level.popupScore = Resources.LoadTemplate(SessionTemplates.ScorePopup);
        level.scoresColorsOutline = [.. level.scoresColors.Select(static c => Color.Lerp(c, Color.Black, 0.55f) with { A = 1f })];
        level.starSounds = StarSounds;
        level.completeSounds = CompleteSounds;
        level.ingrediendSprites = GoalPictures;
        // the boosts and the reward panels the level plays with
        var boosts = level.GameObject.AddComponent<LevelBoosts>();
        boosts.InGameBoosts = BoostBar.Build(level.LevelObject.Transform);
        level.Boosts = boosts;
        level.gemsProducts = [.. ShopPanels.GemPacks];
        level.BadgeRewards = new Progress.Panels.PanelRewards();
        level.GameObject.AddComponent<EventsListener>();
        level.GameObject.AddComponent<FocusPause>();
        level.GameObject.AddComponent<LessonHook>();
        level.StartSession();
    }

    /// <summary>The board's keyboard cursor: a bright ring over one cell, hidden until a key is used.</summary>
    private static void KeyboardCursor(LevelManager level)
    {
        var cursor = WorldKit.Sprite("KeyboardCursor", new GameObject("KeyboardPlay").Transform, KeyboardPlay.CursorSprite, Vector2.Zero,
            new Vector2(level.squareWidth, level.squareHeight) * 1.05f, 25);
        cursor.Enabled = false;
        cursor.Transform.Parent!.GameObject.AddComponent<KeyboardPlay>().cursor = cursor;
    }

    /// <summary>The small close button beside the banner at the foot of the window; it shows only while a banner is on screen.</summary>
    private static void BannerClose(Transform canvas)
    {
        var close = GuiKit.Button(GUIEvents.CloseBannerName, canvas, "button_close", new Vector2(0.5f, 0f), 56f, new Vector2(-200f, 150f),
            static events => events.CloseBanner);
        UiKit.Caption("Text", close.Transform, "hide_ad", 22f, UiBox.At(1f, 0.5f).Sized(210f, 30f).OffsetBy(109f, 0f)).Alignment = TextAnchor.MiddleLeft;
    }

    /// <summary>The goal icon in the upper corner of a map level button.</summary>
    private static void AddGoalIcon(Transform button)
    {
        var icon = WorldKit.Sprite("Goal", button, "icon_target", new Vector2(0.46f, 0.42f), new Vector2(0.46f, 0.46f), 25);
        icon.GameObject.AddComponent<MapTargetIcon>();
    }
}
