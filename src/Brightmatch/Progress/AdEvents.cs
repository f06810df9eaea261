
namespace Brightmatch.Progress;

/// <summary>A settings record that counts how often the session entered a state.</summary>
public sealed class AdEvents
{
    /// <summary>The number of the session state counted (the numbers of the states are fixed for these records).</summary>
    public int gameEvent;
    public AdType adType;
    public int everyLevel;
    public int calls;
}
