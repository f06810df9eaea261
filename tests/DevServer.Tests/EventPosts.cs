using System.Text.Json;
using Brightmatch.Tests;

namespace DevServer.Tests;

/// <summary>Sending the game's event batches to a running server and reading back what it kept.</summary>
public static class EventPosts
{
    public static Task<HttpResponseMessage> PostEventsAsync(this RunningServer server, byte[] body) =>
        server.Client.PostAsync(DevServerApp.EventsPath, StudioEvents.Content(body));

    public static Task<HttpResponseMessage> PostEventsAsync(this RunningServer server, params string[] lines) =>
        server.PostEventsAsync(StudioEvents.Batch(lines));

    /// <summary>(install, play session, seq, name) of every kept event, oldest first.</summary>
    public static async Task<(string, string, long, string)[]> EventsAsync(this RunningServer server)
    {
        using var kept = JsonDocument.Parse(await server.Client.GetStringAsync(DevServerApp.EventsPath));
        return [.. kept.RootElement.EnumerateArray().Select(static e => (e.GetProperty("installId").GetString()!,
            e.GetProperty("playSessionId").GetString()!, e.GetProperty("seq").GetInt64(), e.GetProperty("name").GetString()!))];
    }
}
