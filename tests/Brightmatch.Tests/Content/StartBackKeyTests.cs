/*
 * Runs the start screen in a narrow window and takes the quit question through its whole life:
 * opened with Escape, dismissed with Escape, then opened again and answered with the arrows and
 * Enter. After each Escape the engine runs for half a second before the question's state is read.
 * QuitRequested is checked at each stage, so the test also shows that neither opening nor
 * dismissing the question quits the game.
 */
using Brightmatch.Platform;
using Brightmatch.Services;
using static Brightmatch.Tests.Content.LayoutBoxes;

namespace Brightmatch.Tests.Content;

/// <summary>Escape on the start screen asks before the game closes, and the question is answered from the keys.</summary>
[Collection(EngineCollection.Name)]
public sealed class StartBackKeyTests
{
    /// <summary>
    /// The key is held for one step and released for another, so that the next press of the same
    /// key counts as a new one.
    /// </summary>
    private static void Press(EngineFixture f, KeyCode key)
    {
        f.Input.HoldKey(key);
        f.Step();
        f.Input.ReleaseKey(key);
        f.Step();
    }

    [Theory]
    [InlineData("en", "Quit Brightmatch?", "Cancel")]
    [InlineData("de", "Spiel beenden?", "Abbrechen")]
    public void Escape_on_the_title_asks_to_quit_a_second_escape_stays_and_quit_quits(string language, string title, string cancel)
    {
        using var f = new EngineFixture();
        (f.Input.ScreenWidth, f.Input.ScreenHeight) = (400, 700);
        // The language is set before the scene loads, so that the title and button texts read
        // below come up in it.
        Texts.CommandLineLanguage = language;
        GameScene.Load(ObjectNames.StartScene, () => f.Step());
        var question = Find(ObjectNames.Canvas).Child(ObjectNames.QuitConfirm);
        Assert.False(question.GameObject.ActiveSelf);

        Press(f, KeyCode.Escape);
        f.Run(0.5f);
        Assert.True(question.GameObject.ActiveSelf, "Escape on the title did nothing");
        var heading = question.Child("Image/Header/Title").GameObject.Get<Text>();
        Assert.Equal(title, heading.Value);
        Assert.True(TextWidths.Of(title, heading.FontSize) < Box(heading.Transform).Max.X - Box(heading.Transform).Min.X, $"\"{title}\" overruns its ribbon");
        Assert.Equal(cancel, question.Child("Image/Stay/Text").GameObject.Get<Text>().Value);
        Assert.False(Engine.Current.QuitRequested);

        Press(f, KeyCode.Escape);
        f.Run(0.5f);
        Assert.False(question.GameObject.ActiveSelf);
        Assert.False(Engine.Current.QuitRequested);

        // from the keys: the first arrow shows the focus on Cancel, Right goes to Quit, Enter quits
        Press(f, KeyCode.Escape);
        f.Run(0.5f);
        Press(f, KeyCode.Down);
        Assert.Equal("Stay", KeyboardFocus.Focused?.Name);
        Press(f, KeyCode.Right);
        Assert.Equal("Quit", KeyboardFocus.Focused?.Name);
        Press(f, KeyCode.Return);
        Assert.True(Engine.Current.QuitRequested);
    }
}
