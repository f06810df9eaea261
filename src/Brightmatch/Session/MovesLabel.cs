using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Session;

/// <summary>The symbol beside the limit on the HUD: moves in a moves level, a clock in a timed one.</summary>
public sealed class MovesLabel : Behaviour
{
    /// <summary>Entry 0 the moves symbol, entry 1 the time symbol.</summary>
    public string[] sprites = [];

    protected override void OnEnable() => LevelManager.OnLevelLoaded += Reset;

    protected override void OnDisable() => LevelManager.OnLevelLoaded -= Reset;

    public void Reset()
    {
        if (LevelManager.THIS is not { } level || GetComponent<Image>() is not { } picture)
            return;
        var entry = level.limitType == LIMIT.MOVES ? 0 : 1;
        if (entry < sprites.Length)
            picture.Sprite = sprites[entry];
    }
}
