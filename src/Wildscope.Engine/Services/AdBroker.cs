namespace Wildscope.Engine;

/// <summary>
/// The network's per-runtime core: one lock over every ad's state and the display, the deliveries
/// waiting for their latency to pass, and the worker they are handed to. At each frame start it runs
/// the shown ad's clock, hands over what is due and waits for it, so events arrive off the main
/// thread yet always in the same frame of a run. Filled interstitials wait for the frequency cap and
/// the game's hold (see <see cref="AdNetworkSettings.InterstitialInterval"/>); other kinds never do.
/// </summary>
internal sealed class AdBroker : IFrameStartSystem
{
    private readonly List<Delivery> _pending = [];
    private readonly List<Delivery> _due = [];
    private readonly List<HeldFill> _heldFills = [];
    private float? _lastInterstitialFill;
    private readonly AdDeliveryThread _worker = new();
    private readonly MainThread _mainThread = MainThread.Current;
    private long _sequence;
    private ulong _rolls;
    private uint _nextCreative;
    private bool _closed;

    public AdBroker() => Display = new AdDisplay(Gate);

    /// <summary>Guards every ad object's state, the display and the pending deliveries.</summary>
    public object Gate { get; } = new();

    public AdDisplay Display { get; }

    public void FrameStart()
    {
        lock (Gate)
        {
            Display.Tick(Time.unscaledDeltaTime);
        }
        ReleaseInterstitial(Time.unscaledTime, ignoreLatency: false);
        Dispatch(Time.unscaledTime);
    }

    /// <summary>Hands every pending delivery to the worker now, whatever its latency, and waits for them.</summary>
    public void Flush()
    {
        ReleaseInterstitial(Time.unscaledTime, ignoreLatency: true);
        Dispatch(float.PositiveInfinity);
    }

    /// <summary>Queues a delivery for the worker once this many real seconds have passed.</summary>
    public void Post(float delay, Action delivery)
    {
        lock (Gate)
        {
            if (!_closed)
            {
                _pending.Add(new Delivery(Time.unscaledTime + MathF.Max(0f, delay), _sequence++, delivery));
            }
        }
    }

    public void RunNextFrame(Action action) => _mainThread.RunNextFrame(action);

    /// <summary>Starts a load: decides now whether it fills and delivers the outcome after the latency.</summary>
    public void Load(NetworkAd ad, AdRequest request)
    {
        lock (Gate)
        {
            if (_closed || ad.IsDestroyed)
            {
                return;
            }
            var settings = AdNetwork.Settings;
            var token = ad.BeginLoad(request);
            var error = string.IsNullOrWhiteSpace(ad.AdUnitId) ? AdError.InvalidIdentifier
                : Roll() < settings.FillRateFor(ad.AdUnitId) ? null
                : AdError.NoFill;
            var creative = error == null ? NextCreative(settings) : null;
            if (creative != null && ad is InterstitialAd && (settings.InterstitialInterval > 0f || settings.InterstitialsHeld != null))
            {
                // A reload replaces what this ad was waiting for.
                _heldFills.RemoveAll(h => h.Ad == ad);
                _heldFills.Add(new HeldFill(ad, token, creative, Time.unscaledTime + MathF.Max(0f, settings.LoadLatency)));
                return;
            }
            Post(settings.LoadLatency, () => Finish(ad, token, creative, error));
        }
    }

    /// <summary>Drops everything pending and ends the worker; the runtime is being replaced.</summary>
    public void Close()
    {
        lock (Gate)
        {
            _closed = true;
            _pending.Clear();
            _heldFills.Clear();
        }
        _worker.Stop();
    }

    /// <summary>Delivers the oldest waiting interstitial once its latency has passed, unless the game holds them or the cap has not run out.</summary>
    private void ReleaseInterstitial(float now, bool ignoreLatency)
    {
        var settings = AdNetwork.Settings;
        lock (Gate)
        {
            _heldFills.RemoveAll(static h => h.Ad.IsDestroyed);
            if (_heldFills.Count == 0)
            {
                return;
            }
        }
        // The game's rule runs outside the lock: it may look at anything of the game's.
        if (settings.InterstitialsHeld?.Invoke() == true)
        {
            return;
        }
        lock (Gate)
        {
            while (_heldFills.Count > 0 && (ignoreLatency || _heldFills[0].Due <= now)
                && (_lastInterstitialFill is not { } last || now - last >= settings.InterstitialInterval))
            {
                var fill = _heldFills[0];
                _heldFills.RemoveAt(0);
                _lastInterstitialFill = now;
                Post(0f, () => Finish(fill.Ad, fill.Token, fill.Creative, null));
            }
        }
    }

    private void Finish(NetworkAd ad, int token, HouseAd? creative, AdError? error)
    {
        lock (Gate)
        {
            if (!ad.CompleteLoad(token, creative))
            {
                return;
            }
            Display.Invalidate();
        }
        ad.OnLoadFinished(error);
    }

    private void Dispatch(float until)
    {
        lock (Gate)
        {
            if (_closed || _pending.Count == 0)
            {
                return;
            }
            var kept = 0;
            for (var i = 0; i < _pending.Count; i++)
            {
                var delivery = _pending[i];
                if (delivery.Due <= until)
                {
                    _due.Add(delivery);
                }
                else
                {
                    _pending[kept++] = delivery;
                }
            }
            _pending.RemoveRange(kept, _pending.Count - kept);
            _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
            foreach (var delivery in _due)
            {
                _worker.Enqueue(delivery.Run);
            }
            _due.Clear();
        }
        _worker.WaitIdle();
    }

    private HouseAd NextCreative(AdNetworkSettings settings)
    {
        var ads = settings.HouseAds;
        return ads.Count == 0 ? HouseAd.Default : ads[(int)(_nextCreative++ % (uint)ads.Count)];
    }

    /// <summary>A uniform number in [0, 1) from the seed and the count of rolls so far (splitmix64).</summary>
    private double Roll()
    {
        var z = unchecked((ulong)AdNetwork.Settings.Seed * 0x9E3779B97F4A7C15UL + ++_rolls * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        z ^= z >> 31;
        return (z >> 11) * (1.0 / (1UL << 53));
    }

    private readonly record struct Delivery(float Due, long Sequence, Action Run);

    private readonly record struct HeldFill(NetworkAd Ad, int Token, HouseAd Creative, float Due);
}
