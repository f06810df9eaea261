namespace Brightmatch.Platform;

/// <summary>
/// Decides whether a one-shot may start. A clip starts at most once a frame, so two handlers of one press make one
/// click; a group of clips (the landing thuds of a cascade) keeps at most its number of voices sounding at once, so
/// twenty pieces landing together do not stack into a roar.
/// </summary>
public sealed class VoiceLimiter
{
    private readonly Dictionary<string, int> _startedInFrame = [];
    private readonly Dictionary<string, VoiceGroup> _groups = [];

    /// <summary>The clips share <paramref name="voices"/> voices, each sounding for <paramref name="seconds"/>.</summary>
    public void Limit(IReadOnlyList<string> clips, int voices, float seconds)
    {
        var group = new VoiceGroup(voices, seconds);
        foreach (var clip in clips)
            _groups[clip] = group;
    }

    /// <summary>Whether the clip may start now; a yes counts it as started.</summary>
    public bool TryStart(string clip, int frame, double now)
    {
        if (_startedInFrame.TryGetValue(clip, out var last) && last == frame)
            return false;
        if (_groups.TryGetValue(clip, out var group) && !group.TryStart(now))
            return false;
        _startedInFrame[clip] = frame;
        return true;
    }

    private sealed class VoiceGroup(int voices, float seconds)
    {
        private readonly Queue<double> _ends = new(voices);

        public bool TryStart(double now)
        {
            while (_ends.TryPeek(out var end) && end <= now)
                _ends.Dequeue();
            if (_ends.Count >= voices)
                return false;
            _ends.Enqueue(now + seconds);
            return true;
        }
    }
}
