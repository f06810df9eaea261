using System.Text.Json;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Session;
using Brightmatch.Tests.Session;
using static Brightmatch.Tests.Session.BoostStage;

namespace Brightmatch.Tests.Progress.Shops;

/// <summary>
/// A purchase, a reward or a level's result is one write of the preference file: a crash at any rename of it leaves
/// the goods and their price both on the disk or neither. The probe keeps every copy of the file that a rename was
/// about to put in place: each one is what the disk would hold had the game been killed at the next rename.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class TornPurchaseTests : IDisposable
{
    private readonly BoostStage _s = new();
    private readonly List<Dictionary<string, int>> _onDisk = [];

    public TornPurchaseTests() => DataFiles.Replacing = (path, copy) =>
    {
        if (Path.GetFileName(path) == "prefs.json")
            _onDisk.Add(Ints(File.ReadAllBytes(copy)));
    };

    public void Dispose()
    {
        DataFiles.Replacing = null;
        _s.Dispose();
    }

    private static Dictionary<string, int> Ints(byte[] json)
    {
        using var file = JsonDocument.Parse(json);
        return file.RootElement.EnumerateObject()
            .Where(static e => e.Value.TryGetProperty("int", out _))
            .ToDictionary(static e => e.Name, static e => e.Value.GetProperty("int").GetInt32());
    }

    /// <summary>Every state a kill at a rename can leave is the state before the action or the state after it.</summary>
    private void AssertNeverTorn(string[] keys, int[] before, int[] after)
    {
        Assert.NotEmpty(_onDisk);
        foreach (var file in _onDisk)
        {
            var values = keys.Select(k => file.GetValueOrDefault(k)).ToArray();
            Assert.True(values.SequenceEqual(before) || values.SequenceEqual(after),
                $"a kill here leaves {string.Join(", ", keys.Zip(values, static (k, v) => $"{k} {v}"))} on the disk");
        }
        Assert.Equal(after, keys.Select(static k => Preferences.GetInt(k)));
    }

    [Fact]
    public void A_lives_refill_bought_with_gems_is_never_half_saved()
    {
        InitScript.Instance!.SetGems(20);
        InitScript.lifes = 1;
        Preferences.SetInt(PrefKeys.Lifes, 1);
        Brightmatch.Progress.Shops.Shops.Show(ObjectNames.LiveShop);
        _s.F.Run(0.6f);
        _onDisk.Clear();

        _s.Tap(ObjectNames.LiveShop, "Image/Refill");

        // the refill costs 12 gems and fills the five lives
        AssertNeverTorn([PrefKeys.Gems, PrefKeys.Lifes], [20, 1], [8, 5]);
    }

    [Fact]
    public void A_boost_pack_bought_with_gems_is_never_half_saved()
    {
        InitScript.Instance!.SetGems(40);
        Button(BoostType.Hand).OpenBoostShop(BoostType.Hand);
        _s.F.Run(0.6f);
        _onDisk.Clear();

        _s.Tap(ObjectNames.BoostShop, "Image/Pack1");

        // the first pack: three hands for 15 gems
        AssertNeverTorn([PrefKeys.Gems, nameof(BoostType.Hand)], [40, 0], [25, 3]);
    }

    [Fact]
    public void A_won_level_keeps_its_life_back_with_its_stars_and_score()
    {
        InitScript.lifes = 3;
        Preferences.SetInt(PrefKeys.Lifes, 3);
        LevelManagerScore(700);
        _onDisk.Clear();

        _s.Level.gameStatus = GameState.Win;

        // 700 points pass all three stars (100/200/300) of the stage's level; one life comes back
        AssertNeverTorn([PrefKeys.Lifes, PrefKeys.LevelStars(1), PrefKeys.Score(1)], [3, 0, 0], [4, 3, 700]);
    }

    private void LevelManagerScore(int score)
    {
        Brightmatch.Board.LevelManager.Score = score;
        _s.Level.CheckStars();
    }
}
