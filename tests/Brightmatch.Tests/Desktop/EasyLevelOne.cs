namespace Brightmatch.Tests.Desktop;

/// <summary>The desktop build copied with an easy level 1 in its packaged assets: four colours, a score goal of 30
/// that its first match reaches, so a script knows when the win comes.</summary>
internal static class EasyLevelOne
{
    /// <returns>The copy's executable, to give <see cref="DesktopProcess.Run"/>.</returns>
    public static string CopyOfTheGame(string folder)
    {
        var build = Path.GetDirectoryName(DesktopProcess.DesktopDll)!;
        var copy = Path.Combine(folder, "game");
        foreach (var file in Directory.EnumerateFiles(build, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(build, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        File.WriteAllText(Path.Combine(copy, "assets", "Levels", "1.txt"),
            TestLevels.Text(cols: 7, rows: 7, colours: 4, stars: "30/300/600", collect: TestLevels.NoCollect));
        File.WriteAllText(Path.Combine(copy, "assets", "Targets", "Level1.json"), TestLevels.Targets(TestLevels.ScoreGoal(30)));
        return Path.Combine(copy, Path.GetFileName(DesktopProcess.DesktopDll));
    }
}
