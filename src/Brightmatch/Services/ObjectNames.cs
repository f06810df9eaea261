namespace Brightmatch.Services;

/// <summary>Names of the scenes and of the scene objects that code finds by name.</summary>
public static class ObjectNames
{
    public const string StartScene = "main";
    public const string GameScene = "game";

    // the UI roots and the music player
    public const string Canvas = "Canvas";
    public const string CanvasScore = "CanvasScore";
    public const string CanvasGlobal = "CanvasGlobal";
    public const string Music = "Music";
    public const string Loading = "Loading";

    // panels of the global canvas
    public const string MenuPlay = "MenuPlay";
    public const string MenuPause = "MenuPause";
    public const string QuitConfirm = "QuitConfirm";
    public const string MenuFailed = "MenuFailed";
    public const string MenuComplete = "MenuComplete";
    public const string PreFailed = "PreFailed";
    public const string Settings = "Settings";
    public const string BoostInfo = "BoostInfo";
    public const string GemsShop = "GemsShop";
    public const string LiveShop = "LiveShop";
    public const string BoostShop = "BoostShop";
    public const string Reward = "Reward";
    public const string Tutorial = "Tutorial";

    // panels and labels of the level canvas
    public const string PrePlay = "PrePlay";
    public const string CompleteLabel = "CompleteLabel";
    public const string PreCompleteBanner = "PreCompleteBanner";
    public const string NoMoreMatches = "NoMoreMatches";
}
