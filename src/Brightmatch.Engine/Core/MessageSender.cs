using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Brightmatch.Platform;

/// <summary>Calls behaviour methods by name: delayed calls by name and messages from the native side use it.</summary>
internal static class MessageSender
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string, Type?), Receiver?> Cache = new();
    private static readonly object?[] Argument = new object?[1];

    /// <summary>A method found by name, and whether it takes the argument (asking the method would copy its parameters).</summary>
    private sealed record Receiver(MethodInfo Method, bool TakesArgument);

    public static bool Send(GameObject target, string methodName, object? argument)
    {
        var delivered = false;
        var components = target.CopyComponents();
        foreach (var component in components)
        {
            if (component is not Behaviour behaviour || behaviour.IsDestroyed)
                continue;
            delivered |= TryCall(behaviour, methodName, argument, logMissing: false);
        }
        target.ReturnComponentsCopy(components);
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
            if (!receiver.TakesArgument)
                receiver.Method.Invoke(behaviour, null);
            else
            {
                // one array for every call's argument: the call takes its arguments from it before it runs, so a call
                // made inside it may fill it again
                lock (Argument)
                {
                    Argument[0] = argument;
                    try
                    {
                        receiver.Method.Invoke(behaviour, Argument);
                    }
                    finally
                    {
                        Argument[0] = null;
                    }
                }
            }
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
        return Cache.TryGetValue(key, out var cached) ? cached : Cache.GetOrAdd(key, Find(type, name, argumentType));
    }

    // apart from the look-up: the search's lambdas hold the arguments, and a closure over them would be made on every
    // call, found in the cache or not
    private static Receiver? Find(
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type,
        string name, Type? argumentType)
    {
        var candidates = type.GetMethods(Flags).Where(m => m.Name == name).ToList();
        var method = candidates.FirstOrDefault(m => m.GetParameters() is [var only] && argumentType is { } given && only.ParameterType.IsAssignableFrom(given))
            ?? candidates.FirstOrDefault(m => m.GetParameters().Length == 0);
        return method is null ? null : new Receiver(method, method.GetParameters().Length > 0);
    }
}
