using System.Text;
using Brightmatch.Board;
using Brightmatch.Content;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Tests.Board;

/// <summary>
/// An engine with a level controller and the board content, reading levels from a fresh assets folder that the
/// test writes (or from the packaged assets).
/// </summary>
internal sealed class BoardFixture : IDisposable
{
    public const string NoTargets = """{"targets": []}""";

    private readonly string? _assets;

    public EngineFixture F { get; }
    public LevelManager Level { get; }
    public CaptureLogSink Log => F.Log;

    /// <param name="packaged">Read the game's packaged levels instead of the test's own.</param>
    public BoardFixture(int seed = 1234, bool packaged = false, bool sound = false)
    {
        if (!packaged)
        {
            _assets = Path.Combine(Path.GetTempPath(), "brightmatch-tests", "assets-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Path.Combine(_assets, "Levels"));
            Directory.CreateDirectory(Path.Combine(_assets, "Targets"));
        }
        F = new EngineFixture(seed, _assets);
        var host = new GameObject("LevelManager");
        if (sound)
        {
            host.AddComponent<AudioSource>().PlayOnAwake = false;
            host.AddComponent<SoundBank>();
        }
        Level = BoardContent.CreateLevel(host);
    }

    public void WriteLevel(int number, string text, string? targets = NoTargets)
    {
        File.WriteAllText(Path.Combine(_assets!, "Levels", number + ".txt"), text);
        if (targets is not null)
            File.WriteAllText(Path.Combine(_assets!, "Targets", $"Level{number}.json"), targets);
    }

    /// <summary>Writes level 1 and loads it.</summary>
    public void Load(string text, string? targets = NoTargets)
    {
        WriteLevel(1, text, targets);
        Level.currentLevel = 1;
        Level.LoadDataFromLocal(1);
    }

    /// <summary>Loads a level and builds its cells (no pieces yet).</summary>
    public void Build(string text, string? targets = NoTargets)
    {
        Load(text, targets);
        Assert.True(Level.levelLoaded, string.Join("\n", Log.Messages));
        Level.CreateBoard();
    }

    /// <summary>Fills the built board without matches and waits for the fill to end.</summary>
    public void Fill()
    {
        Level.ReGenLevel();
        Assert.True(F.RunUntil(() => !Level.DragBlocked, 5f), "the fill did not end");
    }

    /// <summary>
    /// Gives cells pieces of given colours, one character per cell, rows from the top: a digit is a plain piece
    /// of that colour, 'B' a colour bomb, 'I' an ingredient, '.' no piece, ' ' leaves the cell as it is.
    /// </summary>
    public void Paint(params string[] rows)
    {
        for (var row = 0; row < rows.Length; row++)
        {
            for (var col = 0; col < rows[row].Length; col++)
            {
                var cell = Level.GetSquare(col, row)!;
                if (rows[row][col] != '.' && rows[row][col] != ' ' && !cell.item)
                    cell.GenItem(false);
            }
        }
        // the new pieces choose their colours on their first frame; paint over that
        F.Step();
        F.Step();
        for (var row = 0; row < rows.Length; row++)
        {
            for (var col = 0; col < rows[row].Length; col++)
                PaintCell(Level.GetSquare(col, row)!, rows[row][col]);
        }
    }

    private static void PaintCell(Square cell, char c)
    {
        switch (c)
        {
            case ' ':
                return;
            case '.':
                if (cell.item)
                    EngineObject.Destroy(cell.item!.GameObject);
                cell.item = null;
                return;
            case 'B':
                cell.item!.currentType = cell.item.debugType = ItemsTypes.BOMB;
                cell.item.color = Item.BombColor;
                return;
            case 'I':
                cell.item!.currentType = cell.item.debugType = ItemsTypes.INGREDIENT;
                cell.item.color = Item.IngredientColor;
                return;
            default:
                cell.item!.currentType = cell.item.debugType = ItemsTypes.NONE;
                cell.item.SetColor(c - '0');
                return;
        }
    }

    /// <summary>A level text: the keyword lines, then <paramref name="rows"/> (or an all-"11" grid).</summary>
    public static string LevelText(int cols = 6, int rows = 6, int mode = 0, int limitType = 0, int limit = 20,
        int colours = 5, string stars = "100/200/300", string? collect = null, string[]? grid = null)
    {
        var text = new StringBuilder()
            .Append("MODE ").Append(mode).Append('\n')
            .Append("SIZE ").Append(cols).Append('/').Append(rows).Append('\n')
            .Append("LIMIT ").Append(limitType).Append('/').Append(limit).Append('\n')
            .Append("COLOR LIMIT ").Append(colours).Append('\n')
            .Append("STARS ").Append(stars).Append('\n');
        if (collect is not null)
            text.Append(collect).Append('\n');
        foreach (var row in grid ?? Enumerable.Repeat(string.Join(' ', Enumerable.Repeat("11", cols)), rows))
            text.Append(row).Append('\n');
        return text.ToString();
    }

    public IEnumerable<Square> Cells => Level.squaresArray.Where(static s => s is not null).Select(static s => s!);

    public IReadOnlyList<string> ErrorLines => Log.Lines.Where(static l => l.Level >= LogLevel.Error).Select(static l => l.Message).ToList();

    public void Dispose()
    {
        F.Dispose();
        try
        {
            if (_assets is not null)
                Directory.Delete(_assets, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temporary folder is not worth failing a test for
        }
    }
}
