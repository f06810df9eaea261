using Brightmatch.Platform;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    protected override void Awake()
    {
        THIS = this;
        // the automation scripts find cells and read the state through these
        AutomationHooks.CellPosition = (col, row) => GetSquare(col, row) is { } cell && cell ? cell.Transform.Position : null;
        AutomationHooks.SessionState = () => Session.State.ToString();
    }

    protected override void Start()
    {
        CreateExplosionPool();
        AutomationHooks.HintMove = static () => AI.THIS?.HintMove();
    }

    protected override void Update()
    {
        BoardInput();
        DebugKeys();
    }

    /// <summary>After the board's own per-frame input: the session's keys.</summary>
    protected override void LateUpdate() => SessionKeys();

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(THIS, this))
            return;
        THIS = null;
        AutomationHooks.CellPosition = null;
        AutomationHooks.SessionState = null;
    }
}
