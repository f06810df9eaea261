using Brightmatch.Board;

namespace Brightmatch.LevelLab;

/// <summary>What a packaged level asks for, read by the game's own loader, and its cells that can never be refilled.</summary>
/// <param name="Moves">The limit's moves or seconds (<see cref="Timed"/>); <see cref="Stars"/> its three star scores.</param>
public sealed record LevelInfo(int Level, string Goals, string Limit, IReadOnlyList<(int Col, int Row)> Unreachable,
    int Moves = 0, bool Timed = false, (int, int, int) Stars = default)
{
    /// <summary>The numbers of the packaged levels, in order.</summary>
    public static int[] Packaged(string? assetsPath = null) =>
        [.. Directory.GetFiles(Path.Combine(assetsPath ?? HeadlessLevel.DefaultAssets, "Levels"), "*.txt")
            .Select(static f => int.TryParse(Path.GetFileNameWithoutExtension(f), out var n) ? n : 0)
            .Where(static n => n > 0).Order()];

    /// <exception cref="InvalidDataException">The level does not load: the loader's own reason (line and cell).</exception>
    public static LevelInfo Read(int number, string? assetsPath = null)
    {
        using var game = new HeadlessLevel(number, seed: 1, assetsPath);
        var level = game.Level;
        if (!level.levelLoaded)
            throw new InvalidDataException(game.Errors.Count > 0 ? string.Join(Environment.NewLine, game.Errors) : $"level {number} does not load");
        var goals = string.Join(", ", level.targetObject.Select(static t => t.type switch
        {
            Target.SCORE => $"score {t.targetCount}",
            Target.COLLECT => $"{t.targetCount} of colour {t.color}",
            Target.INGREDIENT => $"{t.targetCount} ingredients",
            Target.BLOCKS => $"{t.targetCount} blocks",
            _ => t.type.ToString(),
        }));
        var limit = level.limitType == LIMIT.TIME ? $"{level.Limit} s" : $"{level.Limit} moves";
        return new LevelInfo(number, goals, limit, RefillCheck.Unreachable(level.levelCells, level.maxCols, level.maxRows),
            level.Limit, level.limitType == LIMIT.TIME, (level.star1, level.star2, level.star3));
    }
}
