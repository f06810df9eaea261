/*
 * Checks LevelDraft and LevelFolder in three ways: drafts written and read back must match,
 * unreadable or unplayable ones must give a reason, and saves must leave backups. Read refuses
 * text that does not parse and reports through its out parameter, while PlayProblem judges a draft
 * that did parse and returns null when it finds nothing wrong. Packaged levels are only read here;
 * saving happens in a folder that is disposed with the test.
 */
using Brightmatch.Board;

namespace Brightmatch.Tests.Board;

/// <summary>The level editor's files: read by the game's loader, written back byte for byte, refused for the game's
/// reasons, and never overwritten without a backup.</summary>
[Collection(EngineCollection.Name)]
public sealed class LevelDraftTests : IDisposable
{
    /// <summary>
    /// Static because the Levels data lists its files before a test instance exists.
    /// </summary>
    private static readonly LevelFolder Packaged = new(Path.Combine(AppContext.BaseDirectory, "assets"));

    private readonly AssetsFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each level file becomes a case of its own, so a new level is covered without an edit here.
    /// The file names must be plain numbers, or int.Parse throws while the cases are being listed.
    /// </summary>
    public static TheoryData<int> Levels =>
        [.. Directory.GetFiles(Path.Combine(Packaged.Root, "Levels"), "*.txt").Select(f => int.Parse(Path.GetFileNameWithoutExtension(f))).Order()];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_packaged_level_opens_and_saves_to_the_same_bytes(int level)
    {
        var draft = Packaged.Open(level, out var problem);
        // The reason is passed as the message, so a level that fails to open says why.
        Assert.True(draft is not null, problem);

        Assert.Equal(File.ReadAllText(Packaged.LevelPath(level)), draft.WriteLevel());
        Assert.Equal(File.ReadAllText(Packaged.TargetsPath(level)), draft.WriteTargets());
        Assert.Null(draft.PlayProblem());
    }

    [Fact]
    public void Pre_placed_colours_are_written_as_PIECES_lines_down_to_the_last_row_that_has_one()
    {
        // Row 2 gets no piece, so the text must end after two PIECES lines instead of three.
        var draft = new LevelDraft(3, 3);
        draft.Cell(1, 0).piece = 2;
        draft.Cell(0, 1).piece = 0;

        var text = draft.WriteLevel();

        Assert.EndsWith("11 11 11\nPIECES . 2 .\nPIECES 0 . .\n", text);
        var back = LevelDraft.Read(text, draft.WriteTargets(), out var problem);
        Assert.True(back is not null, problem);
        // Cells run row by row and -1 means no colour was set: (1, 0) is index 1 and (0, 1) is
        // index 3.
        Assert.Equal([-1, 2, -1, 0, -1, -1, -1, -1, -1], Enumerable.Range(0, 9).Select(i => back.Cell(i % 3, i / 3).piece));
    }

    [Fact]
    public void Pre_placed_specials_are_written_as_letters_after_their_colour_and_read_back()
    {
        // Covers the forms a mark can take: colour and letter (3V, 0P), a dot and letter where no
        // colour is set (.H), and a lone B for the bomb.
        var draft = new LevelDraft(4, 2);
        (draft.Cell(0, 0).piece, draft.Cell(0, 0).special) = (3, ItemsTypes.VERTICAL_STRIPPED);
        draft.Cell(1, 0).special = ItemsTypes.HORIZONTAL_STRIPPED;
        (draft.Cell(3, 0).piece, draft.Cell(3, 0).special) = (0, ItemsTypes.PACKAGE);
        draft.Cell(2, 1).special = ItemsTypes.BOMB;

        var text = draft.WriteLevel();

        Assert.EndsWith("11 11 11 11\nPIECES 3V .H . 0P\nPIECES . . B .\n", text);
        var back = LevelDraft.Read(text, draft.WriteTargets(), out var problem);
        Assert.True(back is not null, problem);
        // Writing the re-read draft again must give the same text, so nothing is lost or reordered
        // on the way.
        Assert.Equal(text, back.WriteLevel());
        // The bomb at (2, 1) is index 1 * 4 + 2 = 6.
        Assert.Equal([ItemsTypes.VERTICAL_STRIPPED, ItemsTypes.HORIZONTAL_STRIPPED, ItemsTypes.NONE, ItemsTypes.PACKAGE, ItemsTypes.NONE, ItemsTypes.NONE, ItemsTypes.BOMB, ItemsTypes.NONE],
            back.Cells.Select(static c => c.special));
        Assert.Equal([3, -1, -1, 0, -1, -1, -1, -1], back.Cells.Select(static c => c.piece));
    }

