namespace Brightmatch.Platform;

/// <summary>The desktops the game runs on, for what differs between them (where data is kept).</summary>
public enum DesktopOs
{
    Linux,
    Windows,
    MacOS,
}
