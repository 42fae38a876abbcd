namespace Wildscope.Engine;

/// <summary>
/// What every ad object of the network shares: its ad-unit identifier, its load state and served
/// creative (guarded by the network's lock), and destruction. Events are raised on the network's
/// worker thread, never on the caller's.
/// </summary>
public abstract class NetworkAd
{
    private int _loadToken;

    private protected NetworkAd(string adUnitId)
    {
        AdUnitId = adUnitId ?? "";
        Broker = AdNetwork.Broker;
    }

    /// <summary>The ad-unit identifier it loads for.</summary>
    public string AdUnitId { get; }

    /// <summary>The request of the latest load, or null before the first.</summary>
    public AdRequest? LastRequest { get; private set; }

    /// <summary>True once destroyed: it raises no more events and shows nothing.</summary>
    public bool IsDestroyed { get; private set; }

    internal AdBroker Broker { get; }

    internal AdLoadState State { get; set; }

    internal HouseAd? Creative { get; private set; }

    /// <summary>Releases the ad; a load still on its way is dropped.</summary>
    public void Destroy()
    {
        lock (Broker.Gate)
        {
            if (IsDestroyed)
            {
                return;
            }
            IsDestroyed = true;
            State = AdLoadState.Idle;
            OnDestroyed();
        }
    }

    /// <summary>Marks a new load under way; an older one still on its way is then ignored.</summary>
    internal int BeginLoad(AdRequest request)
    {
        LastRequest = request;
        State = AdLoadState.Loading;
        Creative = null;
        return ++_loadToken;
    }

    /// <summary>Applies a load's outcome unless the ad moved on since; false when it is stale.</summary>
    internal bool CompleteLoad(int token, HouseAd? creative)
    {
        if (token != _loadToken || IsDestroyed)
        {
            return false;
        }
        State = creative != null ? AdLoadState.Loaded : AdLoadState.Failed;
        Creative = creative;
        return true;
    }

    /// <summary>Raises the loaded or failed-to-load event; runs on the worker, outside the lock.</summary>
    internal abstract void OnLoadFinished(AdError? error);

    private protected void StartLoad(AdRequest request) => Broker.Load(this, request ?? new AdRequest());

    /// <summary>Called under the lock when the ad is destroyed.</summary>
    private protected abstract void OnDestroyed();
}
