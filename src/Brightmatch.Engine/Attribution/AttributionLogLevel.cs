namespace Brightmatch.Platform;

/// <summary>How much the attribution SDK writes to the log: every step and answer, or only its start.</summary>
public enum AttributionLogLevel
{
    Verbose,
    Info,
}
