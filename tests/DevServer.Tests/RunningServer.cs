using System.Net.Http.Json;
using System.Text.Json;
using Brightmatch.Tests;
using Microsoft.AspNetCore.Builder;

namespace DevServer.Tests;

/// <summary>The dev server started in-process on a free loopback port, with a client pointed at it.</summary>
public sealed class RunningServer : IAsyncDisposable
{
    // Strict on names and presence, so a changed answer shape fails the tests instead of deserialising to defaults.
    private static readonly JsonSerializerOptions StrictJson = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
    };

    private readonly WebApplication _app;

    private RunningServer(WebApplication app, HttpClient client)
    {
        _app = app;
        Client = client;
    }

    public HttpClient Client { get; }

    public static async Task<RunningServer> StartAsync(DevServerOptions? options = null, params string[] args)
    {
        var app = await DevServerHost.StartAsync(options, args);
        return new RunningServer(app, new HttpClient { BaseAddress = new Uri(app.Urls.Single()) });
    }

    public Task<HttpResponseMessage> SendAsync(TrackRequest request) => Client.SendAsync(request.ToMessage());

    public async Task<KeptRecordView[]> RecordsAsync() =>
        await Client.GetFromJsonAsync<KeptRecordView[]>("/records", StrictJson) ?? [];

    public async Task<KeptRecordView[]> RecordsOfSessionAsync(string sessionId) =>
        [.. (await RecordsAsync()).Where(r => r.Fields.GetValueOrDefault("sessionId") == sessionId)];

    public Task<string> PageAsync() => Client.GetStringAsync("/");

    /// <summary>One counter of the page: "accepted", "rejected", "failed" or "kept".</summary>
    public async Task<long> CounterAsync(string id)
    {
        var counter = DevServerHost.Counter(await PageAsync(), id);
        Assert.True(counter.HasValue, $"the page shows no counter '{id}'");
        return counter.Value;
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
