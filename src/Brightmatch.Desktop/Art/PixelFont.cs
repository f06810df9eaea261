/*
 * Draws short labels on a PixelCanvas from glyphs stored as text. Write calls Dots twice, shadow
 * first and letters second; Dots looks up each character, splits its glyph into rows and fills one
 * box for each '#'. Positions and dot size are in the canvas's current design units, so an active
 * Place scope moves and scales the text. Everything goes on one line: a line break is drawn as an
 * unknown character.
 */
using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>A 5 × 7 block font for labelling the contact sheet without a window or a font file.</summary>
internal static class PixelFont
{
    /// <summary>
    /// Five columns of dots plus one empty column between letters.
    /// </summary>
    public const int Advance = 6;
    public const int GlyphHeight = 7;

    /// <summary>
    /// Each glyph is seven rows of five dots from the top, separated by commas. Letters are stored
    /// in lower case only, matching the lookup in Dots.
    /// </summary>
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['a'] = ".....,.....,.###.,....#,.####,#...#,.####", ['b'] = "#....,#....,#.##.,##..#,#...#,#...#,####.",
        ['c'] = ".....,.....,.###.,#....,#....,#...#,.###.", ['d'] = "....#,....#,.##.#,#..##,#...#,#...#,.####",
        ['e'] = ".....,.....,.###.,#...#,#####,#....,.###.", ['f'] = "..##.,.#..#,.#...,###..,.#...,.#...,.#...",
        ['g'] = ".....,.####,#...#,#...#,.####,....#,.###.", ['h'] = "#....,#....,#.##.,##..#,#...#,#...#,#...#",
        ['i'] = "..#..,.....,.##..,..#..,..#..,..#..,.###.", ['j'] = "...#.,.....,..##.,...#.,...#.,#..#.,.##..",
        ['k'] = "#....,#....,#..#.,#.#..,##...,#.#..,#..#.", ['l'] = ".##..,..#..,..#..,..#..,..#..,..#..,.###.",
        ['m'] = ".....,.....,##.#.,#.#.#,#.#.#,#...#,#...#", ['n'] = ".....,.....,#.##.,##..#,#...#,#...#,#...#",
        ['o'] = ".....,.....,.###.,#...#,#...#,#...#,.###.", ['p'] = ".....,####.,#...#,#...#,####.,#....,#....",
        ['q'] = ".....,.####,#...#,#...#,.####,....#,....#", ['r'] = ".....,.....,#.##.,##..#,#....,#....,#....",
        ['s'] = ".....,.....,.####,#....,.###.,....#,####.", ['t'] = ".#...,.#...,###..,.#...,.#...,.#..#,..##.",
        ['u'] = ".....,.....,#...#,#...#,#...#,#..##,.##.#", ['v'] = ".....,.....,#...#,#...#,#...#,.#.#.,..#..",
        ['w'] = ".....,.....,#...#,#...#,#.#.#,#.#.#,.#.#.", ['x'] = ".....,.....,#...#,.#.#.,..#..,.#.#.,#...#",
        ['y'] = ".....,#...#,#...#,#...#,.####,....#,.###.", ['z'] = ".....,.....,#####,...#.,..#..,.#...,#####",
        ['0'] = ".###.,#...#,#..##,#.#.#,##..#,#...#,.###.", ['1'] = "..#..,.##..,..#..,..#..,..#..,..#..,.###.",
        ['2'] = ".###.,#...#,....#,...#.,..#..,.#...,#####", ['3'] = "#####,...#.,..#..,...#.,....#,#...#,.###.",
        ['4'] = "...#.,..##.,.#.#.,#..#.,#####,...#.,...#.", ['5'] = "#####,#....,####.,....#,....#,#...#,.###.",
        ['6'] = "..##.,.#...,#....,####.,#...#,#...#,.###.", ['7'] = "#####,....#,...#.,..#..,.#...,.#...,.#...",
        ['8'] = ".###.,#...#,#...#,.###.,#...#,#...#,.###.", ['9'] = ".###.,#...#,#...#,.####,....#,...#.,.##..",
        ['_'] = ".....,.....,.....,.....,.....,.....,#####", ['-'] = ".....,.....,.....,#####,.....,.....,.....",
        ['.'] = ".....,.....,.....,.....,.....,.##..,.##..", [' '] = ".....,.....,.....,.....,.....,.....,.....",
    };

    /// <summary>
    /// A hollow box, drawn for a character that has no glyph, so that it still takes up its place.
    /// </summary>
    private const string Unknown = "#####,#...#,#...#,#...#,#...#,#...#,#####";

    /// <summary>
    /// Counts the empty column after the last letter too: two letters with pixel 2 measure 24,
    /// though their dots end at 22.
    /// </summary>
    public static float Measure(string text, float pixel) => text.Length * Advance * pixel;

    /// <summary>Writes text with its top-left at origin, each font dot pixel units wide, over a dark shadow.</summary>
    public static void Write(PixelCanvas canvas, string text, Vector2 origin, float pixel, Rgba colour)
    {
        var shadow = Rgba.Black.WithAlpha(0.7f);
        // The shadow has to go first because later fills cover earlier ones. It lies 0.6 of a dot
        // right and down, which still fits in the empty column.
        Dots(canvas, text, origin + new Vector2(pixel * 0.6f), pixel, shadow);
        Dots(canvas, text, origin, pixel, colour);
    }

    private static void Dots(PixelCanvas canvas, string text, Vector2 origin, float pixel, Rgba colour)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var rows = (Glyphs.TryGetValue(char.ToLowerInvariant(text[i]), out var g) ? g : Unknown).Split(',');
            for (var row = 0; row < rows.Length; row++)
            {
                for (var col = 0; col < rows[row].Length; col++)
                {
                    if (rows[row][col] != '#') continue;
                    // With pixel 2, column 3 of the second letter starts at (6 + 3) × 2 = 18 units
                    // from the origin.
                    var min = origin + new Vector2((i * Advance + col) * pixel, row * pixel);
                    canvas.Fill(Shape.Box(min, min + new Vector2(pixel)), colour);
                }
            }
        }
    }
}
