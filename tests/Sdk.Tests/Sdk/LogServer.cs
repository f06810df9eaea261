using System.Text.Json;
using DevServer;
using Microsoft.AspNetCore.Builder;

namespace Brightmatch.Tests.Sdk;

/// <summary>The dev server's log service, started in-process on a free loopback port.</summary>
public sealed class LogServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly HttpClient _client;

    private LogServer(WebApplication app)
    {
        _app = app;
        BaseUrl = app.Urls.Single();
        _client = new HttpClient { BaseAddress = new Uri(BaseUrl) };
    }

    public string BaseUrl { get; }
    public string TrackUrl => BaseUrl + DevServerApp.TrackPath;

    public static async Task<LogServer> StartAsync(params string[] args)
    {
        // its start-up lines would bury the test output
        return new LogServer(await DevServerHost.StartAsync(null, ["--log-level=Warning", .. args]));
    }

    /// <summary>Every kept record, oldest first.</summary>
    public ServerRecord[] Records()
    {
        var text = _client.GetStringAsync("/records").GetAwaiter().GetResult();
        using var document = JsonDocument.Parse(text);
        return document.RootElement.EnumerateArray().Select(ServerRecord.From).ToArray();
    }

    /// <summary>One counter of the page: "accepted", "rejected", "failed" or "kept".</summary>
    public long Counter(string id)
    {
        var page = _client.GetStringAsync("/").GetAwaiter().GetResult();
        return DevServerHost.Counter(page, id) ?? throw new InvalidOperationException($"the page shows no counter '{id}'");
    }

    public async ValueTask DisposeAsync()
    {
        _client.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}

/// <summary>A record as the log service kept it: its batch number, the batch's headers and its fields in order.</summary>
public sealed record ServerRecord(long Batch, IReadOnlyDictionary<string, string> Headers, IReadOnlyList<KeyValuePair<string, string>> Fields)
{
    public string this[string field] => Fields.Single(f => f.Key == field).Value;

    public bool Has(string field) => Fields.Any(f => f.Key == field);

    public IEnumerable<string> FieldNames => Fields.Select(f => f.Key);

    /// <summary>The event parameters held in "value", in order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Parameters
    {
        get
        {
            using var value = JsonDocument.Parse(this["value"]);
            return value.RootElement.EnumerateObject().Select(p => KeyValuePair.Create(p.Name, p.Value.GetString()!)).ToArray();
        }
    }

    public string Parameter(string name) => Parameters.Single(p => p.Key == name).Value;

    public static ServerRecord From(JsonElement element) => new(
        element.GetProperty("batch").GetInt64(),
        element.GetProperty("headers").EnumerateObject()
            .ToDictionary(p => p.Name, p => p.Value.GetString()!, StringComparer.OrdinalIgnoreCase),
        element.GetProperty("fields").EnumerateObject()
            .Select(p => KeyValuePair.Create(p.Name, p.Value.GetString()!)).ToArray());
}
