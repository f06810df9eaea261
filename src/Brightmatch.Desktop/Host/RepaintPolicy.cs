using Brightmatch.Desktop.Rendering;

namespace Brightmatch.Desktop.Host;

/// <summary>
/// Which frames the window draws. On a simulated clock: only those a screenshot looks at. On the real clock: every
/// frame while things move, a slow drift (the title's lights, the map's marker) twenty times a second, and a screen
/// at rest again once the window has changed (resized, focus gained or lost) and otherwise only every ten seconds (a
/// window uncovered without a change of focus is whole again by then). Nobody at the game for a few seconds (the
/// level's hint pulsing while it waits for a move), what moves is drawn thirty times a second: nobody is following it
/// closely, and each frame is a whole screen of fill. Every frame, when asked to (measuring).
/// </summary>
internal sealed class RepaintPolicy(bool simulated, bool everyFrame)
{
    public const double RestSeconds = 10;
    public const double DriftSeconds = 0.05;
    public const double IdleSeconds = 1.0 / 30.0;

    /// <summary>Seconds without input after which the screen is drawn at most <see cref="IdleSeconds"/> apart.</summary>
    public const double IdleAfter = 5.0;

    private readonly PaintedFrame _onScreen = new();
    private double _paintedAt = double.NegativeInfinity;

    /// <summary>Whether this frame's draw list is to be collected at all.</summary>
    public bool Collects(bool screenshot) => !simulated || screenshot;

    /// <summary>Whether this frame's draw list is to be drawn; <paramref name="now"/> is real time in seconds, and so is
    /// <paramref name="lastInput"/>, when the window last had input.</summary>
    public bool Paints(DrawList list, double now, bool screenshot, double lastInput = double.PositiveInfinity)
    {
        if (screenshot || everyFrame)
            return true;
        if (simulated)
            return false;
        var since = now - _paintedAt;
        return since >= RestSeconds || _onScreen.Compare(list) switch
        {
            FrameChange.Large => since >= (now - lastInput >= IdleAfter ? IdleSeconds : 0),
            FrameChange.Slight => since >= DriftSeconds,
            _ => false,
        };
    }

    /// <summary>What is on the screen may be gone (the window changed): the next frame is drawn whatever it shows.</summary>
    public void Invalidate() => _paintedAt = double.NegativeInfinity;

    /// <summary>The list is on the screen now.</summary>
    public void Painted(DrawList list, double now)
    {
        _onScreen.Keep(list);
        _paintedAt = now;
    }
}
