namespace Brightmatch.Desktop.Art;

/// <summary>One named picture: its pixel size and the code that paints it.</summary>
public sealed record SpriteDef(string Name, int Width, int Height, Action<PixelCanvas> Paint)
{
    public PixelCanvas Render()
    {
        var canvas = new PixelCanvas(Width, Height);
        Paint(canvas);
        return canvas;
    }
}
