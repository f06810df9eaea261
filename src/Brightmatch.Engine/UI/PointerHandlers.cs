using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>Finds the object that handles a pointer event and calls its handlers.</summary>
internal static class PointerHandlers
{
    /// <summary>The hit object or its nearest ancestor with a live handler of the kind.</summary>
    public static GameObject? Nearest<T>(GameObject? hit) where T : class => Nearest<T, T>(hit);

    /// <summary>The hit object or its nearest ancestor with a live handler of either kind.</summary>
    public static GameObject? Nearest<TA, TB>(GameObject? hit) where TA : class where TB : class
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            // indexed: the hover test runs every frame
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is TA or TB && IsLive(components[i]))
                    return t.GameObject;
        }
        return null;
    }

    /// <summary>Calls every live handler of the kind on the object; a handler that throws is logged.</summary>
    public static void Send<T>(GameObject? target, in PointerAt at, Action<T, PointerEventData> call) where T : class
    {
        if (!EngineObject.IsAlive(target))
            return;
        var data = at.ToEventData();
        foreach (var component in target.Components.ToArray())
        {
            if (component is not T handler || !IsLive(component))
                continue;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    private static bool IsLive(Component component) =>
        component is Behaviour behaviour ? behaviour.IsActiveAndEnabled : !component.IsDestroyed;
}

/// <summary>Where the pointer is this frame, kept as a value until an object that handles the event is found.</summary>
internal readonly record struct PointerAt(Vector2 Position, Vector2 ScreenPosition, Vector2 PressPosition, Vector2 Delta, GameObject? Hit)
{
    public PointerEventData ToEventData() => new()
    {
        Position = Position,
        ScreenPosition = ScreenPosition,
        PressPosition = PressPosition,
        Delta = Delta,
        Hit = Hit,
    };
}
