using Brightmatch.Progress.Shops;

namespace Brightmatch.Progress;

/// <summary>What the map, the shops and the reward panels ask of the level session; the session answers.</summary>
public interface ILevelSession
{
    /// <summary>A level is being played (not paused, not decided).</summary>
    bool IsPlaying { get; }

    /// <summary>The map is shown; no level is on the board.</summary>
    bool IsOnMap { get; }

    /// <summary>The gem packs the gems shop offers.</summary>
    IReadOnlyList<GemProduct> GemProducts { get; }

    /// <summary>A level was chosen on the map: it is read for its start dialog.</summary>
    void LevelChosen();

    /// <summary>The reward video's offer was closed: no more reward badges on pieces in this level.</summary>
    void EndRewardBadges();
}
