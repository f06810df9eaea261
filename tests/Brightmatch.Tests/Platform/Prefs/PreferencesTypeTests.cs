/*
 * Pins down how Preferences treats the type of a stored value, with the same cases that
 * PlayerPrefsTypeTests runs against PlayerPrefs. The theory passes its row's words to Store and
 * Read, which share the key "k", and compares the result with the expected value. The facts cover
 * overwriting a key with another type, and deletion. Values are read back within one engine and no
 * test here calls Save.
 */
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Prefs;

[Collection(EngineCollection.Name)]
public sealed class PreferencesTypeTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// An unlisted word such as "none" writes nothing, which is how the rows for a missing key are
    /// made.
    /// </summary>
    private static void Store(string stored)
    {
        switch (stored)
        {
            case "int":
                Preferences.SetInt("k", 7);
                break;
            case "float":
                Preferences.SetFloat("k", 2.5f);
                break;
            case "text":
                Preferences.SetString("k", "2024-05-01 10:00:00");
                break;
        }
    }

    /// <summary>
    /// Returns object so that one theory can compare three types. The boxed type matters too: 0f
    /// and 0 are not equal here, so each row must give its expected value in the type read.
    /// </summary>
    private static object Read(string readAs, bool withDefault) => readAs switch
    {
        "int" => withDefault ? Preferences.GetInt("k", -1) : Preferences.GetInt("k"),
        "float" => withDefault ? Preferences.GetFloat("k", -1f) : Preferences.GetFloat("k"),
        _ => withDefault ? Preferences.GetString("k", "d") : Preferences.GetString("k"),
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
        Preferences.SetInt("GetLifes", 3);
        Preferences.SetString("GetLifes", "5/1/2024 10:00:00 AM");
        Assert.Equal(0, Preferences.GetInt("GetLifes"));
        Assert.Equal("5/1/2024 10:00:00 AM", Preferences.GetString("GetLifes"));
        // Writing an int replaces the text, so the string read that follows gives the empty
        // default and not the old date.
        Preferences.SetInt("GetLifes", 0);
        Assert.Equal("", Preferences.GetString("GetLifes"));
        // Zero is a stored value here, so the given default of 9 is not used.
        Assert.Equal(0, Preferences.GetInt("GetLifes", 9));
    }

    [Fact]
    public void Deleted_keys_are_gone_and_DeleteAll_empties_the_store()
    {
        Preferences.SetInt("a", 1);
        Preferences.SetString("b", "x");
        Assert.True(Preferences.HasKey("a"));
        Preferences.DeleteKey("a");
        Assert.False(Preferences.HasKey("a"));
        Assert.Equal(0, Preferences.GetInt("a"));
        Preferences.DeleteAll();
        Assert.False(Preferences.HasKey("b"));
    }
}
