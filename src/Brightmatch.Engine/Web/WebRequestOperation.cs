namespace Brightmatch.Platform;

/// <summary>
/// A sent <see cref="WebRequest"/>. Every field is set, and <see cref="IsDone"/> turns true, on the frame
/// thread at the start of a frame; a routine can yield the operation to wait for it.
/// </summary>
public sealed class WebRequestOperation : IWaitCondition
{
    private readonly CancellationTokenSource _cancel = new();
    private Action<WebRequestOperation>? _completed;
    private string? _text;

    internal WebRequestOperation(WebRequest request) => Request = request;

    public WebRequest Request { get; }
    public bool IsDone { get; private set; }
    public WebResult Result { get; private set; } = WebResult.InProgress;

    /// <summary>The HTTP status code; 0 when no answer came.</summary>
    public long ResponseCode { get; private set; }

    /// <summary>The answer body (also for an HTTP error status); empty when no answer came.</summary>
    public byte[] Data { get; private set; } = [];

    /// <summary>The answer body read as UTF-8.</summary>
    public string Text => _text ??= System.Text.Encoding.UTF8.GetString(Data);

    /// <summary>What went wrong, in the platform's words; null on success.</summary>
    public string? Error { get; private set; }

    bool IWaitCondition.KeepWaiting => !IsDone;

    internal CancellationToken CancellationToken => _cancel.Token;
    internal bool CancelRequested => _cancel.IsCancellationRequested;

    /// <summary>Raised once on the frame thread; a handler added after completion runs at once.</summary>
    public event Action<WebRequestOperation>? Completed
    {
        add
        {
            if (IsDone)
                value?.Invoke(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Abandons the request; it completes as a connection error on a later frame.</summary>
    public void Cancel()
    {
        if (!IsDone)
            _cancel.Cancel();
    }

    internal void Complete(WebResponse response)
    {
        Result = response.Result;
        ResponseCode = response.Code;
        Data = response.Data;
        _text = null;
        Error = response.Error;
        IsDone = true;
        _cancel.Dispose();
        var handlers = _completed;
        _completed = null;
        if (handlers is null)
            return;
        // one failing handler must not keep the others from hearing
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<WebRequestOperation>)handler)(this);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
