namespace Brightmatch.Progress;

/// <summary>The device's local date and time: the one place the progress code reads the wall clock (tests fix it).</summary>
public static class WallClock
{
    public static Func<DateTimeOffset> Source { get; set; } = SystemNow;

    public static DateTimeOffset Now => Source();

    private static DateTimeOffset SystemNow() => DateTimeOffset.Now;

    internal static void Reset() => Source = SystemNow;
}
