/*
 * Sends events through the static analytics service and reads back analytics.jsonl in the
 * fixture's data folder. Every CustomEvent call should add one JSON object on its own line,
 * stamped by Service.Clock, which has to be set before the first event if the time is to be
 * checked. The failure test blocks the write in two ways and looks at the log and the file
 * instead.
 */
using System.Text.Json;
using Brightmatch.Platform;
using Service = Brightmatch.Platform.Analytics;

namespace Brightmatch.Tests.Platform.Analytics;

[Collection(EngineCollection.Name)]
public sealed class AnalyticsTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private string FilePath => Path.Combine(_f.DataPath, "analytics.jsonl");

    private sealed class FixedTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    [Fact]
    public void Each_event_is_one_JSON_line_with_name_parameters_and_UTC_time()
    {
        // 12:30 at an offset of two hours is 10:30 UTC, so the time asserted below shows a
        // conversion and not the local time.
        Service.Clock = new FixedTime(new DateTimeOffset(2024, 5, 1, 12, 30, 0, TimeSpan.FromHours(2)));
        Service.CustomEvent("OnWin", new Dictionary<string, object?> { ["OnWin"] = 12 });
        Service.CustomEvent("mixed", new Dictionary<string, object?>
        {
            ["text"] = "渠道",
            ["flag"] = true,
            ["ratio"] = 0.5,
            ["none"] = null,
            ["odd"] = double.NaN,
        });

        var lines = File.ReadAllLines(FilePath);
        Assert.Equal(2, lines.Length);
        var first = JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal("OnWin", first.GetProperty("name").GetString());
        Assert.Equal(12, first.GetProperty("parameters").GetProperty("OnWin").GetInt32());
        Assert.Equal("2024-05-01T10:30:00Z", first.GetProperty("time").GetString());
        var second = JsonDocument.Parse(lines[1]).RootElement.GetProperty("parameters");
        Assert.Equal("渠道", second.GetProperty("text").GetString());
        Assert.True(second.GetProperty("flag").GetBoolean());
        Assert.Equal(0.5, second.GetProperty("ratio").GetDouble());
        Assert.Equal(JsonValueKind.Null, second.GetProperty("none").ValueKind);
    }

    [Fact]
    public void A_failure_to_write_is_logged_and_swallowed()
    {
        // A folder at the log's own path makes opening the file fail.
        Directory.CreateDirectory(FilePath);
        Service.CustomEvent("OnLose", new Dictionary<string, object?> { ["OnLose"] = 3 });
        // A list that holds itself cannot be written as JSON. The blocking folder is removed
        // before the call, so this second failure comes from the value alone, and the missing file
        // shows that no partial line was left.
        var cyclic = new List<object?>();
        cyclic.Add(cyclic);
        Directory.Delete(FilePath);
        Service.CustomEvent("cyclic", new Dictionary<string, object?> { ["self"] = cyclic });
        Assert.Equal(2, _f.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("was not recorded")));
        Assert.False(File.Exists(FilePath));
    }
}
