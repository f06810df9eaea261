/*
 * Counts writes by hooking DataFiles.Replacing and noting each replacement of prefs.json. The
 * tests then run changes and saves through SavePolicy and compare the count inside an action,
 * after it, and after a later save of its own.
 */
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Tests.Services;

/// <summary>One action of the player is one write of the preference file, however many values it sets and however
/// its parts nest; a save outside an action writes at once.</summary>
[Collection(EngineCollection.Name)]
public sealed class SavePolicyTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly List<string> _writes = [];

    public SavePolicyTests() => DataFiles.Replacing = (path, _) =>
    {
        if (Path.GetFileName(path) == "prefs.json")
            _writes.Add(path);
    };

    public void Dispose()
    {
        // The hook is static and would go on recording into this instance's list during later
        // tests.
        DataFiles.Replacing = null;
        _f.Dispose();
    }

    [Fact]
    public void Nested_changes_and_the_saves_inside_them_are_one_write_at_the_end()
    {
        SavePolicy.Change(SaveReason.Purchase, () =>
        {
            Preferences.SetInt("Gems", 8);
            SavePolicy.Save(SaveReason.Purchase);
            SavePolicy.Change(SaveReason.Progress, () =>
            {
                Preferences.SetInt("Lifes", 5);
                SavePolicy.Save(SaveReason.Progress);
            });
            // Two values are set and two saves asked for by now, one of them in the nested change,
            // yet nothing may be written until the outer change ends.
            Assert.Empty(_writes);
        });

        Assert.Single(_writes);
        Preferences.SetInt("Music", 1);
        SavePolicy.Save(SaveReason.Setting);
        Assert.Equal(2, _writes.Count);
    }

    [Fact]
    public void A_change_that_fails_still_writes_what_it_set_and_leaves_later_saves_at_once()
    {
        Assert.Throws<InvalidOperationException>(() => SavePolicy.Change(SaveReason.Reward, () =>
        {
            Preferences.SetInt("Gems", 3);
            throw new InvalidOperationException("the reward broke");
        }));

        Assert.Single(_writes);
        Preferences.SetInt("Music", 1);
        // If the failed change still counted as open, this save would be held back and the count
        // would stay at 1.
        SavePolicy.Save(SaveReason.Setting);
        Assert.Equal(2, _writes.Count);
    }
}
