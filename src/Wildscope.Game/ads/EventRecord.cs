using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Ads;

/// <summary>
/// The player's answer about the local record of play events (the "Analytics: " log lines and the
/// events kept in the store): kept unless "FireBaseDB" says otherwise, the switch the event
/// reporter already reads.
/// </summary>
public static class EventRecord
{
    /// <summary>True while events are recorded (the default until the player says no).</summary>
    public static bool isKept => Prefs.GetInt(PrefKeys.FireBaseDB, 0) == 0;

    /// <summary>True once the player has answered, in the menu's strip or in a switch.</summary>
    public static bool isAnswered => Prefs.GetInt(PrefKeys.EventRecordAnswered) == 1;

    /// <summary>Stores the answer: no writes "FireBaseDB" = 1, yes writes it back to 0.</summary>
    public static void Answer(bool keep)
    {
        Prefs.SetInt(PrefKeys.FireBaseDB, keep ? 0 : 1);
        Prefs.SetInt(PrefKeys.EventRecordAnswered, 1);
    }
}
