namespace Brightmatch.LevelLab;

/// <summary>The win rate by level as a bar chart: one bar a level for its median persona, coloured from green (always
/// won) to red, with its 95 % interval as a thin line, a tick for each persona's rate, and the level's target band
/// behind it as a pale box (darker for a rest level); lines at every quarter and the level numbers every five levels.</summary>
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
    private static readonly (byte, byte, byte) BandFill = (200, 220, 245);
    private static readonly (byte, byte, byte) RestFill = (170, 200, 240);

    // one colour a persona by strength: blind, hinted, greedy, goal-aware, look-ahead, plain
    private static readonly (byte, byte, byte)[] PersonaInk = [(150, 150, 150), (120, 90, 40), (30, 30, 30), (40, 70, 200), (170, 40, 160), (40, 150, 90)];

    public static byte[] Draw(IReadOnlyList<LevelVerdict> levels)
    {
        var canvas = new Canvas(Left + levels.Count * (Bar + Gap) + 16, Top + Plot + Bottom);
        canvas.Fill(0, 0, canvas.Width, canvas.Height, Background);
        static int Y(double rate) => Top + Plot - (int)Math.Round(rate * Plot);
        for (var i = 0; i < levels.Count; i++)
        {
            if (levels[i].Band is { } band)
            {
                var x = Left + i * (Bar + Gap);
                canvas.Fill(x, Y(band.High), Bar + Gap, Math.Max(1, Y(band.Low) - Y(band.High)), band.Kind == BandKind.Rest ? RestFill : BandFill);
            }
        }
        for (var quarter = 0; quarter <= 4; quarter++)
        {
            var y = Top + Plot - quarter * Plot / 4;
            canvas.Fill(Left - 4, y, canvas.Width - Left, 1, quarter == 0 ? Ink : Grid);
            var label = quarter * 25;
            canvas.Number(label, Left - 8 - Canvas.NumberWidth(label, 2), y - 5, 2, Ink);
        }
        for (var i = 0; i < levels.Count; i++)
        {
            var x = Left + Gap + i * (Bar + Gap);
            var median = levels[i].Median;
            var height = Math.Max(Top + Plot - Y(median.WinRate), 1);
            canvas.Fill(x + 2, Top + Plot - height, Bar - 4, height, Shade(median.WinRate));
            var interval = median.Interval;
            canvas.Fill(x + Bar / 2, Y(interval.High), 1, Math.Max(1, Y(interval.Low) - Y(interval.High)), Ink);
            foreach (var persona in levels[i].Personas)
                canvas.Fill(x, Y(persona.WinRate) - 1, Bar, 2, PersonaInk[persona.Persona]);
            var number = levels[i].Level;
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