    [Fact]
    public void A_file_the_game_cannot_read_is_refused_with_the_loaders_line_and_reason()
    {
        Assert.Null(LevelDraft.Read(TestLevels.Text(3, 3, grid: ["11 11 11", "11 1x 11", "11 11 11"]), TestLevels.NoTargets, out var problem));
        Assert.Equal("line 7 \"11 1x 11\": cell 2 \"1x\" is not two digits", problem);

        // An empty icon is refused just as a missing one is.
        Assert.Null(LevelDraft.Read(TestLevels.Text(), "{\"targets\": [{\"type\": \"SCORE\", \"icon\": \"\"}]}", out problem));
        Assert.Equal("targets: record 0 has no icon", problem);
    }

    /// <summary>
    /// Each row gives the grid, the colour count, PIECES lines to append after the grid, and a part
    /// of the expected reason. Positions in the reasons are (column, row), both from 0.
    /// </summary>
    public static TheoryData<string[], int, string, string> Refused => new()
    {
        { ["11 11 11", "00 00 00", "00 00 00"], 5, "", "no move can ever be made" },
        { ["11 11 11", "11 11 11", "11 11 11"], 1, "", "COLOR LIMIT 1 cannot fill a board" },
        // an undestroyable shelf against the wall: the corner under it is never refilled
        { ["11 11 11", "16 16 11", "11 11 11"], 5, "", "no new piece can ever reach cell (0,2)" },
        // a set-up piece needs a cell the first fill puts a piece in, and a colour the level brings
        { ["11 11 11", "11 00 11", "11 11 11"], 5, "PIECES . . .\nPIECES . B .\n", "PIECES sets up a colour bomb at (1,1), but a hole holds no piece" },
        { ["11 14 11", "11 11 11", "11 11 11"], 5, "PIECES . 2P .\n", "PIECES sets up a package at (1,0), but a crate holds no piece" },
        { ["11 11 11", "11 11 16", "11 11 11"], 5, "PIECES . . .\nPIECES . . .V\n", "PIECES sets up a vertical striped piece at (2,1), but an undestroyable block holds no piece" },
        { ["11 11 11", "11 11 11", "27 11 11"], 5, "PIECES . . .\nPIECES . . .\nPIECES 1H . .\n", "PIECES sets up a horizontal striped piece at (0,2), but a spreading block holds no piece" },
        { ["11 11 11", "11 11 11", "11 11 11"], 4, "PIECES . 4 .\n", "PIECES sets up colour 4 at (1,0), which COLOR LIMIT 4 never brings" },
        { ["11 11 11", "11 11 11", "11 11 11"], 3, "PIECES . . .\nPIECES 5V . .\n", "colour 5 at (0,1), which COLOR LIMIT 3 never brings" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_board_the_game_would_refuse_gives_the_games_reason(string[] grid, int colours, string pieces, string reason)
    {
        // The text must parse, since a null draft would fail at the next line; the refusal has to
        // come from PlayProblem.
        var draft = LevelDraft.Read(TestLevels.Text(3, 3, colours: colours, grid: grid) + pieces, TestLevels.NoTargets, out _)!;

        Assert.Contains(reason, draft.PlayProblem());
    }

    [Fact]
    public void A_collect_colour_the_colour_count_never_brings_is_refused()
    {
        // Colours count from 0, so a limit of 4 brings 0 to 3 and a goal for colour 4 could not be
        // met.
        var draft = new LevelDraft(4, 4) { ColourLimit = 4 };
        draft.Goals[0] = new TargetObject { type = Target.COLLECT, icon = "item_4", color = 4, targetCount = 10 };

        Assert.Contains("colour 4, which COLOR LIMIT 4 never brings", draft.PlayProblem());
    }

    [Fact]
    public void Saving_over_a_level_keeps_the_old_files_as_backups_and_a_second_save_keeps_both()
    {
        var folder = new LevelFolder(_folder.Path);
        // Puts level 7 on disk first, so that the first save has files to back up.
        _folder.WriteLevel(7, TestLevels.Text(), TestLevels.Targets(TestLevels.ScoreGoal(100)));
        var draft = folder.Open(7, out _)!;
        draft.Limit = 31;
        // Both saves are given the same time, which makes their backup names collide and forces
        // the second to take the suffix -2.
        var now = new DateTime(2027, 1, 4, 3, 0, 0, DateTimeKind.Utc);

        var first = folder.Save(7, draft, now, out var problem);
        var second = folder.Save(7, draft, now, out _);

        Assert.Null(problem);
        Assert.Equal([folder.LevelPath(7) + ".bak-20270104T030000Z", folder.TargetsPath(7) + ".bak-20270104T030000Z"], first);
        // The first backup must hold the text from before the limit was changed.
        Assert.Equal(TestLevels.Text(), File.ReadAllText(first[0]));
        Assert.Equal(folder.LevelPath(7) + ".bak-20270104T030000Z-2", second[0]);
        Assert.Contains("LIMIT 0/31\n", File.ReadAllText(folder.LevelPath(7)));
        Assert.Equal(31, folder.Open(7, out _)!.Limit);
    }
}
