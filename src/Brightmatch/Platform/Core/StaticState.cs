/*
 * Puts process-wide values back by calling one static reset after another on the caller's thread.
 * The engine goes first, then the platform's own classes, then the game's. Nothing is caught on
 * the way, so a reset that throws leaves the ones after it undone.
 */
namespace Brightmatch.Platform;

/// <summary>Restores every process-wide value of the game to its default (tests call it before and after each test).
/// Every subsystem with process-wide state adds its reset here.</summary>
internal static class StaticState
{
    internal static void ResetAll()
    {
        Engine.ResetCurrent();
        PlatformLog.Reset();
        SceneManager.Reset();
        Resources.Reset();
        Application.Reset();
        GameRandom.Reset();
        Camera.Reset();
        AutomationHooks.Reset();
        SettingsFile.Reset();
        Physics2D.Reset();
        MouseEvents.Reset();
        Preferences.Reset();
        Network.Reset();
        SystemInfo.Reset();
        Analytics.Reset();
        ParticleBurst.Reset();
        // LevelManager is reset in three separate calls: this one, ResetMapEvents and ResetSession
        // further down, with other classes' resets in between.
        Board.LevelManager.Reset();
        Board.Item.Reset();
        Board.AI.Reset();
        Content.SoundBank.Reset();
        Services.GameControl.Reset();
        Services.GameLinks.Reset();
        Services.GameSettings.Reset();
        Services.DeviceClock.Reset();
        Services.MyNetWorkManager.Reset();
        Services.DownloadedSprites.Reset();
        Services.MainThreadDispatcher.Reset();
        Services.XmlManager.Reset();
        // Sets the player record to null without saving it and turns the cash display off; the
        // stored file is left alone.
        Progress.GameDataManager.Reset();
        KorvexNS.Korvex.Reset();
        KorvexNS.KorvexConfig.Reset();
        KorvexNS.KorvexBase.Reset();
        KorvexNS.KorvexLogItem.Reset();
        KorvexNS.KorvexAnalytics.Reset();
        KorvexNS.KorvexHeartbeat.Reset();
        KorvexNS.KorvexEndpoints.Reset();
        KorvexNS.KorvexAd.Reset();
        KorvexNS.AttributionHelper.Reset();
        Board.LevelManager.ResetMapEvents();
        Progress.InitScript.Reset();
        Progress.LIFESAddCounter.Reset();
        Progress.LevelsMap.Reset();
        Board.LevelManager.ResetSession();
        Session.TargetsGroup.Reset();
        Session.ProgressBarScript.Reset();
    }
}
