/*
 * Checks where DataFolder.For puts the data on each desktop system. The system, the environment
 * lookup and the home folder are passed in, so the three layouts can be tested on one machine.
 * Each case sets at most one variable; a variable meant for another system, or a relative XDG
 * path, leaves the default in force.
 */
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Files;

public sealed class DataFolderTests
{
    private const string Home = "/home/ada";

    [Theory]
    [InlineData(DesktopOs.Windows, "APPDATA=C:/Users/ada/AppData/Roaming", "C:/Users/ada/AppData/Roaming/Brightmatch")]
    [InlineData(DesktopOs.Windows, "", "/home/ada/AppData/Roaming/Brightmatch")]
    [InlineData(DesktopOs.MacOS, "XDG_DATA_HOME=/xdg", "/home/ada/Library/Application Support/Brightmatch")]
    [InlineData(DesktopOs.Linux, "XDG_DATA_HOME=/xdg", "/xdg/Brightmatch")]
    [InlineData(DesktopOs.Linux, "", "/home/ada/.local/share/Brightmatch")]
    [InlineData(DesktopOs.Linux, "XDG_DATA_HOME=relative/data", "/home/ada/.local/share/Brightmatch")]
    [InlineData(DesktopOs.Linux, "APPDATA=/appdata", "/home/ada/.local/share/Brightmatch")]
    public void Each_desktop_keeps_the_data_in_its_own_place(DesktopOs os, string variable, string expected) =>
        Assert.Equal(Normal(expected), Normal(DataFolder.For(os, Environment(variable), Home)));

    [Theory]
    [InlineData(DesktopOs.Windows)]
    [InlineData(DesktopOs.MacOS)]
    [InlineData(DesktopOs.Linux)]
    public void The_player_s_variable_wins_everywhere(DesktopOs os) =>
        Assert.Equal("/games/bm", DataFolder.For(os, Environment("BRIGHTMATCH_DATA_DIR=/games/bm"), Home));

    private static Func<string, string?> Environment(string variable)
    {
        var parts = variable.Split('=', 2);
        // An empty string splits into one part, so each lookup gives null; "APPDATA=/appdata"
        // answers /appdata for APPDATA and null for other names.
        return name => parts.Length == 2 && parts[0] == name ? parts[1] : null;
    }

    private static string Normal(string path) => path.Replace('\\', '/');
}
