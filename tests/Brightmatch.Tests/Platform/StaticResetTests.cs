using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform;

/// <summary>The test fixture's reset must bring every process-wide value of the game back to its default.</summary>
[Collection(EngineCollection.Name)]
public sealed class StaticResetTests
{
    [Fact]
    public void Resetting_restores_every_static_of_the_game()
    {
        StaticState.ResetAll();
        var before = Snapshot();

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

        var after = Snapshot();
        var changed = before.Keys.Where(k => !Equals(before[k], after[k])).Select(k => $"{k}: {before[k]} -> {after[k]}").ToList();
        Assert.True(changed.Count == 0, "not reset: " + string.Join("; ", changed));
    }

    /// <summary>Every static field of the game: its value, or for collections their size, or for objects their type.</summary>
    private static Dictionary<string, object?> Snapshot()
    {
        var values = new Dictionary<string, object?>();
        foreach (var type in typeof(Engine).Assembly.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.ContainsGenericParameters)
                continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || field.FieldType == typeof(Lock) || field.Name.Contains("Cache", StringComparison.OrdinalIgnoreCase))
                    continue;
                values[$"{type.FullName}.{field.Name}"] = Describe(field.GetValue(null));
            }
        }
        return values;
    }

    private static object? Describe(object? value) => value switch
    {
        null => null,
        string or ValueType => value,
        Delegate d => d.Method.Name,
        ICollection c => $"count {c.Count}",
        _ => value.GetType().Name,
    };
}
