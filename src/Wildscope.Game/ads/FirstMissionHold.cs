using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Ads;

/// <summary>
/// Holds full-screen ads from the start of a run until the player leaves its first mission (by any
/// road: next, retry or the menu), so a newcomer's first hunt is never covered by one.
/// </summary>
internal sealed class FirstMissionHold
{
    private IMissionMenu? _mission;
    private string? _scene;
    private bool _over;

    /// <summary>True while the run's first mission has not been left; asked once per frame.</summary>
    public bool Held()
    {
        if (_over)
        {
            return false;
        }
        var current = MissionFlags.Menu;
        if (_mission == null)
        {
            if (current != null)
            {
                _mission = current;
                _scene = SceneManager.activeSceneName;
            }
            return true;
        }
        _over = current != _mission || SceneManager.activeSceneName != _scene;
        return !_over;
    }
}
