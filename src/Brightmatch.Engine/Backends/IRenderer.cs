namespace Brightmatch.Platform;

/// <summary>Draws the scene graph once per frame (the desktop host), or nothing (headless).</summary>
public interface IRenderer
{
    void Render(Engine engine);
}
