namespace Brightmatch.Tests;

/// <summary>The engine's tests in this assembly run one at a time.</summary>
[CollectionDefinition(EngineCollection.Name, DisableParallelization = true)]
public sealed class EngineCollectionDefinition;
