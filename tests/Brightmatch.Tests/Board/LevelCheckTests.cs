/*
 * Loads level texts and asks IsPlayable about each, with one table of levels to refuse and one to
 * accept. A refusal must leave exactly one error line holding the reason, and an accepted level
 * must leave none.
 */
namespace Brightmatch.Tests.Board;

/// <summary>A level that reads well but could never end is refused before play, with the reason.</summary>
[Collection(EngineCollection.Name)]
public sealed class LevelCheckTests : IDisposable
{
    private const string Collect99 = """{"targets": [{"type": "COLLECT", "icon": "item_1", "color": 99, "targetCount": 5}]}""";
    private const string Collect4 = """{"targets": [{"type": "COLLECT", "icon": "item_1", "color": 4, "targetCount": 5}]}""";

    private readonly BoardFixture _b = new();

    public void Dispose() => _b.Dispose();

    /// <summary>
    /// Each row holds the level text, the targets JSON or null for no targets, and a part of the
    /// expected error.
    /// </summary>
    public static TheoryData<string, string?, string> Unplayable => new()
    {
        { TestLevels.Text(1, 1), null, "no move can ever be made" },
        { TestLevels.Text(3, 3, grid: ["00 00 00", "00 00 00", "00 00 00"]), null, "no move can ever be made" },
        { TestLevels.Text(3, 3, grid: ["14 14 14", "16 16 16", "17 17 17"]), null, "no move can ever be made" },
        // three in a line, but nothing beside them to swap in
        { TestLevels.Text(3, 3, grid: ["11 11 11", "00 00 00", "00 00 00"]), null, "no move can ever be made" },
        { TestLevels.Text(colours: 0), null, "COLOR LIMIT 0" },
        { TestLevels.Text(colours: 1), null, "COLOR LIMIT 1" },
        { TestLevels.Text(colours: 4), Collect4, "colour 4, which COLOR LIMIT 4 never brings" },
        { TestLevels.Text(), Collect99, "colour 99" },
        { TestLevels.Text(3, 3, grid: ["11 11 11", "11 13 14", "11 11 11"]) + "PIECES . . .\nPIECES . 1V B\n", null, "a colour bomb at (2,1), but a crate holds no piece" },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_level_that_could_never_end_is_not_playable(string text, string? targets, string reason)
    {
        _b.Load(text, targets ?? TestLevels.NoTargets);
        // Loading has to succeed first, so the refusal comes from IsPlayable and not from the
        // parser.
        Assert.True(_b.Level.levelLoaded);

        Assert.False(_b.Level.IsPlayable());
        Assert.Contains(reason, Assert.Single(_b.ErrorLines));
    }

    /// <summary>
    /// The spare cell may extend the line or lie beside it: in 4 by 1, colours 0 0 1 0 become a
    /// line by swapping the last two, and in 3 by 2 the cell under the middle one serves.
    /// </summary>
    public static TheoryData<string> Playable =>
    [
        TestLevels.Text(4, 1, colours: 2),
        TestLevels.Text(3, 2, colours: 2, grid: ["11 11 11", "00 11 00"]),
        TestLevels.Text(1, 4, colours: 2),
        // pieces under wire and blocks count; obstacle digits on other first digits are ignored
        TestLevels.Text(2, 3, grid: ["13 24", "51 46", "81 17"]),
    ];

    [Theory]
    [MemberData(nameof(Playable))]
    public void A_line_of_three_with_a_fourth_beside_it_is_playable(string text)
    {
        _b.Load(text);

        Assert.True(_b.Level.IsPlayable());
        Assert.Empty(_b.ErrorLines);
    }
}
