/*
 * Runs three kinds of generated text through LoadsOrStops: plain noise, lines built from keywords
 * and grid cells, and valid levels with one edit. The samples of a test share one fixture, so
 * LoadsOrStops clears the log before parsing and empties the game field after building a board.
 * Without that, errors or pieces from one sample would show up in the next.
 */
using Brightmatch.Platform;
using CsCheck;

namespace Brightmatch.Tests.Board;

/// <summary>No level text, however malformed, crashes or hangs the loader: it loads, or it stops with one error line.
/// A text that loads also builds a board.</summary>
[Collection(EngineCollection.Name)]
public sealed class LevelTextPropertyTests : IDisposable
{
    /// <summary>
    /// SIZE appears with and without its space, and the empty entry gives lines of bare fields.
    /// </summary>
    private static readonly string[] Keywords = ["MODE", "SIZE ", "SIZE", "LIMIT", "COLOR LIMIT ", "STARS", "COLLECT COUNT ", "COLLECT ITEMS ", ""];

    private static readonly Gen<string> Noise =
        Gen.Char["0123456789 /\n\r\t-+MODESIZLCRTAKUN#x."].Array[0, 300].Select(static c => new string(c));

    /// <summary>
    /// The range goes past both ends of what a field accepts, such as a SIZE of 0 or 21, and
    /// 99999999999 does not fit an int.
    /// </summary>
    private static readonly Gen<string> Field = Gen.OneOf(
        Gen.Int[-3, 25].Select(static i => i.ToString()),
        Gen.Const(""), Gen.Const(" "), Gen.Const("x"), Gen.Const("99999999999"), Gen.Const("+4"));

    private static readonly Gen<string> KeywordLine =
        Gen.Select(Gen.OneOf(Keywords.Select(Gen.Const).ToArray()), Field.Array[0, 4], Gen.Bool,
            static (k, fields, blank) => k + (blank ? " " : "") + string.Join('/', fields));

    private static readonly Gen<string> GridRow =
        Gen.Int[0, 99].Select(static c => c.ToString("00")).Array[0, 12].Select(static cells => string.Join(' ', cells));

    private static readonly Gen<string> LineSoup =
        Gen.OneOf(KeywordLine, GridRow, Noise).Array[0, 30].Select(static lines => string.Join('\n', lines));

    /// <summary>A good level with one edit: a character dropped, changed or added, a line doubled or cut short.</summary>
    private static readonly Gen<string> Mutated =
        Gen.Select(Gen.Int[3, 9], Gen.Int[3, 9], Gen.Int[0, 4], Gen.Int[0, 1000], Gen.Char["0123456789 /\n\rMSx"],
            static (cols, rows, edit, at, c) => Mutate(TestLevels.Text(cols, rows), edit, at, c));

    private readonly BoardFixture _b = new();

    /// <summary>
    /// Level 1 needs its files in place, since a text loads only if its targets asset can be read
    /// too.
    /// </summary>
    public LevelTextPropertyTests() => _b.WriteLevel(1, "");

    public void Dispose() => _b.Dispose();

    [Fact]
    public void Random_noise_loads_or_stops_with_one_error() => Noise.Sample(LoadsOrStops, iter: 400, threads: 1);

    [Fact]
    public void Random_keyword_and_grid_lines_load_or_stop_with_one_error() => LineSoup.Sample(LoadsOrStops, iter: 400, threads: 1);

    [Fact]
    public void Mutated_levels_load_or_stop_with_one_error() => Mutated.Sample(LoadsOrStops, iter: 400, threads: 1);

    private void LoadsOrStops(string text)
    {
        var level = _b.Level;
        _b.Log.Clear();
        level.currentLevel = 1;
        level.ParseLevelText(text);

        var errors = _b.ErrorLines;
        if (!level.levelLoaded)
        {
            // A refused text must give exactly one error, and there is no board to build from it.
            Assert.Single(errors);
            return;
        }
        Assert.Empty(errors);
        level.CreateBoard();
        // Each cell gets a square object, holes included, so the count is the full columns times
        // rows.
        Assert.Equal(level.maxCols * level.maxRows, level.squaresArray.Count(static s => s is not null));
        Assert.DoesNotContain(_b.Log.Lines, static l => l.Level >= LogLevel.Error);
        // The children are copied to an array first, so destroying them cannot disturb the
        // collection being walked.
        foreach (var child in level.GameField!.Children.ToArray())
            EngineObject.Destroy(child.GameObject);
        _b.F.Step();
    }

    private static string Mutate(string text, int edit, int at, char c)
    {
        // The remainder keeps the position inside the text or just past its end: with 99
        // characters, 250 becomes 50. At the very end an insertion appends, while removing or
        // changing leaves the text as it was.
        var i = at % (text.Length + 1);
        var lines = text.Split('\n');
        var line = at % lines.Length;
        return edit switch
        {
            0 => i < text.Length ? text.Remove(i, 1) : text,
            1 => i < text.Length ? text.Remove(i, 1).Insert(i, c.ToString()) : text,
            2 => text.Insert(i, c.ToString()),
            3 => string.Join('\n', lines.Take(line + 1).Append(lines[line]).Concat(lines.Skip(line + 1))),
            _ => text[..i],
        };
    }
}
