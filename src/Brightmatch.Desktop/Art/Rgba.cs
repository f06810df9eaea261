using System.Globalization;
using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>A straight (not premultiplied) colour with float channels in [0, 1].</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1f, 1f, 1f);
    public static readonly Rgba Black = new(0f, 0f, 0f);
    public static readonly Rgba Transparent = new(0f, 0f, 0f, 0f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba Hex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length != 6 && s.Length != 8)
            throw new ArgumentException($"Expected #RRGGBB or #RRGGBBAA, got '{hex}'.", nameof(hex));
        float Channel(int i) => int.Parse(s.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Rgba(Channel(0), Channel(1), Channel(2), s.Length == 8 ? Channel(3) : 1f);
    }

    public Rgba WithAlpha(float a) => this with { A = a };

    /// <summary>Mixes towards white by t (0 keeps the colour).</summary>
    public Rgba Lighten(float t) => Mix(this, White.WithAlpha(A), t);

    /// <summary>Mixes towards black by t (0 keeps the colour).</summary>
    public Rgba Darken(float t) => Mix(this, Black.WithAlpha(A), t);

    public static Rgba Mix(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public Vector4 Premultiplied => new(R * A, G * A, B * A, A);
}
