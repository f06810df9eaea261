using System.Numerics;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    // What the session, scoring, goals, pre-level boosts and hints do at these moments is theirs to fill in;
    // until they exist the board plays without them.

    /// <summary>Entry actions of a new session state.</summary>
    partial void EnterState(GameState state);

    /// <summary>Scores points destroyed at a place, shown in the colour of a piece colour index.</summary>
    partial void PopupScore(int points, Vector3 position, int colourIndex);

    /// <summary>Counts a destroyed piece or block layer for the level's goals.</summary>
    partial void CheckCollectedTarget(object collected);

    /// <summary>Turns random pieces into the specials chosen before the level.</summary>
    partial void PlacePreLevelBoosts();

    /// <summary>The score bar places its star marks for new thresholds.</summary>
    partial void InitScoreBar();

    /// <summary>Starts looking for a possible move to hint.</summary>
    partial void CheckPossibleCombines();
}
