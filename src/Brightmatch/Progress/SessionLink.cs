namespace Brightmatch.Progress;

/// <summary>The level session, as the map, the shops and the reward panels reach it: set when the game is put
/// together; <c>null</c> while no level controller exists.</summary>
public static class SessionLink
{
    public static Func<ILevelSession?>? Session { get; set; }

    public static ILevelSession? Current => Session?.Invoke();

    internal static void Reset() => Session = null;
}
