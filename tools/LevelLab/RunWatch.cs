using Brightmatch.Board;
using Brightmatch.Session;

namespace Brightmatch.LevelLab;

/// <summary>What a run did, read from the board frame by frame: the specials that appeared while the level was
/// played, the reshuffles, the swaps tried.</summary>
internal sealed class RunWatch
{
    // pieces come from a pool: each life of a piece counts as a piece of its own, under each kind it took
    private readonly Dictionary<(Item Piece, Special Kind), HashSet<int>> _specials = [];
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
            if (KindOf(piece.currentType) is { } kind)
            {
                if (!_specials.TryGetValue((piece, kind), out var lives))
                    _specials[(piece, kind)] = lives = [];
                lives.Add(piece.GameObject.Life);
            }
        }
    }

    public void Moved() => _swaps++;

    public RunResult Result(int number, int seed, bool won, int stars, int left, LevelManager level, int persona) =>
        new(number, seed, won, stars, left, Progress(level), _specials.Values.Sum(static lives => lives.Count), _reshuffles, level.moveID, persona,
            LevelManager.Score, Made(Special.Striped), Made(Special.Package), Made(Special.ColourBomb));

    private int Made(Special kind) => _specials.Where(s => s.Key.Kind == kind).Sum(static s => s.Value.Count);

    private static Special? KindOf(ItemsTypes type) => type switch
    {
        ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED => Special.Striped,
        ItemsTypes.PACKAGE => Special.Package,
        ItemsTypes.BOMB => Special.ColourBomb,
        _ => null,
    };

    /// <summary>The mean share of the goals done; a score goal counts the score.</summary>
    private static double Progress(LevelManager level)
    {
        var goals = level.targetObject;
        if (goals.Length == 0)
            return 0;
        return goals.Average(static g => g.targetCount <= 0 ? 1.0 : Math.Clamp((double)g.countCollected / g.targetCount, 0, 1));
    }
}
