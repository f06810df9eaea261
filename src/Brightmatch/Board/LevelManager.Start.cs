using Brightmatch.Platform;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    public const string OpenLevelTestKey = "OpenLevelTest";

    /// <summary>Half the view height of the camera on a level.</summary>
    public const float LevelCameraSize = 6.5f;

    protected override void Start()
    {
        CreateExplosionPool();
        AutomationHooks.HintMove = static () => AI.THIS?.HintMove();
    }

    partial void CheckPossibleCombines() => AI.THIS?.CheckPossibleCombines();
}
