using Brightmatch.Session;

namespace Brightmatch.Progress;

/// <summary>A settings record that counts how often the session entered a state.</summary>
public sealed class AdEvents
{
    public GameState gameEvent;
    public AdType adType;
    public int everyLevel;
    public int calls;
}
