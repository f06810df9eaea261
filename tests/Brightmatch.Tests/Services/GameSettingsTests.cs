/*
 * Checks where the game's endpoints come from and what happens without them. Settings text may be
 * handed to SettingsFile directly or lie in the data folder; GameSettings.Load takes its endpoints
 * section, and the URL properties build their addresses from the result. Missing settings are a
 * normal, silent state with empty addresses, while a section that is present but unreadable is
 * logged as an error.
 */
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class GameSettingsTests : IDisposable
{
    private const string Endpoints = """
        {
          // the dev server
          "endpoints": {
            "timeUrl": "http://127.0.0.1:5080/timestamp",
            "backEndUrl": "http://127.0.0.1:5080/",
            "resourceUrl": "http://127.0.0.1:5081",
            "logPostUrl": "http://127.0.0.1:5080/logstores/sdklog/track"
          },
          "ads": { "fillRate": 0.5 }
        }
        """;

    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_host_takes_the_endpoints_of_the_given_settings_file()
    {
        // The comment line is removed for this path; the data folder test writes the text with it
        // and still reads the addresses.
        SettingsFile.LoadText(Endpoints.Replace("// the dev server", ""));

        GameControl.CreateHost();

        Assert.Equal("http://127.0.0.1:5080/timestamp", URL.TIMEURL);
        // backEndUrl ends with a slash and resourceUrl does not, yet each joined address has
        // exactly one slash before its path.
        Assert.Equal("http://127.0.0.1:5080/zerk_sdk/getcity.action", URL.ADDRESS);
        Assert.Equal("http://127.0.0.1:5081/vopa/sanxiaoGame/version.json", URL.VERSION);
        Assert.Equal("http://127.0.0.1:5080/logstores/sdklog/track", GameSettings.Current!.LogPostUrl);
        // An endpoint that the section leaves out reads as empty text, not as null.
        Assert.Equal("", GameSettings.Current.LogChnPostUrl);
    }

    [Fact]
    public void Without_a_given_file_the_data_folder_settings_are_read()
    {
        File.WriteAllText(Path.Combine(_f.DataPath, GameSettings.DataFolderFile), Endpoints);

        var settings = GameSettings.Load();

        Assert.Equal("http://127.0.0.1:5080/timestamp", settings!.TimeUrl);
        Assert.Contains(_f.Log.Messages, m => m.StartsWith("settings: ", StringComparison.Ordinal));
    }

    [Fact]
    public void No_settings_mean_no_endpoints()
    {
        Assert.Null(GameSettings.Load());
        Assert.Equal("", URL.TIMEURL);
        Assert.Equal("", URL.ADDRESS);
        Assert.Equal("", URL.VERSION);
        Assert.Empty(_f.Log.Lines);
    }

    /// <summary>
    /// The rows are a value of the wrong type, a section that is no object and a section that is
    /// null; unlike a missing section, each of them is an error.
    /// </summary>
    [Theory]
    [InlineData("""{"endpoints": {"timeUrl": 5}}""")]
    [InlineData("""{"endpoints": "http://127.0.0.1"}""")]
    [InlineData("""{"endpoints": null}""")]
    public void An_endpoints_section_that_cannot_be_read_is_logged_and_leaves_the_game_offline(string json)
    {
        SettingsFile.LoadText(json);

        Assert.Null(GameSettings.Load());
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("\"endpoints\""));
    }
}
