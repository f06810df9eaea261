namespace Brightmatch.Services;

/// <summary>Why the player's stored state is written.</summary>
public enum SaveReason
{
    /// <summary>A level's result: the life given back, its stars and its best score.</summary>
    LevelEnd,

    /// <summary>Goods bought: their price and the goods together.</summary>
    Purchase,

    /// <summary>A reward claimed (a video's, a prize's): what it gives and what it uses up together.</summary>
    Reward,

    /// <summary>The game is left, paused by the system or its scene closed: what only memory held.</summary>
    Quit,

    /// <summary>A switch or a mark the player set (sound, music, rated, banner).</summary>
    Setting,

    /// <summary>The way through the game: the level chosen, lives spent or regained, the first start.</summary>
    Progress,

    /// <summary>The install's attribution, kept by the services SDK.</summary>
    Attribution,
}
