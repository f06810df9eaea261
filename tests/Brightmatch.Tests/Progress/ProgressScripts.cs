namespace Brightmatch.Tests.Progress;

/// <summary>Automation scripts of the progress features for the desktop game (see the README's script commands).</summary>
internal static class ProgressScripts
{
    public const string Level1 = "LevelsMap/CanvasMap/Labels/Level1";
    public const string Play = "CanvasGlobal/MenuPlay/Image/Play";
    public const string Close = "CanvasGlobal/MenuPlay/Image/Close";

    /// <summary>A new player: the title, the map, level 1's start dialog and Play, with a screenshot of each.</summary>
    public static string[] NewPlayer(string shots) =>
    [
        "wait 1",
        $"screenshot {shots}/title.png",
        "tap Canvas/Play",
        "wait 2",
        "expect-state Map",
        $"screenshot {shots}/map.png",
        $"tap {Level1}",
        "wait 1",
        $"screenshot {shots}/dialog.png",
        $"tap {Play}",
        "wait 1",
        "expect-state PrepareGame",
        $"screenshot {shots}/started.png",
        "quit",
    ];

    /// <summary>Opens the game again and looks at the map.</summary>
    public static string[] Reopen(string shots) =>
    [
        "wait 1",
        "tap Canvas/Play",
        "wait 2",
        $"screenshot {shots}/reopened.png",
        "quit",
    ];

    /// <summary>Opens and closes level 1's dialog over and over: every opening stores the chosen level.</summary>
    public static string[] Busy(int rounds) =>
    [
        "wait 0.5",
        "tap Canvas/Play",
        "wait 1",
        .. Enumerable.Range(0, rounds).SelectMany(_ => new[] { $"tap {Level1}", "wait 0.4", $"tap {Close}", "wait 0.3" }),
        "quit",
    ];
}
