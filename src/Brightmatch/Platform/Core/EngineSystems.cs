namespace Brightmatch.Platform;

/// <summary>The engine-wide systems every engine gets, in the order they run within a phase.</summary>
internal static class EngineSystems
{
    public static void RegisterBuiltIn(Engine engine)
    {
        var canvases = new CanvasSystem();
        engine.AddSystem(canvases);
        engine.AddSystem(new EventSystem(canvases));
        engine.AddSystem(new TweenRunner(engine.TimeState));
    }
}
