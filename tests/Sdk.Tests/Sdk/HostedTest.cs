using Brightmatch.Platform;

namespace Brightmatch.Tests.Sdk;

/// <summary>A started engine with a plain behaviour to own routines, and a log server to talk to.</summary>
public abstract class HostedTest : IAsyncLifetime
{
    protected SdkFixture F { get; } = new();
    protected Behaviour Host { get; private set; } = null!;
    protected LogServer Server { get; private set; } = null!;

    private sealed class Owner : Behaviour;

    public async Task InitializeAsync()
    {
        Server = await LogServer.StartAsync();
        Host = new GameObject("host").AddComponent<Owner>();
        F.Step();
    }

    public async Task DisposeAsync()
    {
        F.Dispose();
        await Server.DisposeAsync();
    }
}
