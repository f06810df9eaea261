/*
 * Tests the Level button, which takes its look from Preferences: the score of the level before
 * opens it, and its own star count decides how many stars show. Values are stored before the
 * button is built, and a single frame then lets it read them.
 */
using Brightmatch.Platform;
using Brightmatch.Progress;

namespace Brightmatch.Tests.Progress;

[Collection(EngineCollection.Name)]
public sealed class LevelListTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static (Level Button, GameObject Lock, GameObject[] Stars) Button(int number)
    {
        var go = new GameObject("Level");
        var stars = Enumerable.Range(1, 3).Select(i =>
        {
            var star = GameObject.Create("Star" + i, go.Transform);
            // The stars start hidden, so one that is active after the step was switched on by the
            // button.
            star.SetActive(false);
            return star;
        }).ToArray();
        var lockImage = GameObject.Create("Lock", go.Transform);
        var label = GameObject.CreateUI("Label", go.Transform).AddComponent<Text>();
        var button = go.AddComponent<Level>();
        (button.number, button.label, button.lockimage) = (number, label, lockImage);
        return (button, lockImage, stars);
    }

    [Theory]
    // level, score of the level before, stars of the level, open, stars shown
    [InlineData(1, 0, 0, true, 0)]
    [InlineData(2, 0, 0, false, 0)]
    [InlineData(2, 150, 2, true, 2)]
    [InlineData(7, 90, 3, true, 3)]
    public void A_level_opens_once_the_one_before_has_a_score_and_shows_its_stars(int number, int scoreBefore, int stars, bool open, int shown)
    {
        // For level 1 this writes a score of 0 for level 0, and the level must open all the same.
        Preferences.SetInt("Score" + (number - 1), scoreBefore);
        Preferences.SetInt(PrefKeys.LevelStars(number), stars);
        var (button, lockImage, starObjects) = Button(number);
        _f.Step();

        Assert.Equal(!open, lockImage.ActiveSelf);
        Assert.Equal(open ? number.ToString() : "", button.label!.Value);
        Assert.Equal(shown, starObjects.Count(s => s.ActiveSelf));
    }
}
