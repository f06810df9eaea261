using System.Collections.Concurrent;
using System.Reflection;

namespace Brightmatch.Platform;

/// <summary>Calls behaviour methods by name: delayed calls by name and messages from the native side use it.</summary>
internal static class MessageSender
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> Cache = new();

    public static bool Send(GameObject target, string methodName, object? argument)
    {
        var delivered = false;
        foreach (var component in target.Components.ToArray())
        {
            if (component is not Behaviour behaviour || behaviour.IsDestroyed)
                continue;
            delivered |= TryCall(behaviour, methodName, argument, logMissing: false);
        }
        if (!delivered)
            Debug.LogWarning($"SendMessage '{methodName}' has no receiver on '{target.Name}'");
        return delivered;
    }

    /// <summary>Calls a method taking no argument, or one argument that the given value can be passed as (a text
    /// never reaches a method that takes a number).</summary>
    public static bool TryCall(Behaviour behaviour, string methodName, object? argument, bool logMissing = true)
    {
        var method = Lookup(behaviour.GetType(), methodName, argument?.GetType());
        if (method is null)
        {
            if (logMissing)
                Debug.LogError($"{behaviour.GetType().Name} has no method '{methodName}'");
            return false;
        }
        try
        {
            method.Invoke(behaviour, method.GetParameters().Length == 0 ? null : [argument]);
        }
        catch (TargetInvocationException e)
        {
            Debug.LogException(e.InnerException ?? e);
        }
        return true;
    }

    private static MethodInfo? Lookup(Type type, string name, Type? argumentType) =>
        Cache.GetOrAdd((type, name, argumentType), key =>
        {
            var candidates = key.Item1.GetMethods(Flags).Where(m => m.Name == key.Item2).ToList();
            return candidates.FirstOrDefault(m => m.GetParameters() is [var only] && key.Item3 is { } given && only.ParameterType.IsAssignableFrom(given))
                ?? candidates.FirstOrDefault(m => m.GetParameters().Length == 0);
        });
}
