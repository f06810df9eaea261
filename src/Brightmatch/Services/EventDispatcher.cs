using System.Diagnostics.CodeAnalysis;
using Brightmatch.Platform;

namespace Brightmatch.Services;

/// <summary>
/// An event bus keyed by integer ids. Handlers are compared by target and method, so a handler built again from
/// the same object and method removes the one added earlier. Runs on the frame thread only; no locks.
/// </summary>
public abstract class EventDispatcher : Behaviour
{
    /// <summary>A bus handler: takes the event's arguments (possibly none).</summary>
    public delegate void eventHandler(object?[] args);

    private readonly Dictionary<int, List<eventHandler>> handlers = [];
    private readonly Dictionary<int, List<eventHandler>> keptHandlers = [];

    /// <summary>Registers a handler once per id; with <paramref name="keep"/> it also survives <see cref="ClearEvent"/>.</summary>
    public void AddEvent(int id, eventHandler handler, bool keep = false)
    {
        AppendOnce(handlers, id, handler);
        if (keep)
            AppendOnce(keptHandlers, id, handler);
    }

    /// <summary>Removes an equal handler from the live table; kept registrations stay.</summary>
    public void RemoveEvent(int id, eventHandler handler)
    {
        if (!handlers.TryGetValue(id, out var list) || !list.Remove(handler))
            return;
        if (list.Count == 0)
            handlers.Remove(id);
    }

    /// <summary>Removes every live handler of an id.</summary>
    public void RemoveEvent(int id) => handlers.Remove(id);

    /// <summary>Returns the live table to the kept registrations.</summary>
    public void ClearEvent()
    {
        handlers.Clear();
        foreach (var (id, list) in keptHandlers)
            handlers[id] = [.. list];
    }

    /// <summary>
    /// Calls the handlers of an id in order. Handlers may add or remove registrations while this runs: after each
    /// call the list's length is checked again, so a handler that removed itself is followed by the one that took
    /// its place, and one that added a registration is visited again. A handler that throws is logged and the
    /// error goes on to the caller; the handlers after it are not called.
    /// </summary>
    public void DoEvent(int id, params object?[] args)
    {
        if (!handlers.TryGetValue(id, out var list))
            return;
        var count = list.Count;
        var i = 0;
        while (i < count)
        {
            var handler = list[i];
            if (HasNoTarget(handler))
            {
                list.RemoveAt(i);
                count--;
                continue;
            }
            try
            {
                handler(args);
            }
            catch (Exception e)
            {
                Debug.LogError(ErrorLine(e));
                throw;
            }
            if (!handlers.TryGetValue(id, out list))
                return;
            if (list.Count == count)
                i++;
            else
                count = list.Count;
        }
    }

    /// <summary>Lets a manager drop its process-wide instance (the host's reset).</summary>
    internal virtual void ForgetInstance() { }

    // Handlers of destroyed objects are dropped when met; a static method has no object to lose and stays.
    private static bool HasNoTarget(eventHandler handler) => handler.Target is EngineObject target && target == null;

    private static void AppendOnce(Dictionary<int, List<eventHandler>> table, int id, eventHandler handler)
    {
        if (!table.TryGetValue(id, out var list))
            table[id] = list = [];
        if (!list.Contains(handler))
            list.Add(handler);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "TargetSite only names the failing method in a log line; a trimmed build may leave it empty")]
    private static string ErrorLine(Exception e) =>
        "StackTrace--->" + e.StackTrace + "\n" +
        "Message--->" + e.Message + "\n" +
        "Source--->" + e.Source + "\n" +
        "TargetSite--->" + e.TargetSite + "\n" +
        "InnerException--->" + e.InnerException + "\n" +
        "type--->" + e.GetType().Name + "\n" +
        "toString--->" + e + "\n";
}
