/*
 * Starts a server before a class's tests and stops it afterwards, reading Options and Args at
 * start.
 */
namespace DevServer.Tests;

/// <summary>One server per test class; derived fixtures choose its options.</summary>
public class ServerFixture : IAsyncLifetime
{
    private RunningServer? _server;

    public RunningServer Server => _server ?? throw new InvalidOperationException("The server has not started.");

    protected virtual DevServerOptions Options => new();

    protected virtual string[] Args => [];

    public async Task InitializeAsync() => _server = await RunningServer.StartAsync(Options, Args);

    public async Task DisposeAsync()
    {
        // The server is null if starting failed, and then there is nothing to stop.
        if (_server is not null)
            await _server.DisposeAsync();
    }
}
