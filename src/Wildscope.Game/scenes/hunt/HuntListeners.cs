using Wildscope.Ads;
using Wildscope.Mission;
using Wildscope.Shooting;

namespace Wildscope.Scenes.Hunt;

/// <summary>
/// Who hears a mission's hunt besides the HUD, in the order each event reaches them. The order is
/// the mission's order of effects, so it is written in this one place.
/// </summary>
public static class HuntListeners
{
    public static void Wire(HuntSession hunt, gameManager manager)
    {
        manager.hunt = hunt;
        // A kill: its awards into the score, then into the cash (body award first in each); then its
        // report into the journal, which the shot report under the reticle shows; then one target fewer.
        // The mission's end: the ads' pacing counts it before the journal writes the mission's row.
        manager.Score.Listen(hunt);
        manager.Takings.Listen(hunt);
        hunt.MissionEnded += outcome => AdManager.MissionEnded(outcome.Won);
        manager.Logbook.Listen(hunt);
        manager.Tally.Listen(hunt);
    }
}
