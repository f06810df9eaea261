using Brightmatch.Board;
using Brightmatch.Session;

namespace Brightmatch.LevelLab;

/// <summary>What a run did, read from the board frame by frame: the specials that appeared while the level was
/// played, the reshuffles, the swaps tried.</summary>
internal sealed class RunWatch
{
    private readonly HashSet<Item> _specials = new(ReferenceEqualityComparer.Instance);
    private GameState _state;
    private int _reshuffles;
    private int _swaps;

    public void Observe(LevelManager level)
    {
        var state = level.gameStatus;
        if (state == GameState.RegenLevel && _state != GameState.RegenLevel)
            _reshuffles++;
        _state = state;
        if (state != GameState.Playing)
            return;
        foreach (var piece in level.GetAllItems())
        {
            if (piece.currentType is ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED or ItemsTypes.PACKAGE or ItemsTypes.BOMB)
                _specials.Add(piece);
        }
    }

    public void Moved() => _swaps++;

    public RunResult Result(int number, int seed, bool won, int stars, int left, LevelManager level) =>
        new(number, seed, won, stars, left, Progress(level), _specials.Count, _reshuffles, level.moveID);

    /// <summary>The mean share of the goals done; a score goal counts the score.</summary>
    private static double Progress(LevelManager level)
    {
        var goals = level.targetObject;
        if (goals.Length == 0)
            return 0;
        return goals.Average(static g => g.targetCount <= 0 ? 1.0 : Math.Clamp((double)g.countCollected / g.targetCount, 0, 1));
    }
}
