using Wildscope.Engine;

namespace Wildscope.Mission;

/// <summary>
/// Pauses a running mission when the window loses the focus (the host counts a minimised window as
/// one without it), by the pause button's own road, so a player who switches away finds the hunt
/// waiting on the pause panel. Coming back resumes nothing: the player presses Resume.
/// </summary>
public sealed class FocusPause : Behaviour
{
    public UIController? menu;
    public gameManager? manager;

    private bool _hadFocus = true;

    protected override void Update()
    {
        var focused = Application.isFocused;
        if (_hadFocus && !focused && Running())
        {
            menu!.Pause();
        }
        _hadFocus = focused;
    }

    // A panel that already froze the game (the refill offer, a result) is left as it is.
    private bool Running() =>
        menu != null && !UIController.isPause && Time.timeScale > 0f && !gameManager.timeOver
        && manager is { isMissionCompleted: false, isMissionFailed: false } && manager.GameUI is not { activeInHierarchy: false };
}
