using System.Globalization;
using Brightmatch.Platform;

namespace KorvexNS;

/// <summary>
/// Queues "heartbeat" records with the game time since start: one at start-up, then after pauses of 10, 20, 40, 80,
/// 160 and 320 s of game time, and every 300 s from then on.
/// </summary>
public sealed class KorvexHeartbeat
{
    private static KorvexHeartbeat? instance;

    public readonly int interval = 10;
    public readonly int maxInterval = 300;

    private KorvexHeartbeat() { }

    public static KorvexHeartbeat Instance => instance ??= new KorvexHeartbeat();

    /// <summary>Seconds of game time until the next heartbeat.</summary>
    public int nextInterval { get; private set; } = 10;

    /// <summary>The object whose frames run the pauses.</summary>
    public Behaviour? mono { get; private set; }

    public void StartToSend(Behaviour owner)
    {
        mono = owner;
        nextInterval = interval / 2;
        Send();
    }

    private void Send()
    {
        var passTime = ((int)Time.GameTimeAsDouble).ToString(CultureInfo.InvariantCulture);
        KorvexAnalytics.Instance.AddLog(new KorvexLogItem(KorvexEvent.HEARTBEAT, [new("passTime", passTime)]));
        // the cap is compared before doubling, so 320 comes once before 300
        nextInterval = nextInterval < maxInterval ? nextInterval * 2 : maxInterval;
        KorvexBase.DelayRun(mono!, nextInterval, Send);
    }

    internal static void Reset() => instance = null;
}
