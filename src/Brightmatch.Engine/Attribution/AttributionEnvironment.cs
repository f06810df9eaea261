namespace Brightmatch.Platform;

/// <summary>Where the attribution SDK reports: test installs go to the sandbox.</summary>
public enum AttributionEnvironment
{
    Sandbox,
    Production,
}
