namespace Brightmatch.Board;

/// <summary>
/// What a level must offer before it is played, beyond reading well: colours enough to fill a board without a run,
/// goals that play can reach, and room for at least one move. A level without them would start and never end.
/// </summary>
internal static class LevelCheck
{
    public static string? PlayProblem(LevelManager level)
    {
        if (level.colorLimit < 2)
            return $"COLOR LIMIT {level.colorLimit} cannot fill a board without a match: a level needs 2 colours or more";
        for (var i = 0; i < level.targetObject.Length; i++)
        {
            var goal = level.targetObject[i];
            if (goal.type == Target.COLLECT && (goal.color < 0 || goal.color >= level.colorLimit))
                return $"target {i} collects colour {goal.color}, which COLOR LIMIT {level.colorLimit} never brings";
        }
        if (SetUpProblem(level) is { } setUp)
            return setUp;
        return HasRoomForAMove(level) ? null : "the board has no three pieces in a line with a fourth beside them: no move can ever be made";
    }

    /// <summary>A PIECES line's set-up must lie on a cell the first fill puts a piece in, in a colour the level brings.</summary>
    private static string? SetUpProblem(LevelManager level)
    {
        for (var row = 0; row < level.maxRows; row++)
        {
            for (var col = 0; col < level.maxCols; col++)
            {
                var cell = level.levelCells[col + row * level.maxCols];
                if (!cell.IsSetUp)
                    continue;
                var what = cell.special == ItemsTypes.NONE ? $"colour {cell.piece}" : SpecialName(cell.special);
                if (!HoldsPiece(level, col, row))
                    return $"PIECES sets up {what} at ({col},{row}), but {NoPiece(cell)} holds no piece";
                if (cell.piece >= level.colorLimit && cell.special != ItemsTypes.BOMB)
                    return $"PIECES sets up colour {cell.piece} at ({col},{row}), which COLOR LIMIT {level.colorLimit} never brings";
            }
        }
        return null;
    }

    private static string SpecialName(ItemsTypes special) => special switch
    {
        ItemsTypes.VERTICAL_STRIPPED => "a vertical striped piece",
        ItemsTypes.HORIZONTAL_STRIPPED => "a horizontal striped piece",
        ItemsTypes.PACKAGE => "a package",
        _ => "a colour bomb",
    };

    private static string NoPiece(SquareBlocks cell) => cell.block == SquareTypes.NONE ? "a hole" : cell.obstacle switch
    {
        SquareTypes.SOLIDBLOCK => "a crate",
        SquareTypes.UNDESTROYABLE => "an undestroyable block",
        _ => "a spreading block",
    };

    // a move needs three pieces in a line and a fourth next to one of them to swap in
    private static bool HasRoomForAMove(LevelManager level)
    {
        for (var row = 0; row < level.maxRows; row++)
        {
            for (var col = 0; col < level.maxCols; col++)
            {
                if (RunWithNeighbour(level, col, row, 1, 0) || RunWithNeighbour(level, col, row, 0, 1))
                    return true;
            }
        }
        return false;
    }

    private static bool RunWithNeighbour(LevelManager level, int col, int row, int dc, int dr)
    {
        for (var k = 0; k < 3; k++)
        {
            if (!HoldsPiece(level, col + k * dc, row + k * dr))
                return false;
        }
        for (var k = 0; k < 3; k++)
        {
            var (c, r) = (col + k * dc, row + k * dr);
            if (HoldsPiece(level, c + dr, r + dc) || HoldsPiece(level, c - dr, r - dc))
                return true;
        }
        return HoldsPiece(level, col - dc, row - dr) || HoldsPiece(level, col + 3 * dc, row + 3 * dr);
    }

    private static bool HoldsPiece(LevelManager level, int col, int row)
    {
        if (col < 0 || row < 0 || col >= level.maxCols || row >= level.maxRows)
            return false;
        var cell = level.levelCells[col + row * level.maxCols];
        return cell.block switch
        {
            SquareTypes.NONE => false,
            // on these cells the obstacle digit counts: solid, undestroyable and spreading blocks stand in for a piece
            SquareTypes.EMPTY or SquareTypes.BLOCK or SquareTypes.DOUBLEBLOCK =>
                cell.obstacle is not (SquareTypes.SOLIDBLOCK or SquareTypes.UNDESTROYABLE or SquareTypes.THRIVING),
            _ => true,
        };
    }
}
