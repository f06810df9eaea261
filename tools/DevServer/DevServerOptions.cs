namespace DevServer;

/// <summary>
/// What the dev server answers. Every value except <see cref="Clock"/> can also be set by a command-line flag,
/// which wins over the value given here.
/// </summary>
public sealed record DevServerOptions
{
    /// <summary>The version file's "showMoney" answer (<c>--show-money true|false</c>).</summary>
    public bool ShowMoney { get; init; }

    /// <summary>The location lookup's country code, two letters (<c>--country CC</c>).</summary>
    public string Country { get; init; } = "US";

    /// <summary>Fraction, 0 to 1, of well-formed log batches answered 500 on purpose (<c>--fail-rate</c>).</summary>
    public double FailRate { get; init; }

    /// <summary>Seed of the draws behind <see cref="FailRate"/>, so a run can be repeated (<c>--seed N</c>).</summary>
    public int Seed { get; init; }

    /// <summary>Milliseconds every request waits before it is answered (<c>--delay-ms N</c>).</summary>
    public int DelayMs { get; init; }

    /// <summary>The SQLite file that keeps what the server receives across restarts (<c>--db FILE</c>); null keeps it
    /// in memory, gone when the server stops.</summary>
    public string? DatabasePath { get; init; }

    /// <summary>The level lab's predicted pass rates shown beside the players' (<c>--bot-rates FILE</c>).</summary>
    public string? BotRatesPath { get; init; }

    /// <summary>Source of "now" for the timestamp answer, the arrival time of records and the request delay.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
