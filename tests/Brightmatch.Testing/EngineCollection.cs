namespace Brightmatch.Tests;

/// <summary>The collection of tests that use the process-wide engine: they run one at a time. xunit reads a
/// collection's definition only from the assembly of its tests, so each test project declares it with this name
/// (see <c>EngineCollectionDefinition</c>, which also takes the first static values).</summary>
public static class EngineCollection
{
    public const string Name = "engine";
}
