namespace Brightmatch.LevelLab;

/// <summary>A swap: the piece at (Col, Row) goes to the neighbouring cell (ToCol, ToRow).</summary>
public readonly record struct Move(int Col, int Row, int ToCol, int ToRow)
{
    /// <summary>The same swap seen from the other piece.</summary>
    public Move Reversed => new(ToCol, ToRow, Col, Row);

    public override string ToString() => $"({Col},{Row})->({ToCol},{ToRow})";
}
