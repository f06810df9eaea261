namespace Brightmatch.Platform;

/// <summary>
/// Takes Left and Right while the keyboard focus is on its object or inside it: a slider moves its value, a pager turns
/// its pages. Up and Down still move the focus.
/// </summary>
public interface ISideArrows
{
    /// <summary>One step that way: 1 for Right, −1 for Left.</summary>
    void StepSideways(int direction);
}
