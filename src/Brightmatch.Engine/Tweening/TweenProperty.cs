namespace Brightmatch.Platform;

/// <summary>What a tween writes on its target; a tween starting on a property replaces the one already running there.</summary>
internal enum TweenProperty
{
    None,
    Position,
    Scale,
    Rotation,
    AnchoredPosition,
    Color,
}
