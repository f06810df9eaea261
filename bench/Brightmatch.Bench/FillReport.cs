using System.Numerics;
using Brightmatch.Desktop.Rendering;

namespace Brightmatch.Bench;

/// <summary>
/// How much a screen fills: each sprite's pixels within the window (a software renderer pays for every one, blended),
/// by sprite, largest first, and the total in screens (window areas).
/// </summary>
internal static class FillReport
{
    public static void Run(string script, int width = 540, int height = 960)
    {
        using var scene = new BenchScene(script);
        for (var i = 0; i < 120; i++)
            scene.Step();
        var screen = (double)width * height;
        var bySprite = new Dictionary<string, (int Count, double Pixels)>();
        foreach (ref readonly var cmd in scene.Draw.Items)
        {
            var name = cmd.Kind == DrawKind.Text ? "(text)" : cmd.Sprite ?? "?";
            var pixels = Visible(cmd, width, height);
            var (count, sum) = bySprite.GetValueOrDefault(name);
            bySprite[name] = (count + 1, sum + pixels);
        }
        Console.WriteLine($"{script}: {scene.Draw.Count} commands, {bySprite.Values.Sum(static v => v.Pixels) / screen:0.00} screens of fill at {width} × {height}");
        foreach (var (name, (count, pixels)) in bySprite.OrderByDescending(static p => p.Value.Pixels).Take(20))
            Console.WriteLine($"  {pixels / screen,6:0.000} screens  {count,4} × {name}");
    }

    /// <summary>The pixels of the command's box (rotated boxes by their bounds) that lie inside the window and its clip.</summary>
    private static double Visible(in DrawCommand cmd, int width, int height)
    {
        var half = cmd.Size / 2f;
        if (cmd.Rotation != 0f)
        {
            var (sin, cos) = MathF.SinCos(cmd.Rotation * MathF.PI / 180f);
            half = new Vector2(MathF.Abs(half.X * cos) + MathF.Abs(half.Y * sin), MathF.Abs(half.X * sin) + MathF.Abs(half.Y * cos));
        }
        var (x0, y0, x1, y1) = (cmd.Center.X - half.X, cmd.Center.Y - half.Y, cmd.Center.X + half.X, cmd.Center.Y + half.Y);
        (x0, y0, x1, y1) = (MathF.Max(x0, 0f), MathF.Max(y0, 0f), MathF.Min(x1, width), MathF.Min(y1, height));
        if (!cmd.Clip.IsEmpty)
            (x0, y0, x1, y1) = (MathF.Max(x0, cmd.Clip.X), MathF.Max(y0, cmd.Clip.Y), MathF.Min(x1, cmd.Clip.X + cmd.Clip.Width), MathF.Min(y1, cmd.Clip.Y + cmd.Clip.Height));
        return x1 > x0 && y1 > y0 ? (double)(x1 - x0) * (y1 - y0) : 0;
    }
}
