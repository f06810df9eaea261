namespace Brightmatch.Tests.Desktop;

/// <summary>
/// Window tests on the real clock go one at a time, so that two of them never compete for the machine's time; each has
/// a virtual screen of its own and runs beside the other tests. Tests on the simulated clock need no collection.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
