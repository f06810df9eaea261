namespace Brightmatch.LevelLab;

/// <summary>One line on the console, redrawn in place: a bar, the runs done and the time taken.</summary>
internal static class ProgressBar
{
    private const int Width = 40;
    private static readonly object Gate = new();

    public static void Show(int done, int total, TimeSpan elapsed)
    {
        // a bar redrawn in place is only for a person watching
        if (Console.IsErrorRedirected)
            return;
        var filled = total == 0 ? Width : done * Width / total;
        lock (Gate)
            Console.Error.Write($"\r[{new string('#', filled)}{new string('.', Width - filled)}] {done}/{total} runs, {elapsed.TotalSeconds:0} s");
    }
}
