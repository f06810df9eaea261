namespace Brightmatch.Desktop.Host;

/// <summary>Anti-aliasing of the window: on, off, or on unless the GL renderer is software.</summary>
public enum MsaaMode
{
    Auto,
    On,
    Off,
}
