using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>The settings switches ("pause_button_on_1" lit, "pause_button_off_1" grey, with "toggle_knob" over
/// them), the red dot of a badge, and the keyboard focus ring.</summary>
public static class MenuPainter
{
    public static void Register(SpriteRegistry registry)
    {
        registry.Add("pause_button_on_1", 160, 80, c => Track(c, Palette.Green));
        registry.Add("pause_button_off_1", 160, 80, c => Track(c, Rgba.Hex("#9A8FA8")));
        registry.Add("toggle_knob", 64, Knob);
        registry.Add("dot_red", 32, c => Gloss.Body(c, Shape.Circle(new Vector2(16f), 13f), Palette.Red, 28f));
        registry.Add("focus_ring", 128, FocusRing);
    }

    /// <summary>A sunken pill track: the switch's state is its colour.</summary>
    private static void Track(PixelCanvas c, Rgba colour)
    {
        var track = Shape.RoundRect(new Vector2(80f, 40f), new Vector2(76f, 34f), 34f);
        c.Fill(track.Inflate(2f), colour.Darken(0.55f));
        c.Fill(track, Paint.Linear(new(0f, 6f), new(0f, 74f), colour.Darken(0.25f), colour.Lighten(0.15f)));
        c.Fill(track, Paint.Depth(track, 8f, new(0f, Rgba.Black.WithAlpha(0.35f)), new(1f, Rgba.Black.WithAlpha(0f))));
    }

    private static void Knob(PixelCanvas c)
    {
        var knob = Shape.Circle(new Vector2(32f, 31f), 27f);
        c.Shadow(knob, Rgba.Black.WithAlpha(0.35f), 4f, new Vector2(0f, 3f));
        c.Fill(knob.Inflate(1.5f), Palette.Ink.WithAlpha(0.5f));
        c.Fill(knob, Paint.Radial(new Vector2(24f, 20f), 40f, new(0f, Rgba.White), new(1f, Rgba.Hex("#D9DEEC"))));
        Gloss.Shine(c, knob, 30f, 0.6f);
    }

    /// <summary>A bright rounded outline, stretched over the focused button (nine-slice friendly).</summary>
    private static void FocusRing(PixelCanvas c)
    {
        var ring = Shape.RoundRect(new Vector2(64f), new Vector2(58f), 26f);
        c.Fill(ring.Annulus(9f), Palette.Gold.WithAlpha(0.35f), 6f);
        c.Stroke(ring, 5f, Rgba.White);
    }
}
