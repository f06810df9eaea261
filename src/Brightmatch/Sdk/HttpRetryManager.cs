using System.Globalization;
using Brightmatch.Platform;

namespace KorvexNS;

/// <summary>
/// Sends one request up to <c>retryTimes</c> times (at least once), each repetition <c>retryInterval</c> seconds of
/// game time after the previous attempt ended, and reports once at the end.
/// </summary>
public sealed class HttpRetryManager
{
    /// <summary>Judges a response text; true accepts it.</summary>
    public delegate bool RetrySuccessDelegate(string text);

    /// <summary>Called once after the last attempt failed; the code is always −1.</summary>
    public delegate void RetryFailDelegate(long code, string text);

    /// <summary>Called once when done: true after an accepted response, false after giving up.</summary>
    public delegate void LastRun(bool done);

    private readonly Behaviour mono;
    private readonly HttpBean httpBean;
    private readonly int retryInterval;
    private readonly RetrySuccessDelegate success;
    private readonly RetryFailDelegate fail;
    private readonly LastRun last;
    private int retryTimes;

    public HttpRetryManager(
        Behaviour mono,
        HttpBean httpBean,
        int retryTimes,
        int retryInterval,
        RetrySuccessDelegate success,
        RetryFailDelegate fail,
        LastRun last)
    {
        this.mono = mono;
        this.httpBean = httpBean;
        this.retryTimes = retryTimes;
        this.retryInterval = retryInterval;
        this.success = success;
        this.fail = fail;
        this.last = last;
    }

    public void Send()
    {
        KorvexBase.HttpSend(mono, httpBean, RetrySuccess, RetryFail);
        retryTimes -= 1;
    }

    private void RetrySuccess(string text)
    {
        if (success(text))
        {
            last(true);
            return;
        }
        if (retryTimes > 0)
        {
            KorvexBase.DelayRun(mono, retryInterval, Send);
            return;
        }
        fail(-1, "http is success but parse erorr and retry time is limited");
        last(false);
    }

    private void RetryFail(long code, string error)
    {
        if (retryTimes < 1)
        {
            fail(-1, "retry time is limited " + code.ToString(CultureInfo.InvariantCulture) + " " + error);
            last(false);
            return;
        }
        KorvexBase.DelayRun(mono, retryInterval, Send);
    }
}
