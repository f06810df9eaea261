namespace Brightmatch.Desktop.Host;

/// <summary>
/// Which frames step the game. While things move, every one. Once half a second has gone by with nothing to draw and
/// no input, the screen is at rest: the game steps only one frame in four (its clocks, timers and network replies
/// keep going, and whatever starts to move is on the screen within a fifteenth of a second), while the window still
/// looks for input every frame; any input steps that frame and ends the rest.
/// </summary>
internal sealed class RestGate(bool enabled)
{
    /// <summary>Frames stepped with nothing drawn and no input before the screen counts as at rest.</summary>
    public const int CalmFrames = 30;

    /// <summary>At rest, one frame in so many steps the game.</summary>
    public const int RestStride = 4;

    private int _calm;
    private int _skipped;

    public bool Resting => enabled && _calm >= CalmFrames;

    /// <summary>Whether this frame steps the game; <paramref name="input"/> when the window has had input since the last frame.</summary>
    public bool Steps(bool input)
    {
        if (input)
            _calm = 0;
        if (!Resting || ++_skipped >= RestStride)
        {
            _skipped = 0;
            return true;
        }
        return false;
    }

    /// <summary>A stepped frame was drawn (<paramref name="painted"/>) or not.</summary>
    public void Stepped(bool painted) => _calm = painted ? 0 : Math.Min(_calm + 1, CalmFrames);
}
