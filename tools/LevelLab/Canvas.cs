namespace Brightmatch.LevelLab;

/// <summary>An RGB picture to draw filled rectangles and small digits on.</summary>
internal sealed class Canvas(int width, int height)
{
    // 3 × 5 digits, one row of three bits a line, top first
    private static readonly string[] Digits =
    [
        "111101101101111", "010110010010111", "111001111100111", "111001111001111", "101101111001001",
        "111100111001111", "111100111101111", "111001001001001", "111101111101111", "111101111001111",
    ];

    private readonly byte[] _rgb = new byte[width * height * 3];

    public int Width => width;
    public int Height => height;

    public void Fill(int x, int y, int w, int h, (byte R, byte G, byte B) colour)
    {
        for (var py = Math.Max(0, y); py < Math.Min(height, y + h); py++)
        {
            for (var px = Math.Max(0, x); px < Math.Min(width, x + w); px++)
            {
                var i = (py * width + px) * 3;
                (_rgb[i], _rgb[i + 1], _rgb[i + 2]) = colour;
            }
        }
    }

    /// <summary>Writes a number with its left edge at x, each font pixel drawn as a square of the scale.</summary>
    public void Number(int value, int x, int y, int scale, (byte, byte, byte) colour)
    {
        foreach (var digit in value.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            var bits = Digits[digit - '0'];
            for (var k = 0; k < bits.Length; k++)
            {
                if (bits[k] == '1')
                    Fill(x + k % 3 * scale, y + k / 3 * scale, scale, scale, colour);
            }
            x += 4 * scale;
        }
    }

    public static int NumberWidth(int value, int scale) => (value.ToString(System.Globalization.CultureInfo.InvariantCulture).Length * 4 - 1) * scale;

    public byte[] Png() => Platform.PngEncoder.Encode(_rgb, width, height, 3);
}
