using Brightmatch.Progress.Shops;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>The four packs of the gems shop; the scene sets them.</summary>
    public List<GemProduct> gemsProducts = [];
}
