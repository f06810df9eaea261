/*
 * Renders the registry's sprites in memory, arranges them in rows with their names beneath, and
 * exports the result as one PNG. ExportSheet filters and renders first, then lets Layout choose
 * the places and the sheet's size, because the sheet can be allocated only once its extent is
 * known. Sprites, canvases and slots are parallel arrays, so an index must mean the same sprite in
 * all three.
 */
using System.Numerics;
using Raylib_cs;

namespace Brightmatch.Desktop.Art;

/// <summary>Paints every sprite onto one labelled contact sheet, for looking at the art without running the game.</summary>
public static class ArtPreview
{
    private const int SheetWidth = 2048;
    private const int Gap = 16;
    private const float LabelDot = 2f;

    /// <summary>Writes the sheet as a PNG; needs no window. include picks names, scale sets the sprites' size.</summary>
    public static void ExportSheet(string pngPath, Func<string, bool>? include = null, float scale = 1f)
    {
        var registry = SpritePainters.CreateRegistry();
        var sprites = registry.Sprites.Where(s => include?.Invoke(s.Name) ?? true).ToArray();
        var canvases = new PixelCanvas[sprites.Length];
        // Each sprite renders into its own array element, so the parallel work keeps the order and
        // needs no lock.
        Parallel.For(0, sprites.Length, i => canvases[i] = sprites[i].Render());

        var slots = Layout(sprites, scale, out var extent);
        var height = (int)extent.Y;
        var sheet = new PixelCanvas((int)extent.X, height);
        sheet.Flood(Paint.Linear(Vector2.Zero, new Vector2(0f, height), Palette.BackgroundTop, Palette.BackgroundBottom));
        for (var i = 0; i < sprites.Length; i++)
        {
            var size = new Vector2(sprites[i].Width, sprites[i].Height) * scale;
            var frame = Shape.Box(slots[i], slots[i] + size).Annulus(1f);
            sheet.Fill(frame, Rgba.White.WithAlpha(0.18f));
            sheet.Draw(canvases[i], slots[i], scale);
            PixelFont.Write(sheet, sprites[i].Name, slots[i] + new Vector2(0f, size.Y + 6f), LabelDot, Rgba.White);
        }

        var saved = CanvasImage.Use(sheet, image => (bool)Raylib.ExportImage(image, pngPath));
        if (!saved) throw new IOException($"Could not write the contact sheet to '{pngPath}'.");
    }

    /// <summary>Left-to-right rows; each slot is as wide as its sprite or its label.</summary>
    private static Vector2[] Layout(IReadOnlyList<SpriteDef> sprites, float scale, out Vector2 extent)
    {
        var slots = new Vector2[sprites.Count];
        float x = Gap, y = Gap, rowHeight = 0f, right = Gap;
        // The 12 covers the 6 px that ExportSheet leaves between sprite and name, and 6 px below
        // the name.
        var labelHeight = PixelFont.GlyphHeight * LabelDot + 12f;
        for (var i = 0; i < sprites.Count; i++)
        {
            var w = MathF.Max(sprites[i].Width * scale, PixelFont.Measure(sprites[i].Name, LabelDot));
            var h = sprites[i].Height * scale + labelHeight;
            // With x = 1900 and w = 200 the slot would end at 2100, past 2032, so it starts a new
            // row. The second test keeps a sprite wider than the sheet from leaving an empty row
            // before it; such a sprite widens the extent instead.
            if (x + w > SheetWidth - Gap && x > Gap)
            {
                x = Gap;
                y += rowHeight + Gap;
                rowHeight = 0f;
            }
            slots[i] = new Vector2(x, y);
            x += w + Gap;
            // x already includes the gap after the slot, so the right margin needs no extra term.
            right = MathF.Max(right, x);
            rowHeight = MathF.Max(rowHeight, h);
        }
        extent = new Vector2(MathF.Ceiling(right), MathF.Ceiling(y + rowHeight + Gap));
        return slots;
    }
}
