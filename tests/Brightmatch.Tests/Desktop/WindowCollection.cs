namespace Brightmatch.Tests.Desktop;

/// <summary>Tests that run the game in a window go one at a time, alone: their timings are real time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
