using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Content;

/// <summary>
/// The game scene "game": the level, score and global canvases with the menus, the music and the sound bank, the
/// preference holder, the level controller and the map. The order matters: the preference holder finds the menus,
/// the music and the sound bank when it is created, and the map reads the stored stars when it is shown.
/// </summary>
public static class GameSceneBuilder
{
    public const string MapMusic = "music_map";

    public static void Build()
    {
        Texts.UseChosen();
        RatePanel.Register();
        SessionContent.Register();
        RewardTemplates.Register();
        DiskFullTip.Install();
        var camera = SceneBackdrop.Build(AspectCamera.MapSize);
        Canvas.Create(ObjectNames.Canvas, sortingOrder: 0);
        Canvas.Create(ObjectNames.CanvasScore, sortingOrder: 10);
        var global = Canvas.Create(ObjectNames.CanvasGlobal, sortingOrder: 20).Transform;
        MenuPlayPanel.Build(global);

        var music = new GameObject(ObjectNames.Music).AddComponent<AudioSource>();
        music.Clip = MapMusic;
        music.Loop = true;
        music.GameObject.AddComponent<MusicFocusMute>();
        var sounds = new GameObject(nameof(SoundBank));
        sounds.AddComponent<AudioSource>().PlayOnAwake = false;
        sounds.AddComponent<SoundBank>();

        // the camera fitter first, with the room the level HUD leaves the board: the preference holder keeps a fitter it finds
        var holder = new GameObject(nameof(InitScript));
        holder.AddComponent<AspectCamera>().landscape = HudLayout.BoardRoom;
        holder.AddComponent<InitScript>();
        var level = BoardContent.CreateLevel(new GameObject("LevelManager"));
        var map = MapContent.Build(camera);
        SessionContent.Build(level, map.GameObject);
        SceneFade.Build();
    }
}
