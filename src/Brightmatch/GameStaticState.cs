/*
 * Hands the reset methods of the game's classes to StaticState as delegates; nothing is reset
 * here. The runtime calls Register by itself, so no startup code has to. A class that gains
 * process-wide state needs its own entry in the list, because nothing here finds resets by
 * searching the assembly.
 */
using System.Runtime.CompilerServices;
using Brightmatch.Platform;

namespace Brightmatch;

/// <summary>Registers the resets of the game's process-wide values with the engine as soon as the game's
/// assembly loads: before that, none of them can have been touched.</summary>
internal static class GameStaticState
{
#pragma warning disable CA2255 // the game registers its own statics; tests rely on it without a call of their own
    /// <summary>
    /// The runtime runs this once, before the first use of a static field or method of this
    /// assembly, so it must stay static, parameterless and without a result.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        StaticState.Register(Board.LevelManager.Reset);
        StaticState.Register(Board.Item.Reset);
        StaticState.Register(Board.AI.Reset);
        StaticState.Register(Services.SoundBank.Reset);
        StaticState.Register(Services.GameControl.Reset);
        StaticState.Register(Services.GameLinks.Reset);
        StaticState.Register(Services.GameSettings.Reset);
        StaticState.Register(Services.SavePolicy.Reset);
        StaticState.Register(Services.CashFeatures.Reset);
        StaticState.Register(KorvexNS.SDKManager.ResetPlayer);
        StaticState.Register(Services.DevKeys.Reset);
        // Clears the flag that limits the disk-full tip to one showing; the listener added by
        // Install stays attached.
        StaticState.Register(Progress.DiskFullTip.Reset);
        StaticState.Register(Services.DeviceClock.Reset);
        StaticState.Register(Services.MyNetWorkManager.Reset);
        StaticState.Register(Services.DownloadedSprites.Reset);
        StaticState.Register(Services.MainThreadDispatcher.Reset);
        StaticState.Register(Services.XmlManager.Reset);
        StaticState.Register(Services.Texts.Reset);
        // Besides dropping the player record, this reset sets CashFeatures.Shown to false, a value
        // that belongs to a class registered further up.
        StaticState.Register(Progress.GameDataManager.Reset);
        StaticState.Register(KorvexNS.Korvex.Reset);
        StaticState.Register(KorvexNS.KorvexConfig.Reset);
        StaticState.Register(KorvexNS.KorvexBase.Reset);
        StaticState.Register(KorvexNS.KorvexLogItem.Reset);
        StaticState.Register(KorvexNS.KorvexAnalytics.Reset);
        StaticState.Register(KorvexNS.KorvexHeartbeat.Reset);
        StaticState.Register(KorvexNS.KorvexEndpoints.Reset);
        StaticState.Register(KorvexNS.KorvexAd.Reset);
        StaticState.Register(KorvexNS.AttributionHelper.Reset);
        // A second entry for LevelManager: ResetEvents is a separate method from the Reset
        // registered first, so neither entry replaces the other.
        StaticState.Register(Board.LevelManager.ResetEvents);
        StaticState.Register(Progress.InitScript.Reset);
        StaticState.Register(Progress.LIFESAddCounter.Reset);
        StaticState.Register(Progress.LevelsMap.Reset);
        StaticState.Register(Progress.SessionLink.Reset);
        StaticState.Register(Session.TargetsGroup.Reset);
        StaticState.Register(Session.ProgressBarScript.Reset);
        StaticState.Register(Session.LevelTrial.Reset);
        StaticState.Register(Content.EditorSession.Reset);
        StaticState.Register(Progress.Panels.RewardVideo.Reset);
        StaticState.Register(Progress.Panels.DecorRandom.Reset);
    }
}
