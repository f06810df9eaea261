using System.Globalization;
using Brightmatch.Platform;

namespace Brightmatch.Services;

public sealed partial class TimeManager
{
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>1970-01-01 00:00:00 UTC in the device's time zone.</summary>
    public static DateTime DateTime1970 => DeviceClock.ToLocal(DateTime.UnixEpoch);

    /// <summary>Milliseconds from <see cref="DateTime1970"/> to the current local time.</summary>
    public static long GetTimeStamp() => GetTimeStamp(Instance?.LocalTime ?? DeviceClock.LocalNow, false);

    /// <summary>Milliseconds from <see cref="DateTime1970"/> to <paramref name="time"/> taken as local time, or to the
    /// local midnight that starts its day.</summary>
    public static long GetTimeStamp(DateTime time, bool dayStart)
    {
        var target = dayStart ? time.Date : time;
        var r = (long)(target - DateTime1970).TotalMilliseconds;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "GetTimeStamp: dtTime:{0},r:{1}", time, r));
        return r;
    }

    /// <summary>The local date-time <paramref name="ms"/> milliseconds after <see cref="DateTime1970"/>.</summary>
    public static DateTime TicksToDate(long ms)
    {
        var origin = DateTime1970;
        // a tampered or corrupt time stamp must not throw: it lands on the first or last representable date
        var lowest = -(origin.Ticks / TimeSpan.TicksPerMillisecond);
        var highest = (DateTime.MaxValue.Ticks - origin.Ticks) / TimeSpan.TicksPerMillisecond;
        return origin.AddTicks(Math.Clamp(ms, lowest, highest) * TimeSpan.TicksPerMillisecond);
    }

    /// <summary>True when <paramref name="time"/> falls on another date than the current local time; false when the
    /// server time is needed and not known.</summary>
    public bool IsNewDay(DateTime time, bool needServer)
    {
        if (needServer && !IsNetworkTime)
            return false;
        // the whole date counts: the same day of another year is a new day too
        return time.Date != LocalTime.Date;
    }

    public bool IsNewDay(long ms, bool needServer) => IsNewDay(TicksToDate(ms), needServer);

    /// <summary>Whole seconds from <paramref name="from"/> to <paramref name="to"/> (milliseconds; 0 means now).</summary>
    public long GetSecondBetweenTimeStamp(long from, long to)
    {
        if (to == 0)
        {
            if (IsNetworkTime)
            {
                to = ServerTime;
            }
            else
            {
                Debug.LogWarning("使用本地时间");
                to = GetTimeStamp();
            }
        }
        return (to - from) / 1000;
    }

    /// <summary>Whole seconds from the current local time to the next local midnight.</summary>
    public int SecondsUntilMidnight
    {
        get
        {
            var now = LocalTime;
            return (int)(now.Date.AddDays(1) - now).TotalSeconds;
        }
    }

    /// <summary>"mm:ss" with uncapped minutes (6000 s gives 100:00); a negative count shows 00:00.</summary>
    public static string Countdown(int seconds)
    {
        seconds = Math.Max(0, seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 60, seconds % 60);
    }

    public static string GetTimeString(DateTime time) => time.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>The time in UTC+8, as "yyyy-MM-dd HH:mm:ss".</summary>
    public static string GetBeiJingTime(DateTime time) => GetTimeString(DeviceClock.ToUtc(time).AddHours(8));

    /// <summary>Reads "yyyy-MM-dd HH:mm:ss"; text in any other form gives the current local time and an error line.</summary>
    public DateTime GetFormatDate(string text)
    {
        try
        {
            return DateTime.ParseExact(text, DateFormat, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or ArgumentNullException)
        {
            Debug.LogError("timeString:" + text + "--->" + e);
            return LocalTime;
        }
    }
}
