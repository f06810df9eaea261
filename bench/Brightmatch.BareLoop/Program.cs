/*
 * Draws the same scene each frame until the time is up or the window closes, then prints the frame
 * figures. A frame calls the stats in a fixed order, and the optional pacer waits only after
 * EndDraw, outside the span between BeginUpdate and EndDraw. Textures need the window's graphics
 * context, so they are made after InitWindow and unloaded before CloseWindow.
 */
using System.Numerics;
using Brightmatch.Desktop.Host;
using Raylib_cs;

// The yardstick of docs/performance.md: a bare Raylib-cs loop drawing about what a level draws (a gradient, soft
// blobs, 81 tiles, 81 gems from 6 mipmapped textures, a panel and a text) in the game's window.
// usage: Brightmatch.BareLoop [--seconds S] [--msaa on|off] [--fps N]; the figures leave out the first 3 seconds
var seconds = 13.0;
var msaa = true;
var fps = 0;
// Arguments go in pairs: an unknown name is skipped with its value, and a last name without a
// value is ignored.
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--seconds": seconds = double.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture); break;
        case "--msaa": msaa = args[i + 1] == "on"; break;
        case "--fps": fps = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture); break;
    }
}

var stats = new FrameStats();
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (msaa ? ConfigFlags.Msaa4xHint : 0));
Raylib.InitWindow(540, 960, "bare loop");
var gems = Enumerable.Range(0, 6).Select(Gem).ToArray();
var pacer = fps > 0 ? new FramePacer(fps) : null;
var clock = System.Diagnostics.Stopwatch.StartNew();
var reset = false;
while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
{
    if (!reset && clock.Elapsed.TotalSeconds >= 3)
    {
        stats.Reset();
        reset = true;
    }
    stats.BeginUpdate();
    var t = (float)clock.Elapsed.TotalSeconds;
    stats.EndUpdateBeginDraw();
    Raylib.BeginDrawing();
    Raylib.DrawRectangleGradientV(0, 0, 540, 960, new Color(40, 30, 90, 255), new Color(20, 15, 50, 255));
    for (var b = 0; b < 3; b++)
        Raylib.DrawCircleGradient(120 + 150 * b + (int)(20 * MathF.Sin(t + b)), 200 + 250 * b, 230, new Color(160, 120, 255, 40), new Color(160, 120, 255, 0));
    Raylib.DrawRectangleRounded(new Rectangle(30, 40, 480, 130), 0.2f, 8, new Color(30, 25, 70, 220));
    for (var i = 0; i < 81; i++)
    {
        var (x, y) = (45 + i % 9 * 50, 280 + i / 9 * 50);
        Raylib.DrawRectangleRounded(new Rectangle(x, y, 48, 48), 0.2f, 6, new Color(255, 255, 255, 30));
        // Neighbours in a row differ by one kind, as 7 % 6 is 1; cell 9 starts the second row with
        // (63 + 1) % 6 = 4.
        var gem = gems[(i * 7 + i / 9) % gems.Length];
        // The origin is the gem's own centre, so 44 pixels sit in the 48-pixel tile with 2 to
        // spare on each side.
        Raylib.DrawTexturePro(gem, new Rectangle(0, 0, gem.Width, gem.Height), new Rectangle(x + 24, y + 24, 44, 44), new Vector2(22, 22), 0, Color.White);
    }
    Raylib.DrawText("score 12345", 200, 80, 30, Color.White);
    Raylib.EndDrawing();
    // Two draws a cell, plus the background, three blobs, the panel and the text: 168.
    stats.EndDraw(81 * 2 + 6);
    pacer?.Wait();
}
foreach (var gem in gems)
    Raylib.UnloadTexture(gem);
Raylib.CloseWindow();
Console.WriteLine(stats.Report());

static Texture2D Gem(int kind)
{
    var image = Raylib.GenImageGradientRadial(128, 128, 0.2f + kind * 0.1f, new Color(255, 80 + kind * 30, 60 + kind * 20, 255), new Color(0, 0, 0, 0));
    var texture = Raylib.LoadTextureFromImage(image);
    Raylib.UnloadImage(image);
    // Mip levels must exist before the trilinear filter is set, or raylib falls back to bilinear.
    Raylib.GenTextureMipmaps(ref texture);
    Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
    return texture;
}
