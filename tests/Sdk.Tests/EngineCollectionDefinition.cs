using System.Runtime.CompilerServices;

namespace Brightmatch.Tests;

/// <summary>What must sit in the test assembly itself: the engine tests' collection, run one at a time, and the
/// first values of every static, taken as the assembly loads, before any test runs.</summary>
[CollectionDefinition(EngineCollection.Name, DisableParallelization = true)]
public sealed class EngineCollectionDefinition
{
#pragma warning disable CA2255 // the first values must be read before any test can change them
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void TakeFirstStaticValues() => StaticSnapshot.TakeInitial();
}
