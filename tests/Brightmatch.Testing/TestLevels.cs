using System.Text;

namespace Brightmatch.Tests;

/// <summary>Level files and targets assets as the level loader reads them.</summary>
public static class TestLevels
{
    public const string NoTargets = """{"targets": []}""";

    /// <summary>The collect lines of a level that collects nothing.</summary>
    public const string NoCollect = "COLLECT COUNT 0/0\nCOLLECT ITEMS 0/0";

    /// <summary>A level text: the keyword lines, then the <paramref name="grid"/> rows (or an all-"11" grid of
    /// ordinary cells).</summary>
    public static string Text(int cols = 6, int rows = 6, int mode = 0, int limitType = 0, int limit = 20,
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

    public static string Targets(params string[] records) => "{\"targets\": [" + string.Join(", ", records) + "]}";

    public static string ScoreGoal(int count) => $$"""{"type": "SCORE", "icon": "icon_score", "color": 0, "targetCount": {{count}}}""";

    public static string CollectGoal(int colour, int count) =>
        $$"""{"type": "COLLECT", "icon": "item_{{colour}}", "color": {{colour}}, "targetCount": {{count}}}""";
}
