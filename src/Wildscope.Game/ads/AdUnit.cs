using System.Collections;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Ads;

/// <summary>
/// What the five ad units share: the identifier, the request built from the "GDPR" preference, and
/// the hand-over to the main thread. The network raises the units' events on its own thread, where
/// a handler only sets flags and counters and logs; retries, reloads and reward callbacks touch the
/// scheduler, the unit lists and the game's screens, so they run on the main thread next frame.
/// </summary>
public abstract class AdUnit
{
    public string advertisementID = "";

    public void SetAdvertisementIDTo(string id) => advertisementID = id ?? "";

    /// <summary>A fresh request; "GDPR" = 1 asks for non-personalised ads.</summary>
    public AdRequest CreateAdRequest()
    {
        var request = new AdRequest();
        if (Prefs.GetInt(PrefKeys.GDPR, 0) == 1)
        {
            request.AddExtra("npa", "1");
        }
        return request;
    }

    protected static void OnMainThread(Action action) => AdNetwork.RunNextFrame(action);

    /// <summary>Starts the retry routine, within the budget, on the manager next frame; the counter counts it at once.</summary>
    protected static void Retry(ref int counter, int maxCount, Func<IEnumerator> routine)
    {
        if (counter > maxCount)
        {
            return;
        }
        OnMainThread(() =>
        {
            if (EngineObject.Exists(AdManager.instance))
            {
                AdManager.instance!.StartRoutine(routine());
            }
            else
            {
                Log.Error("No ad manager is running, so a failed ad is not retried");
            }
        });
        counter++;
    }

    /// <summary>A unit loaded: its retry budget starts over.</summary>
    protected static void Loaded(ref int counter, string line)
    {
        counter = 0;
        Log.Debug(line);
    }

    /// <summary>A unit failed to load or to show: a retry within the budget, and the line with the error's text.</summary>
    protected static void Failed(ref int counter, int maxCount, Func<IEnumerator> routine, string line, AdErrorEventArgs args)
    {
        Retry(ref counter, maxCount, routine);
        Log.Debug(line + args.Error);
    }

    /// <summary>A unit was closed after its show: it loads itself again, on the main thread.</summary>
    protected static void Closed(Action reload, string line)
    {
        OnMainThread(reload);
        Log.Debug(line);
    }

    /// <summary>The retry routine: ten seconds of game time, then a new request.</summary>
    protected static IEnumerator RequestLater(Action request)
    {
        yield return Wait.Seconds(10f);
        request();
    }

    /// <summary>Runs a reward callback on the main thread; one that throws is logged and the unit carries on.</summary>
    protected static void Pay(Action? reward)
    {
        try
        {
            reward?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"The reward callback failed: {e.Message}");
        }
    }
}
