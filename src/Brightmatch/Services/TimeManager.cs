using System.Globalization;
using System.Text.Json;
using Brightmatch.Platform;

namespace Brightmatch.Services;

/// <summary>
/// A clock that stops depending on the device's clock once the time service has answered: the answer plus the
/// real-time counter since it arrived gives "now". Until then the device's local time stands in and no time-flow
/// events are raised. At start it also asks the back end for the player's location code.
/// </summary>
public sealed partial class TimeManager : ManagerBase<TimeManager>
{
    public const int EVENT_TIMEFLOW_SECOND = 1;
    public const int EVENT_TIMEFLOW_MINUTE = 2;
    public const int EVENT_TIMEFLOW_HOUR = 3;
    public const int EVENT_TIMEFLOW_DAY = 4;

    /// <summary>The time service's answer in milliseconds since 1970 UTC; 0 until synchronised.</summary>
    public long serverTimeAtSync { get; private set; }

    /// <summary>The real-time counter, in seconds, when the answer arrived.</summary>
    public double startScaledGameTime { get; private set; }

    /// <summary>The back end's location code; empty until it arrives.</summary>
    public string address { get; private set; } = "";

    public bool IsNetworkTime => serverTimeAtSync != 0;

    // how far the time service may stand from the device clock and still be believed: ten years
    private static readonly TimeSpan PlausibleDistance = TimeSpan.FromDays(3653);

    /// <summary>Milliseconds since 1970 UTC by the synchronised clock; -1 before synchronisation.</summary>
    public long ServerTime => IsNetworkTime ? serverTimeAtSync + (long)((Realtime - startScaledGameTime) * 1000) : -1;

    /// <summary>The synchronised now as a local time; the device's local now before synchronisation.</summary>
    public DateTime Now => IsNetworkTime ? TicksToDate(ServerTime) : DeviceClock.LocalNow;

    public DateTime LocalTime => Now;

    private static double Realtime => Time.RealtimeSinceStartupAsDouble;

    public override void Init()
    {
        GetSeverTime(null);
        MyNetWorkManager.Instance!.SendGetMessage(URL.ADDRESS, null, OnAddress, null, MyNetWorkManager.TIMEOUT);
    }

    /// <summary>Asks the time service for the time; <paramref name="onDone"/> runs after a good answer.</summary>
    public void GetSeverTime(Action? onDone) =>
        MyNetWorkManager.Instance!.SendGetMessage(URL.TIMEURL, null, text => OnTimeAnswer(text, onDone), null, MyNetWorkManager.TIMEOUT);

    private void OnTimeAnswer(string text, Action? onDone)
    {
        if (!TryReadServerTime(text, out var t))
            return;
        if (!IsPlausible(t))
        {
            Debug.LogWarning($"time service: {t} ms is more than ten years from the device clock; keeping the device clock");
            return;
        }
        serverTimeAtSync = t;
        startScaledGameTime = Realtime;
        var synced = TicksToDate(t);
        onlineTime = synced.Hour * 3600 + synced.Minute * 60 + synced.Second;
        lastTickTime = Realtime;
        onDone?.Invoke();
    }

    // A malformed answer is ignored without a message: the clock simply stays unsynchronised.
    private static bool TryReadServerTime(string text, out long t)
    {
        t = 0;
        if (string.IsNullOrEmpty(text))
            return false;
        try
        {
            using var json = JsonInput.Parse(text);
            if (json.RootElement.ValueKind != JsonValueKind.Object
                || !json.RootElement.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Object
                || !data.TryGetProperty("t", out var member))
                return false;
            var digits = member.ValueKind == JsonValueKind.String ? member.GetString() : member.GetRawText();
            // 0 means "not synchronised", so neither it nor a time before 1970 can stand for the server's clock
            return long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out t) && t > 0;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    // a year past 9999 or a count in microseconds is a broken service, not a clock to follow
    private static bool IsPlausible(long ms)
    {
        var device = new DateTimeOffset(DateTime.SpecifyKind(DeviceClock.Source.UtcNow, DateTimeKind.Utc)).ToUnixTimeMilliseconds();
        return Math.Abs((double)ms - device) <= PlausibleDistance.TotalMilliseconds;
    }

    private void OnAddress(string text)
    {
        try
        {
            using var json = JsonInput.Parse(text);
            address = json.RootElement.GetProperty("result").GetProperty("cc").GetString() ?? "";
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Debug.LogException(e);
        }
    }
}
