/*
 * Checks the packaged text table row by row, the fallbacks of the text lookup, and how the shown
 * language is chosen, switched and stored. The table tests talk to XmlManager and Texts directly;
 * the others drive the whole scene through ProgressGame by tapping buttons and reading labels.
 * Texts, XmlManager and Preferences hold static state, so a test sets the language or preference
 * it depends on before the step that reads it.
 */
using System.Text.RegularExpressions;
using Brightmatch.Content;
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Tests.Progress;

namespace Brightmatch.Tests.Services;

/// <summary>The game's texts: the packaged table is complete in every language, a label on screen follows the language
/// the player picks in the settings at once, and the choice (or <c>--lang</c>) is what the next start shows.</summary>
[Collection(EngineCollection.Name)]
public sealed partial class TextsTests : IDisposable
{
    private readonly ProgressGame _game = new(levels: 3);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The query runs anew at each use, so an assertion sees the log as it stands at that moment.
    /// </summary>
    private IEnumerable<string> Errors => _game.Fixture.Log.Lines.Where(static l => l.Level == LogLevel.Error).Select(static l => l.Message);

    [Fact]
    public void Every_text_of_the_table_is_there_in_every_language_with_the_same_arguments()
    {
        var table = XmlManager.LoadTable(XmlType.language)!;
        // Faults are gathered and reported together at the end, so one run lists all bad rows
        // instead of stopping at the first.
        var problems = new List<string>();
        foreach (var row in table.lines)
        {
            if (!row.ContainsKey("key") || row.GetValue("key").Length == 0)
            {
                problems.Add($"row {row.key} has no key");
                // Without a key the later messages could not name the row, so its texts are not
                // checked.
                continue;
            }
            var key = row.GetValue("key");
            var english = row.GetValue("name");
            foreach (var language in new[] { "en", "de" })
            {
                // English sits in the column "name"; the other language has a column named after
                // its code.
                var column = language == "en" ? "name" : language;
                // An absent column is read as empty, so it is reported the same way as a blank
                // text.
                var text = row.ContainsKey(column) ? row.GetValue(column) : "";
                // Arguments are compared as sets: "{1} von {0}" agrees with "{0} of {1}", but a
                // text with only "{0}" does not.
                if (text.Trim().Length == 0)
                    problems.Add($"{key} has no {language} text");
                else if (!Arguments(text).SetEquals(Arguments(english)))
                    problems.Add($"{key}: the {language} text \"{text}\" does not take the arguments of \"{english}\"");
            }
        }
        problems.AddRange(table.lines.GroupBy(static r => r.key).Where(static g => g.Count() > 1).Select(static g => $"id {g.Key} is used twice"));
        // Rows without a key were reported in the loop and are left out here, or they would be
        // grouped as duplicates too.
        problems.AddRange(table.lines.Where(static r => r.ContainsKey("key")).GroupBy(static r => r.GetValue("key"))
            .Where(static g => g.Count() > 1).Select(static g => $"key {g.Key} is used twice"));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        // Ties the language list in the loop above to the game's own: a language added to Texts
        // fails here until the loop covers it.
        Assert.Equal(["en", "de"], Texts.Languages);
    }

    [Fact]
    public void A_text_missing_in_a_language_is_an_error_and_falls_back_to_English()
    {
        // Both static stores are emptied first, so that the two rows parsed below are what the
        // lookups find.
        Texts.Reset();
        XmlManager.Reset();
        GameControl.CreateHost();
        XmlManager.Instance!.ParseXml("language", """<language><row id="1" key="hello" name="Hello" de="" /><row id="2" key="n" name="{0} left" de="noch {0}" /></language>""");
        Texts.Use("de");

        // The row "hello" has an empty German text, so the English one is returned and an error
        // logged. An unknown key comes back as itself, and an unknown language is refused with the
        // current one kept.
        Assert.Equal("Hello", Texts.Get("hello"));
        Assert.Contains("text hello has no de entry", Errors);
        Assert.Equal("noch 3", Texts.Format("n", 3));
        Assert.Equal("nothing", Texts.Get("nothing"));
        Assert.Contains("text no key: nothing", Errors);
        Assert.False(Texts.Use("xx"));
        Assert.Equal("de", Texts.Language.Value);
    }

    [Fact]
    public void The_language_row_of_the_settings_switches_every_label_on_screen_at_once_and_is_kept()
    {
        _game.Start();
        _game.Fixture.Run(1f);
        var hud = _game.Map.Transform.Child(MapHud.CanvasName);
        _game.Fixture.Tap(hud.Child("Settings").GameObject);
        _game.Fixture.Run(1f);
        var settings = _game.Global.Transform.Child(ObjectNames.Settings + "/Image");
        Assert.Equal("Settings", settings.Child("Header/Title").Get<Text>().Value);

        _game.Fixture.Tap(settings.Child("LanguageButton").GameObject);
        // A single frame is allowed after the tap, so labels that change any later fail the test.
        _game.Fixture.Step();

        Assert.Equal(
            ["Einstellungen", "Musik", "Effekte", "Vollbild", "Sprache", "Deutsch", "Spielanleitung"],
            new[] { "Header/Title", "MusicButtonWord", "SfxButtonWord", "FullScreenButtonWord", "LanguageWord", "LanguageButton/Text", "Info/Text" }
                .Select(path => settings.Child(path).Get<Text>().Value));
        // behind the panel, the map's own labels have changed too
        Assert.Equal("Drehen", hud.Child("Luck/Text").Get<Text>().Value);
        Assert.Equal("de", Preferences.GetString("Language"));

        // The objects found before belong to the earlier launch, so the paths below are looked up
        // afresh.
        _game.Relaunch();
        Assert.Equal("de", Texts.Language.Value);
        _game.Fixture.Tap(_game.Map.Transform.Child(MapHud.CanvasName + "/Settings").GameObject);
        _game.Fixture.Run(1f);
        // The game starts in German here, so one tap on the button moves on from the second
        // language back to English.
        _game.Fixture.Tap(_game.Global.Transform.Child(ObjectNames.Settings + "/Image/LanguageButton").GameObject);
        _game.Fixture.Step();
        Assert.Equal("Settings", _game.Global.Transform.Child(ObjectNames.Settings + "/Image/Header/Title").Get<Text>().Value);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_language_of_the_command_line_stands_over_the_stored_one()
    {
        // Both settings must be in place before Start, which is when the language is picked.
        Preferences.SetString("Language", "de");
        Texts.CommandLineLanguage = "en";
        _game.Start();
        Assert.Equal("en", Texts.Language.Value);

        // once the player picks one in the settings, the scene changes keep that one
        Texts.Choose("de");
        // Asks for the chosen language again while CommandLineLanguage is still "en"; the result
        // shows that an explicit choice outranks it.
        Texts.UseChosen();
        Assert.Equal("de", Texts.Language.Value);
    }

    /// <summary>
    /// Repeated arguments collapse: "{0} and {0}" gives the single entry "{0}". Only digits between
    /// the braces count, so a form such as "{0:N0}" is not picked up.
    /// </summary>
    private static HashSet<string> Arguments(string text) => [.. ArgumentPattern().Matches(text).Select(static m => m.Value)];

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex ArgumentPattern();
}
