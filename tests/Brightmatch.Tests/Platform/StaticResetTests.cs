/*
 * Dirties the engine's process-wide state inside a fixture's lifetime, then compares every static
 * with its starting value. Registered scenes, templates, hooks, settings, preferences, a main
 * camera and the version are all changed first, so a static the reset misses shows up by name.
 */
using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform;

/// <summary>The test fixture's reset must bring every process-wide value of the engine back to its first value.</summary>
[Collection(EngineCollection.Name)]
public sealed class StaticResetTests
{
    [Fact]
    public void Resetting_restores_every_static_of_the_engine()
    {
        using (var f = new EngineFixture())
        {
            SceneManager.Register("dirty", () => new GameObject("x"));
            Resources.RegisterTemplate("Prefabs/Dirty", parent => GameObject.Create("t", parent));
            AutomationHooks.SessionState = () => "Playing";
            AutomationHooks.CellPosition = (_, _) => Vector3.Zero;
            SettingsFile.LoadText("{\"a\":1}");
            Preferences.SetInt("dirty", 1);
            new GameObject("Main Camera").AddComponent<Camera>();
            _ = Camera.Main;
            Application.Version = "9.9";
            f.Step();
        }

        // Must run after the using block, because disposing the fixture is what resets the
        // statics.
        var changed = StaticSnapshot.ChangedSinceStart();
        Assert.True(changed.Count == 0, "not reset: " + string.Join("; ", changed));
    }
}
