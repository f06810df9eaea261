using Brightmatch.Platform;

namespace Brightmatch.Desktop.Rendering;

/// <summary>At the engine's render point: turns the scene graph into this frame's draw list.</summary>
internal sealed class SceneRenderer(DrawList list) : IRenderer
{
    private static readonly Color Backdrop = Color.FromHex("#1E1A4A");

    private readonly WorldCollector _world = new();
    private readonly CanvasCollector _canvases = new();

    /// <summary>False for frames nobody will see (a simulated clock draws only what a screenshot needs).</summary>
    public bool Collecting { get; set; } = true;

    public void Render(Engine engine)
    {
        if (!Collecting)
            return;
        list.Clear();
        list.Background = Backdrop;
        _canvases.Begin();
        _canvases.Collect(list, background: true);
        _world.Collect(engine, list);
        _canvases.Collect(list, background: false);
    }
}
