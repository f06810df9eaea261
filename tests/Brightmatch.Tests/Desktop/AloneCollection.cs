namespace Brightmatch.Tests.Desktop;

/// <summary>
/// End-to-end runs whose game races simulated time against real-time answers from the dev server in this process:
/// they go after the other tests, alone, so that a busy test host does not stretch those answers into tens of
/// simulated seconds.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "alone";
}
