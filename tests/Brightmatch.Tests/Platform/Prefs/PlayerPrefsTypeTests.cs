/*
 * Pins down how PlayerPrefs treats the type of a stored value: a key holds one value together with
 * its type, and a read under another type acts as if the key were missing. The theory runs Store
 * and then Read with the words of its data rows, while the facts call PlayerPrefs directly. xUnit
 * builds a new instance per test, so _f is set up and disposed around each one.
 */
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Prefs;

[Collection(EngineCollection.Name)]
public sealed class PlayerPrefsTypeTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Writes one value under "k" in the type named. "none" matches no case, so the key stays
    /// missing for those rows.
    /// </summary>
    private static void Store(string stored)
    {
        switch (stored)
        {
            case "int":
                PlayerPrefs.SetInt("k", 7);
                break;
            case "float":
                PlayerPrefs.SetFloat("k", 2.5f);
                break;
            case "text":
                PlayerPrefs.SetString("k", "2024-05-01 10:00:00");
                break;
        }
    }

    /// <summary>
    /// The string arm keeps the numeric arms from being converted to a common type, so each result
    /// is boxed as it is: a stored 7 comes back as a boxed int, which would not equal 7f.
    /// </summary>
    private static object Read(string readAs, bool withDefault) => readAs switch
    {
        "int" => withDefault ? PlayerPrefs.GetInt("k", -1) : PlayerPrefs.GetInt("k"),
        "float" => withDefault ? PlayerPrefs.GetFloat("k", -1f) : PlayerPrefs.GetFloat("k"),
        _ => withDefault ? PlayerPrefs.GetString("k", "d") : PlayerPrefs.GetString("k"),
    };

    [Theory]
    // stored, read as, with a default given, expected
    [InlineData("int", "int", false, 7)]
    [InlineData("float", "float", false, 2.5f)]
    [InlineData("text", "text", false, "2024-05-01 10:00:00")]
    [InlineData("text", "int", false, 0)]
    [InlineData("text", "int", true, -1)]
    [InlineData("int", "text", false, "")]
    [InlineData("int", "text", true, "d")]
    [InlineData("int", "float", false, 0f)]
    [InlineData("float", "int", true, -1)]
    [InlineData("float", "text", false, "")]
    [InlineData("text", "float", true, -1f)]
    [InlineData("none", "int", false, 0)]
    [InlineData("none", "float", false, 0f)]
    [InlineData("none", "text", false, "")]
    [InlineData("none", "int", true, -1)]
    public void A_key_read_under_another_type_or_missing_gives_the_default(string stored, string readAs, bool withDefault, object expected)
    {
        Store(stored);
        Assert.Equal(expected, Read(readAs, withDefault));
    }

    [Fact]
    public void A_key_holds_one_value_at_a_time_whatever_its_type()
    {
        // the rewarded-advert limit keeps a count and then a date under one key
        PlayerPrefs.SetInt("GetLifes", 3);
        PlayerPrefs.SetString("GetLifes", "5/1/2024 10:00:00 AM");
        Assert.Equal(0, PlayerPrefs.GetInt("GetLifes"));
        Assert.Equal("5/1/2024 10:00:00 AM", PlayerPrefs.GetString("GetLifes"));
        PlayerPrefs.SetInt("GetLifes", 0);
        Assert.Equal("", PlayerPrefs.GetString("GetLifes"));
        // The stored 0 wins over the default 9, so zero counts as a value and not as a missing
        // key.
        Assert.Equal(0, PlayerPrefs.GetInt("GetLifes", 9));
    }

    [Fact]
    public void Deleted_keys_are_gone_and_DeleteAll_empties_the_store()
    {
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.SetString("b", "x");
        Assert.True(PlayerPrefs.HasKey("a"));
        PlayerPrefs.DeleteKey("a");
        Assert.False(PlayerPrefs.HasKey("a"));
        Assert.Equal(0, PlayerPrefs.GetInt("a"));
        PlayerPrefs.DeleteAll();
        Assert.False(PlayerPrefs.HasKey("b"));
    }
}
