namespace KorvexNS;

/// <summary>
/// What the three advert controllers share: the placement, the load state of their kind and when a load may start.
/// The state is written by the network's reporting threads and read on the frame thread.
/// </summary>
public abstract class MediationAdController
{
    private volatile LoadingStatus _status = LoadingStatus.UNKNOW;

    /// <summary>True once a usable placement id was given; nothing is loaded or shown before.</summary>
    public bool hasInit { get; protected set; }

    public string placementId { get; protected set; } = "";

    public LoadingStatus status
    {
        get => _status;
        protected set => _status = value;
    }

    /// <summary>The kind's word in the skip lines ("reward", "inter", "banner").</summary>
    protected abstract string KindName { get; }

    public LoadingStatus GetLoadingStatus() => status;

    /// <summary>Starts a load unless the kind is inactive, the network is unreachable or a load is running.</summary>
    public void TryLoad()
    {
        if (!hasInit)
            return;
        if (!KorvexBase.IsNetworkOk())
        {
            KorvexBase.Log("skip load " + KindName + " as network is not ok");
            return;
        }
        if (status == LoadingStatus.LOADING)
        {
            KorvexBase.Log(" ad " + placementId + "is loading skip");
            return;
        }
        Load();
    }

    /// <summary>Sets <see cref="status"/> to <see cref="LoadingStatus.LOADING"/> and asks the network for an ad.</summary>
    protected abstract void Load();

    /// <summary>A load succeeded (reporting thread).</summary>
    public virtual void LoadSuccCallback() => status = LoadingStatus.SUCCESS;

    /// <summary>A load failed (reporting thread).</summary>
    public void LoadFailCallback() => status = LoadingStatus.FAILED;

    protected static readonly IReadOnlyDictionary<string, string> NoParameters = new Dictionary<string, string>();
}
