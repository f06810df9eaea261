namespace Brightmatch.Platform;

/// <summary>The engine-wide systems every engine gets, in the order they run within a phase.</summary>
internal static class EngineSystems
{
    public static void RegisterBuiltIn(Engine engine)
    {
        var canvases = new CanvasSystem();
        engine.AddSystem(canvases);
        // the UI hears the pointer first; world objects only when it is not over the UI
        engine.AddSystem(new EventSystem(canvases));
        engine.AddSystem(new KeyboardFocus());
        engine.AddSystem(new MouseEvents());
        engine.AddSystem(new PhysicsStep(engine.Lifecycle));
        engine.AddSystem(new TweenRunner(engine.TimeState));
    }
}
