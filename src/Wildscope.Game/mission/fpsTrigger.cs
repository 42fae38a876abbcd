using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Mission;

/// <summary>
/// A hidden tap counter that switches the frame-time overlay: from a count of 0 the 4th tap toggles
/// it, then every 3rd. The first toggle always switches it on, whatever the store held.
/// </summary>
public sealed class fpsTrigger : Behaviour
{
    public int index;
    public GameObject? Fpsmeter;

    /// <summary>What the last toggle did: true after switching on.</summary>
    public bool reverse;

    /// <summary>The tap.</summary>
    public void OnClick()
    {
        if (index == 3)
        {
            reverse = !reverse;
            GameSettings.frameTimeOverlay = reverse;
            Fpsmeter?.SetActive(reverse);
            index = 0;
        }
        index++;
    }
}
