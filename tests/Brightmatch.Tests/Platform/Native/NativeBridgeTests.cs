/*
 * Checks how NativeBridge delivers a text message to a method of a named object. Send may be
 * called from another thread and does not run the method itself; the next Step delivers the
 * message on the frame thread. Receiver records the text and the thread it ran on. Where no
 * fitting receiver is found, the message ends as a warning in the log.
 */
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Native;

[Collection(EngineCollection.Name)]
public sealed class NativeBridgeTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private sealed class Receiver : Behaviour
    {
        public List<(string Text, int Thread)> Received { get; } = [];

        public void ReceiveEvent(string message) => Received.Add((message, Environment.CurrentManagedThreadId));

        public List<int> Answers { get; } = [];

        // a private method of the game's own, taking a number
        private void AnswerReward(int result) => Answers.Add(result);

        /// <summary>
        /// Calls the private method from code, which shows that the method itself works and that it
        /// was the text message that failed to reach it.
        /// </summary>
        internal void Answer(int result) => AnswerReward(result);
    }

    [Fact]
    public void A_text_message_to_a_method_that_takes_a_number_reaches_nothing_and_is_a_log_line()
    {
        var receiver = new GameObject("GameControl").AddComponent<Receiver>();

        // The method exists but takes an int, and the text "5" is not turned into a number for it.
        NativeBridge.Send("GameControl", "AnswerReward", "5");
        _f.Step();

        Assert.Empty(receiver.Answers);
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'AnswerReward' has no receiver on 'GameControl'"));
        receiver.Answer(1);
        Assert.Equal([1], receiver.Answers);
    }

    [Fact]
    public void A_message_from_another_thread_reaches_the_named_object_on_the_frame_thread()
    {
        var receiver = new GameObject("SDKManager").AddComponent<Receiver>();
        var sender = new Thread(() => NativeBridge.Send("SDKManager", "ReceiveEvent", "RewardVideo,1"));
        sender.Start();
        // Join makes sure that the message has been sent, so an empty list here means it is
        // waiting for the frame, not that the thread was slow.
        sender.Join();
        Assert.Empty(receiver.Received);
        _f.Step();
        Assert.Equal([("RewardVideo,1", Environment.CurrentManagedThreadId)], receiver.Received);
    }

    [Fact]
    public void A_message_to_an_object_under_a_parent_finds_it_by_name()
    {
        var root = new GameObject("GameControl");
        var receiver = GameObject.Create("SDKManager", root.Transform).AddComponent<Receiver>();
        NativeBridge.Send("SDKManager", "ReceiveEvent", "loginOut");
        _f.Step();
        Assert.Equal("loginOut", Assert.Single(receiver.Received).Text);
    }

    [Fact]
    public void An_unknown_or_inactive_object_gets_a_log_line_instead()
    {
        var inactive = new GameObject("Hidden");
        inactive.AddComponent<Receiver>();
        // The object exists and has the method; being inactive is enough for the message not to
        // arrive.
        inactive.SetActive(false);
        NativeBridge.Send("Nobody", "ReceiveEvent", "x");
        NativeBridge.Send("Hidden", "ReceiveEvent", "y");
        _f.Step();
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'Nobody'"));
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'Hidden'"));
    }

    [Fact]
    public void A_method_nobody_has_is_logged()
    {
        new GameObject("SDKManager").AddComponent<Receiver>();
        NativeBridge.Send("SDKManager", "NoSuchMethod", "x");
        _f.Step();
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("NoSuchMethod"));
    }
}
