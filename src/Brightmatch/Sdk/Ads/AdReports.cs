using System.Collections;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace KorvexNS;

/// <summary>What the three callback listeners share: queuing a record and handing an outcome to the frame thread.</summary>
internal static class AdReports
{
    /// <summary>Queues an analytics record; dropped when the SDK has no live object. Any thread.</summary>
    public static void Record(KorvexLogItem item) => Korvex.instance?.Log(item);

    /// <summary>Starts <paramref name="routine"/> on the frame thread through the dispatcher. Any thread.</summary>
    public static void HandOff(IEnumerator routine)
    {
        try
        {
            MainThreadDispatcher.Instance().Enqueue(routine);
        }
        catch (InvalidOperationException e)
        {
            Debug.LogWarning("advert outcome dropped: " + e.Message);
        }
    }
}
