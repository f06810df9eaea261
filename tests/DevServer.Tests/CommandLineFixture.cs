namespace DevServer.Tests;

/// <summary>Options that the flags contradict, so every answer shows which of the two won.</summary>
public sealed class CommandLineFixture : ServerFixture
{
    protected override DevServerOptions Options => new() { ShowMoney = true, Country = "DE" };

    protected override string[] Args => ["--show-money", "false", "--country", "FR", "--fail-rate", "1", "--seed", "3"];
}
