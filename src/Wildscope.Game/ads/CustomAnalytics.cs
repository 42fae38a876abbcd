using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Ads;

/// <summary>
/// The game's event reporter: every screen reports what the player does by name, and the name is
/// written as an "Analytics: " line unless reporting is switched off in the store.
/// </summary>
public static class CustomAnalytics
{
    private static readonly PerRun<int> ConsentValueState = new(-1);

    /// <summary>Cached copy of the stored consent value; -1 until read.</summary>
    public static int ConsentValue { get => ConsentValueState.Value; set => ConsentValueState.Value = value; }

    /// <summary>Reports one event; spaces become underscores. Never throws into the caller.</summary>
    public static void EventMessage(string eventName)
    {
        try
        {
            var name = eventName.Replace(' ', '_');
            if (!EventRecord.isKept)
            {
                return;
            }
            // The event record belongs in the log file, not in the echo of a run's progress.
            Log.Debug("Analytics: " + name);
        }
        catch (Exception e)
        {
            Log.Warning("Analytics: Error in Analytics: " + e.Message);
        }
    }

    /// <summary>The consent value, read from the store while the cached copy is below 2.</summary>
    public static int GetConsentValue()
    {
        if (ConsentValue < 2)
        {
            ConsentValue = Prefs.GetInt(PrefKeys.ConsentValue, 0);
        }
        return ConsentValue;
    }
}
