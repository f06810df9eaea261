/*
 * Shows two score pop-ups one after the other and compares them at the same age. The first must be
 * gone before the second is asked for, so that the second can take over the same object. Number
 * and colour must then be the second's own, while rise, fade and scale must match the first's.
 */
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Tests.Session;

/// <summary>Score pop-ups are used again: a later one floats up and fades from its own start, as the first did.</summary>
[Collection(EngineCollection.Name)]
public sealed class ScorePopupReuseTests
{
    private static GameObject? Popup() =>
        GameObject.Find(ObjectNames.CanvasScore)?.Transform.Find("PopupScore")?.GameObject;

    /// <summary>
    /// Takes the alpha out of the colour and returns it apart, so that the fade cannot disturb the
    /// comparison of colours.
    /// </summary>
    private static (string Value, Color Color, float Rise, float Alpha, Vector3 Scale) Look(GameObject popup)
    {
        var text = popup.GetInChildren<Text>();
        return (text.Value, text.Color.WithAlpha(1f), text.Transform.LocalPosition.Y, text.Color.A, popup.Transform.LocalScale);
    }

    [Fact]
    public void A_later_pop_up_shows_its_own_number_and_colour_and_moves_as_the_first_did()
    {
        using var game = new SessionGame(levels: [(TestLevels.Text(collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(100000)))]);
        game.PlayLevel(1);

        game.Level.PopupScore(10, Vector3.Zero, 0);
        var first = Popup()!;
        game.F.Run(0.15f);
        var firstLook = Look(first);
        game.F.Run(0.5f);
        Assert.Null(Popup());

        game.Level.PopupScore(20, Vector3.Zero, 2);
        var second = Popup()!;
        game.F.Run(0.15f);
        var secondLook = Look(second);

        // Being the same object is what gives the later checks their worth: a new one would start
        // fresh anyway.
        Assert.Same(first, second);
        Assert.Equal(("10", "20"), (firstLook.Value, secondLook.Value));
        Assert.Equal(game.Level.scoresColors[2].WithAlpha(1f), secondLook.Color);
        Assert.NotEqual(firstLook.Color, secondLook.Color);
        // Guards the comparisons below: at 0.15 seconds the pop-up must be mid-flight, or two
        // motionless ones would also be equal.
        Assert.True(firstLook.Rise > 0f && firstLook.Alpha is > 0f and < 1f);
        Assert.Equal(firstLook.Rise, secondLook.Rise, 3);
        Assert.Equal(firstLook.Alpha, secondLook.Alpha, 3);
        Assert.Equal(firstLook.Scale, secondLook.Scale);
    }
}
