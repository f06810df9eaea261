using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Tests;

/// <summary>Every static field of the engine and the game, closed generic types included (a panel's or manager's
/// <c>Instance</c> lives in its generic base): its value, or for collections their size, or for objects their type.</summary>
public static class StaticSnapshot
{
    private static readonly Assembly[] Assemblies = [typeof(Engine).Assembly, typeof(LevelManager).Assembly];

    private static Dictionary<string, object?> _initial = [];

    /// <summary>Takes the values as the process first had them. A test assembly calls it from its module initializer,
    /// before any test ran, so that a value no reset restores differs from it whatever earlier tests left behind.</summary>
    public static void TakeInitial() => _initial = Take();

    private static Dictionary<string, object?> Take()
    {
        var values = new Dictionary<string, object?>();
        // the list of resets grows as generic types register theirs on first use: it is not a value a reset restores
        foreach (var type in Types().Where(static t => t != typeof(StaticState)))
        {
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || field.FieldType == typeof(Lock) || field.Name.Contains("Cache", StringComparison.OrdinalIgnoreCase))
                    continue;
                values[$"{type}.{field.Name}"] = Describe(field.GetValue(null));
            }
        }
        return values;
    }

    /// <summary>The fields whose value differs from the first values, each as "name: initial -> now".</summary>
    public static List<string> ChangedSinceStart()
    {
        var now = Take();
        return now.Keys.Where(k => !_initial.TryGetValue(k, out var first) || !Equals(first, now[k]))
            .Select(k => $"{k}: {_initial.GetValueOrDefault(k)} -> {now[k]}").ToList();
    }

    /// <summary>The non-generic types, and every closed generic type one of them derives from.</summary>
    private static IEnumerable<Type> Types()
    {
        var types = new HashSet<Type>();
        foreach (var type in Assemblies.SelectMany(static a => a.GetTypes()))
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.ContainsGenericParameters)
                continue;
            for (var t = type; t is not null; t = t.BaseType)
            {
                if (!t.ContainsGenericParameters && Assemblies.Contains(t.Assembly))
                    types.Add(t);
            }
        }
        return types;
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
