using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Brightmatch.Platform;

/// <summary>Calls behaviour methods by name: delayed calls by name and messages from the native side use it.</summary>
internal static class MessageSender
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string, Type?), Receiver?> Cache = new();

    /// <summary>A method found by name, and whether it takes the argument (asking the method would copy its parameters).</summary>
    private sealed record Receiver(MethodInfo Method, bool TakesArgument);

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
        var receiver = Lookup(behaviour.GetType(), methodName, argument?.GetType());
        if (receiver is null)
        {
            if (logMissing)
                Debug.LogError($"{behaviour.GetType().Name} has no method '{methodName}'");
            return false;
        }
        try
        {
            receiver.Method.Invoke(behaviour, receiver.TakesArgument ? [argument] : null);
        }
        catch (TargetInvocationException e)
        {
            Debug.LogException(e.InnerException ?? e);
        }
        return true;
    }

    private static Receiver? Lookup(
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type,
        string name, Type? argumentType)
    {
        var key = (type, name, argumentType);
        if (Cache.TryGetValue(key, out var cached))
            return cached;
        var candidates = type.GetMethods(Flags).Where(m => m.Name == name).ToList();
        var method = candidates.FirstOrDefault(m => m.GetParameters() is [var only] && argumentType is { } given && only.ParameterType.IsAssignableFrom(given))
            ?? candidates.FirstOrDefault(m => m.GetParameters().Length == 0);
        return Cache.GetOrAdd(key, method is null ? null : new Receiver(method, method.GetParameters().Length > 0));
    }
}
