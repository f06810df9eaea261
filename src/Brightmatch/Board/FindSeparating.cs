namespace Brightmatch.Board;

/// <summary>Directions a run search examines: both, only the row, or only the column.</summary>
public enum FindSeparating
{
    NONE = 0,
    HORIZONTAL = 1,
    VERTICAL = 2,
}
