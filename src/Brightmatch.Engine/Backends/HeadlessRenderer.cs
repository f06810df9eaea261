namespace Brightmatch.Platform;

/// <summary>Draws nothing; counts frames so tests can see the render point of the frame was reached.</summary>
public sealed class HeadlessRenderer : IRenderer
{
    public int FramesRendered { get; private set; }
    public Action<Engine>? OnRender { get; set; }

    public void Render(Engine engine)
    {
        FramesRendered++;
        OnRender?.Invoke(engine);
    }
}
