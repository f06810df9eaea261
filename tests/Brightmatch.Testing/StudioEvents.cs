using Brightmatch.Platform;

namespace Brightmatch.Tests;

/// <summary>Custom-event batches written by the game's own analytics code, for driving the dev server's collector.</summary>
public static class StudioEvents
{
    public static readonly DateTime Noon = new(2027, 1, 4, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>One event as the game would record it.</summary>
    /// <param name="end">"win" or "lose" for an event that ends an attempt.</param>
    public static string Event(string install, string session, long seq, string name, int level, int attempt,
        string? end = null, int left = 0, int boosts = 0, int continues = 0, int stars = 0, DateTime? time = null) =>
        Analytics.Line(new AnalyticsEvent(name, new Dictionary<string, object?> { [name] = level },
            time ?? Noon.AddSeconds(seq), install, session, seq, "1.0.0", level, attempt,
            end is null ? null : new AnalyticsOutcome(end, "moves", left, end == "win" ? 1 : 0.5, stars, boosts, continues)));

    /// <summary>A start and its end: two events from <paramref name="seq"/> on.</summary>
    public static string[] Attempt(string install, string session, long seq, int level, int attempt, bool won,
        int left = 0, int boosts = 0, int continues = 0) =>
    [
        Event(install, session, seq, "OnEnterGame", level, attempt),
        Event(install, session, seq + 1, won ? "OnWin" : "OnLose", level, attempt, won ? "win" : "lose", left, boosts, continues, won ? 2 : 0),
    ];

    /// <summary>The body of a batch of these lines, its id made from them as the game makes it.</summary>
    public static byte[] Batch(IEnumerable<string> lines, long dropped = 0) =>
        AnalyticsUploader.Body([.. lines.Select(static (line, i) => ((long)i, line))], dropped);

    public static HttpContent Content(byte[] body)
    {
        var content = new ByteArrayContent(body);
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/json") { CharSet = "utf-8" };
        return content;
    }
}
