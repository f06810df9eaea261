namespace Brightmatch.Tests;

/// <summary>
/// Tests that use the process-wide engine run one at a time, beside the tests that touch no process-wide value (pure
/// logic, and the window tests, whose games run in processes of their own).
/// </summary>
[CollectionDefinition(Name)]
public sealed class EngineCollection
{
    public const string Name = "engine";
}
