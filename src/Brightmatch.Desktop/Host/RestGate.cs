namespace Brightmatch.Desktop.Host;

/// <summary>
/// Which frames step the game. While things move, every one; while nobody has been at the game for a few seconds
/// (<see cref="RepaintPolicy.IdleAfter"/>), every other one, as often as the window then draws what moves (the level's
/// hint pulsing). Once half a second has gone by with nothing to draw and no input, the screen is at rest: the game
/// steps only one frame in four (its clocks, timers and network replies keep going, and whatever starts to move is on
/// the screen within a fifteenth of a second), while the window still looks for input every frame; any input steps
/// that frame and ends the rest.
/// </summary>
internal sealed class RestGate(bool enabled)
{
    /// <summary>Frames with nothing drawn and no input before the screen counts as at rest.</summary>
    public const int CalmFrames = 30;

    /// <summary>At rest, one frame in so many steps the game.</summary>
    public const int RestStride = 4;

    /// <summary>With nobody at the game, one frame in so many steps it.</summary>
    public const int IdleStride = 2;

    private int _calm;
    private int _skipped;
    private int _stride = 1;

    public bool Resting => enabled && _calm >= CalmFrames;

    /// <summary>Whether this frame steps the game; <paramref name="input"/> when the window has had input since the
    /// last frame, <paramref name="idle"/> when it has had none for a few seconds.</summary>
    public bool Steps(bool input, bool idle = false)
    {
        if (input)
            _calm = 0;
        _stride = !enabled || input ? 1 : Resting ? RestStride : idle ? IdleStride : 1;
        if (++_skipped < _stride)
            return false;
        _skipped = 0;
        return true;
    }

    /// <summary>A stepped frame was drawn (<paramref name="painted"/>) or not; it stands for the frames skipped before it.</summary>
    public void Stepped(bool painted) => _calm = painted ? 0 : Math.Min(_calm + _stride, CalmFrames);
}
