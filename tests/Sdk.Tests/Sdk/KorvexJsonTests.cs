/*
 * Checks the JSON text that KorvexJson writes: exact output for chosen strings and objects, then
 * random strings read back with System.Text.Json. The output keeps to printable ASCII, and half a
 * surrogate pair is written as U+FFFD. The expected text of the random test is built by
 * WithoutHalfPairs, which applies the same replacement without using KorvexJson.
 */
using System.Text;
using System.Text.Json;
using CsCheck;
using KorvexNS;

namespace Brightmatch.Tests.Sdk;

public sealed class KorvexJsonTests
{
    /// <summary>
    /// The slash stays as it is, while U+007F is escaped although it is ASCII. The emoji lies
    /// beyond 16 bits and becomes two escapes, one for each UTF-16 unit.
    /// </summary>
    [Theory]
    [InlineData("plain text", "\"plain text\"")]
    [InlineData("say \"hi\"", "\"say \\\"hi\\\"\"")]
    [InlineData(@"C:\dir", "\"C:\\\\dir\"")]
    [InlineData("a/b", "\"a/b\"")]
    [InlineData("\b\f\n\r\t", "\"\\b\\f\\n\\r\\t\"")]
    [InlineData("\u0001\u001f\u007f", "\"\\u0001\\u001f\\u007f\"")]
    [InlineData("é中", "\"\\u00e9\\u4e2d\"")]
    [InlineData("😀", "\"\\ud83d\\ude00\"")]
    [InlineData("\u00ff\u0100\uabcd", "\"\\u00ff\\u0100\\uabcd\"")]
    [InlineData("", "\"\"")]
    public void Texts_are_quoted_with_the_short_escapes_and_lowercase_u_escapes_for_the_rest(string text, string expected)
    {
        var json = new StringBuilder();
        KorvexJson.WriteString(json, text);
        Assert.Equal(expected, json.ToString());
    }

    // attribute texts cannot hold half pairs, so the case gives the code unit
    [Theory]
    [InlineData("a", 0xd800, "b", "\"a\\ufffdb\"")]
    [InlineData("", 0xdc00, "", "\"\\ufffd\"")]
    [InlineData("x", 0xd83d, "", "\"x\\ufffd\"")]
    [InlineData("", 0xdc00, "\ud83d\ude00", "\"\\ufffd\\ud83d\\ude00\"")]
    public void A_half_surrogate_pair_becomes_the_replacement_character_so_the_batch_stays_readable(
        string before, int halfPair, string after, string expected)
    {
        var json = new StringBuilder();
        // In the last case a stray low half stands before a real pair: only the stray one is
        // replaced and the pair survives.
        KorvexJson.WriteString(json, before + (char)halfPair + after);
        Assert.Equal(expected, json.ToString());
    }

    [Fact]
    public void Objects_and_the_batch_envelope_have_no_spaces_and_keep_insertion_order()
    {
        KeyValuePair<string, string>[] record = [new("z", "1"), new("a", "two words"), new("m", "")];

        Assert.Equal("""{"z":"1","a":"two words","m":""}""", KorvexJson.ToJson(record));
        // The second record has no fields and is still written, as {}.
        Assert.Equal("""{"__logs__":[{"z":"1","a":"two words","m":""},{}]}""", KorvexJson.ToJson("__logs__", [record, []]));
        Assert.Equal("""{"__logs__":[]}""", KorvexJson.ToJson("__logs__", []));
    }

    [Fact]
    public void Any_text_comes_back_unchanged_through_a_standard_reader_from_printable_ascii()
    {
        // Random chars can include quotes, control characters and half pairs, so the input is not
        // limited to valid UTF-16.
        Gen.String[Gen.Char].Sample(text =>
        {
            var json = KorvexJson.ToJson([new("k", text)]);
            // The range from space to tilde is the printable part of ASCII.
            Assert.All(json, c => Assert.InRange(c, ' ', '~'));
            using var document = JsonDocument.Parse(json);
            Assert.Equal(WithoutHalfPairs(text), document.RootElement.GetProperty("k").GetString());
        });
    }

    private static string WithoutHalfPairs(string text)
    {
        var result = new StringBuilder();
        foreach (var rune in EnumerateRunes(text))
            result.Append(rune.ToString());
        return result.ToString();
    }

    private static IEnumerable<Rune> EnumerateRunes(string text)
    {
        for (var i = 0; i < text.Length;)
        {
            // For a half pair this yields U+FFFD and uses one char, for a full pair two. The span
            // is not empty here, so used is at least 1 and the loop moves on.
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used);
            yield return rune;
            i += used;
        }
    }
}
