/*
 * Collects small scenes into a draw list and checks which sprites reach it and with what clip.
 * Each test sets up a camera and its objects, steps the engine, then runs the collector. Sprites
 * carry their object's name, so a command can be traced back to the object it came from.
 */
using System.Numerics;
using Brightmatch.Desktop.Rendering;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Desktop.Rendering;

[Collection(EngineCollection.Name)]
public sealed class WorldCollectorTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static SpriteRenderer Sprite(string name, Transform? parent)
    {
        var look = GameObject.Create(name, parent).AddComponent<SpriteRenderer>();
        look.Sprite = name;
        return look;
    }

    [Fact]
    public void A_clip_area_clips_its_own_tree_in_window_pixels_and_an_inner_one_replaces_it()
    {
        // 540 × 960 window, camera of half height 4.8: 100 pixels a unit, world origin at (270, 480)
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>().OrthographicSize = 4.8f;
        var board = new GameObject("Board");
        board.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        board.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var clip = board.AddComponent<ClipArea>();
        clip.Min = new Vector2(-1f, -1f);
        clip.Max = new Vector2(1f, 0.5f);
        Sprite("inside", board.Transform);
        var inner = GameObject.Create("Inner", board.Transform);
        var innerClip = inner.AddComponent<ClipArea>();
        innerClip.Min = Vector2.Zero;
        innerClip.Max = Vector2.One;
        Sprite("deeper", inner.Transform);
        Sprite("outside", null);
        var off = Sprite("off", GameObject.Create("Off", null).Transform);
        // A disabled area on the parent must leave its child unclipped, just like a sprite with no
        // area above it.
        off.Transform.Parent!.GameObject.AddComponent<ClipArea>().Enabled = false;
        _f.Step();

        var list = new DrawList();
        new WorldCollector().Collect(_f.Engine, list);
        // Sprite names must be unique here, as they become the dictionary's keys. Rounding takes
        // out float error from the transforms.
        var clips = list.Items.ToArray().ToDictionary(static c => c.Sprite!,
            static c => new ScreenClip(MathF.Round(c.Clip.X), MathF.Round(c.Clip.Y), MathF.Round(c.Clip.Width), MathF.Round(c.Clip.Height)));

        // The board's corners (-1, -1) and (1, 0.5), doubled and moved by 1, lie at (-1, -2) and
        // (3, 1) in the world. At 100 pixels a unit with y turned downwards, that is x 170 to 570
        // and y 380 to 680.
        Assert.Equal(new ScreenClip(170f, 380f, 400f, 300f), clips["inside"]);
        // Cut to the board's area, this would start at y 380 and be 100 high. The full 200 from
        // 280 shows that the inner area stands alone.
        Assert.Equal(new ScreenClip(370f, 280f, 200f, 200f), clips["deeper"]);
        Assert.True(clips["outside"].IsEmpty);
        Assert.True(clips["off"].IsEmpty);
    }

    [Theory]
    // alpha of the glow, and whether it is drawn: a glow faded to nothing is no part of the frame
    [InlineData(0f, false)]
    [InlineData(0.001f, false)]
    [InlineData(0.003f, true)]
    [InlineData(0.5f, true)]
    public void A_sprite_too_faint_to_show_is_left_out(float alpha, bool drawn)
    {
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>().OrthographicSize = 4.8f;
        Sprite("gem", null);
        Sprite("glow", null).Color = Color.White.WithAlpha(alpha);
        _f.Step();

        var list = new DrawList();
        new WorldCollector().Collect(_f.Engine, list);

        // Both sides are in name order, so the test does not depend on the order of drawing.
        Assert.Equal(drawn ? ["gem", "glow"] : ["gem"], list.Items.ToArray().Select(static c => c.Sprite!).Order().ToArray());
    }
}
