namespace Brightmatch.Tests;

/// <summary>Tests that use the process-wide engine run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "engine";
}
