namespace Brightmatch.Platform;

/// <summary>The engine-wide systems every engine gets, in the order they run within a phase.</summary>
internal static class EngineSystems
{
    public static void RegisterBuiltIn(Engine engine)
    {
        engine.AddSystem(new MouseEvents());
        engine.AddSystem(new PhysicsStep(engine.Lifecycle));
    }
}
