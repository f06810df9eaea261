/*
 * Turns the segment the wheel landed on into a prize for PayOut: odd segments draw a random item,
 * even ones pay gold.
 */
using Brightmatch.Platform;

namespace Brightmatch.Progress.Panels;

public sealed partial class LuckTrunPanel
{
    /// <summary>
    /// Segments 0, 2, 4 and 6 pay 150, 300, 450 and 600.
    /// </summary>
    public const int CoinStep = 150;

    private static readonly ResourceType[] SmallItems = [ResourceType.item1, ResourceType.item2, ResourceType.item3];
    private static readonly ResourceType[] BigItems = [ResourceType.item4, ResourceType.item5, ResourceType.item6, ResourceType.item7];

    /// <summary>The prize of a segment; the wheel's artwork shows them in this order, clockwise from the top.</summary>
    public static (ResourceType Type, int Amount) Prize(int segment) => segment switch
    {
        1 => (Pick(SmallItems), 1),
        3 => (Pick(SmallItems), 2),
        5 => (Pick(BigItems), 1),
        7 => (Pick(BigItems), 2),
        _ => (ResourceType.GOLD, segment / 2 * CoinStep + CoinStep),
    };

    /// <summary>
    /// Draws afresh on each call, so asking Prize twice about one odd segment can name different
    /// items.
    /// </summary>
    private static ResourceType Pick(ResourceType[] choices) => choices[GameRandom.Range(0, choices.Length)];
}
