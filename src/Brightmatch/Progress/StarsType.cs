namespace Brightmatch.Progress;

/// <summary>How a level button shows its stars: three single stars, or one picture per star count.</summary>
public enum StarsType
{
    Separated = 0,
    Solid = 1,
}
