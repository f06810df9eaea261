namespace Brightmatch.LevelLab;

/// <summary>The bot's win rate by level as a bar chart: one bar a level, coloured from green (always won) to red,
/// with lines at every quarter and the level numbers every five levels.</summary>
public static class DifficultyChart
{
    private const int Bar = 12;
    private const int Gap = 3;
    private const int Plot = 200;
    private const int Left = 40;
    private const int Top = 16;
    private const int Bottom = 30;

    private static readonly (byte, byte, byte) Background = (250, 247, 240);
    private static readonly (byte, byte, byte) Grid = (215, 210, 200);
    private static readonly (byte, byte, byte) Ink = (70, 60, 80);

    public static byte[] Draw(IReadOnlyList<LevelStats> stats)
    {
        var canvas = new Canvas(Left + stats.Count * (Bar + Gap) + 16, Top + Plot + Bottom);
        canvas.Fill(0, 0, canvas.Width, canvas.Height, Background);
        for (var quarter = 0; quarter <= 4; quarter++)
        {
            var y = Top + Plot - quarter * Plot / 4;
            canvas.Fill(Left - 4, y, canvas.Width - Left, 1, quarter == 0 ? Ink : Grid);
            var label = quarter * 25;
            canvas.Number(label, Left - 8 - Canvas.NumberWidth(label, 2), y - 5, 2, Ink);
        }
        for (var i = 0; i < stats.Count; i++)
        {
            var x = Left + Gap + i * (Bar + Gap);
            var height = (int)Math.Round(stats[i].WinRate * Plot);
            canvas.Fill(x, Top + Plot - Math.Max(height, 1), Bar, Math.Max(height, 1), Shade(stats[i].WinRate));
            var number = stats[i].Level;
            if (number == 1 || number % 5 == 0)
                canvas.Number(number, x + Bar / 2 - Canvas.NumberWidth(number, 2) / 2, Top + Plot + 8, 2, Ink);
        }
        return canvas.Png();
    }

    /// <summary>Green at a win rate of 1, amber at 0.5, red at 0.</summary>
    private static (byte, byte, byte) Shade(double rate)
    {
        static byte Mix(double a, double b, double t) => (byte)Math.Round(a + (b - a) * t);
        return rate >= 0.5
            ? (Mix(240, 70, (rate - 0.5) * 2), Mix(170, 175, (rate - 0.5) * 2), Mix(40, 90, (rate - 0.5) * 2))
            : (Mix(215, 240, rate * 2), Mix(60, 170, rate * 2), Mix(60, 40, rate * 2));
    }
}
