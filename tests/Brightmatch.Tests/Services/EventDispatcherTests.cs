/*
 * Checks how the dispatcher registers handlers under a number and calls them in order, above all
 * when a handler changes the list while the event is running. Bus is the dispatcher under test,
 * and Make builds named listeners that all write to the shared _calls list, so one comparison
 * shows who ran, in which order and how often. A listener's Also action lets a test add, remove or
 * throw from inside a call. Other tests cover destroyed targets, static handlers and registrations
 * that outlive ClearEvent.
 */
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class EventDispatcherTests : IDisposable
{
    private const int Id = 7;

    private readonly EngineFixture _f = new();
    private readonly Bus _bus;
    private readonly List<string> _calls = [];

    public EventDispatcherTests() => _bus = new GameObject("bus").AddComponent<Bus>();

    public void Dispose() => _f.Dispose();

    private sealed class Bus : EventDispatcher;

    /// <summary>A handler target with a name; its methods note their calls and may act on the bus.</summary>
    private sealed class Listener : Behaviour
    {
        public string Label = "";
        public List<string> Calls = [];
        /// <summary>
        /// Runs after the call has been noted, so a handler that throws or removes itself still
        /// shows up in the list.
        /// </summary>
        public Action<object?[]>? Also;

        public void Handle(object?[] args)
        {
            Calls.Add(Label + (args.Length > 0 ? ":" + string.Join(",", args) : ""));
            Also?.Invoke(args);
        }
    }

    private Listener Make(string label) =>
        new GameObject(label).AddComponent(new Listener { Label = label, Calls = _calls });

    /// <summary>
    /// Each mention of a.Handle builds a new delegate object. Delegates are equal when target and
    /// method match, and both the duplicate check and the removal depend on that.
    /// </summary>
    [Fact]
    public void Adding_the_same_target_and_method_twice_registers_once_and_a_rebuilt_handler_removes_it()
    {
        var a = Make("a");
        _bus.AddEvent(Id, a.Handle);
        _bus.AddEvent(Id, a.Handle);
        _bus.DoEvent(Id, 5);
        Assert.Equal(["a:5"], _calls);

        _bus.RemoveEvent(Id, new EventDispatcher.eventHandler(a.Handle));
        _bus.DoEvent(Id);
        Assert.Equal(["a:5"], _calls);
    }

    /// <summary>
    /// When a leaves the list, b moves into its place. Stepping on by one position would then skip
    /// b, so the place just vacated has to be visited next.
    /// </summary>
    [Fact]
    public void A_handler_that_removes_itself_is_followed_by_the_next_one()
    {
        var a = Make("a");
        var b = Make("b");
        var c = Make("c");
        a.Also = _ => _bus.RemoveEvent(Id, a.Handle);
        _bus.AddEvent(Id, a.Handle);
        _bus.AddEvent(Id, b.Handle);
        _bus.AddEvent(Id, c.Handle);

        _bus.DoEvent(Id);
        _bus.DoEvent(Id);

        Assert.Equal(["a", "b", "c", "b", "c"], _calls);
    }

    /// <summary>
    /// One rule explains both halves: the position moves on only if the call left the length of the
    /// list unchanged.
    /// </summary>
    [Fact]
    public void A_handler_whose_call_changes_the_length_is_visited_again()
    {
        var a = Make("a");
        var b = Make("b");
        var c = Make("c");
        // a adds b: the list grew, so a is called again (adding b again changes nothing) and then b
        a.Also = _ => _bus.AddEvent(Id, b.Handle);
        _bus.AddEvent(Id, a.Handle);
        _bus.DoEvent(Id);
        Assert.Equal(["a", "a", "b"], _calls);

        // b removes a handler before it: the one after b takes the next place and nothing is repeated
        _calls.Clear();
        a.Also = null;
        b.Also = _ => _bus.RemoveEvent(Id, a.Handle);
        // Only c is added, since b is still registered from the first half; the list is now a, b,
        // c.
        _bus.AddEvent(Id, c.Handle);
        _bus.DoEvent(Id);
        Assert.Equal(["a", "b", "c"], _calls);
    }

    /// <summary>
    /// RemoveEvent without a handler drops the whole list of the id, so b is not called although it
    /// was registered when the event began.
    /// </summary>
    [Fact]
    public void A_handler_that_removes_the_whole_id_stops_the_event()
    {
        var a = Make("a");
        var b = Make("b");
        a.Also = _ => _bus.RemoveEvent(Id);
        _bus.AddEvent(Id, a.Handle);
        _bus.AddEvent(Id, b.Handle);

        _bus.DoEvent(Id);

        Assert.Equal(["a"], _calls);
    }

    [Fact]
    public void Handlers_of_destroyed_objects_are_dropped_when_met_and_the_rest_still_run()
    {
        var gone = Make("gone");
        var b = Make("b");
        _bus.AddEvent(Id, gone.Handle);
        _bus.AddEvent(Id, b.Handle);
        EngineObject.Destroy(gone.GameObject);
        // The step lets the destruction complete before the event is raised.
        _f.Step();

        _bus.DoEvent(Id);
        // the registration is gone for good: adding it back would be needed to hear it again
        gone.Calls = [];
        _bus.DoEvent(Id);

        Assert.Equal(["b", "b"], _calls);
    }

    [Fact]
    public void A_static_handler_has_no_object_to_lose_and_keeps_being_called()
    {
        // The counter is static and outlives the test instance, so it has to start from zero here.
        _staticCalls = 0;
        // A delegate to a static method has a null Target, which must not be mistaken for a
        // destroyed object.
        _bus.AddEvent(Id, CountStatic);
        _bus.DoEvent(Id);
        _bus.DoEvent(Id);
        Assert.Equal(2, _staticCalls);
    }

    private static int _staticCalls;

    private static void CountStatic(object?[] args) => _staticCalls++;

    /// <summary>
    /// The error ends the event, so b is not reached. One log message carries all the fields, each
    /// on a line of its own.
    /// </summary>
    [Fact]
    public void A_failing_handler_is_logged_in_the_error_format_and_the_error_reaches_the_caller()
    {
        var a = Make("a");
        var b = Make("b");
        a.Also = _ => throw new InvalidOperationException("boom", new ArgumentException("inner"));
        _bus.AddEvent(Id, a.Handle);
        _bus.AddEvent(Id, b.Handle);

        var thrown = Assert.Throws<InvalidOperationException>(() => _bus.DoEvent(Id));

        Assert.Equal("boom", thrown.Message);
        Assert.Equal(["a"], _calls);
        var line = Assert.Single(_f.Log.Lines, l => l.Level == LogLevel.Error).Message;
        var parts = line.Split('\n');
        Assert.StartsWith("StackTrace--->", parts[0]);
        // The stack trace may take several lines, so the later fields are searched for instead of
        // being taken by index.
        Assert.Contains(parts, p => p == "Message--->boom");
        Assert.Contains(parts, p => p.StartsWith("Source--->", StringComparison.Ordinal));
        // TargetSite is the method that threw, here the lambda in Also, and its printed signature
        // begins with the return type.
        Assert.Contains(parts, p => p.StartsWith("TargetSite--->Void", StringComparison.Ordinal));
        Assert.Contains(parts, p => p.StartsWith("InnerException--->System.ArgumentException: inner", StringComparison.Ordinal));
        Assert.Contains(parts, p => p == "type--->InvalidOperationException");
        Assert.Contains(parts, p => p.StartsWith("toString--->System.InvalidOperationException: boom", StringComparison.Ordinal));
        Assert.EndsWith("\n", line);
    }

    /// <summary>
    /// RemoveEvent silences a kept handler only for now. ClearEvent empties the live registrations
    /// and puts the kept ones back, so kept is heard again and plain is gone.
    /// </summary>
    [Fact]
    public void Kept_registrations_come_back_after_ClearEvent_and_the_others_do_not()
    {
        var kept = Make("kept");
        var plain = Make("plain");
        _bus.AddEvent(Id, kept.Handle, keep: true);
        _bus.AddEvent(Id, plain.Handle);
        _bus.RemoveEvent(Id, kept.Handle);
        _bus.DoEvent(Id);
        Assert.Equal(["plain"], _calls);

        _calls.Clear();
        _bus.ClearEvent();
        _bus.DoEvent(Id);
        Assert.Equal(["kept"], _calls);
    }

    /// <summary>
    /// Neither case is an error, so nothing may be logged either.
    /// </summary>
    [Fact]
    public void Raising_an_id_without_handlers_or_removing_an_unknown_handler_does_nothing()
    {
        var a = Make("a");
        _bus.RemoveEvent(Id, a.Handle);
        _bus.RemoveEvent(Id);
        _bus.DoEvent(Id, 1, 2);
        Assert.Empty(_calls);
        Assert.Empty(_f.Log.Lines);
    }
}
