using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Shooting;

/// <summary>
/// The desktop's hunting keys: a left click or the pad's right trigger while aiming is the fire
/// button (so it startles the animals and checks the magazine like the on-screen one), and the
/// zoom controls (the wheel, the pad's shoulders, or what the player bound) step the scope's zoom.
/// </summary>
public sealed class DesktopHuntControls : Behaviour
{
    public IHuntMission? manager;
    public Slider? zoomSlider;

    protected override void Update()
    {
        if (manager == null || !Input.pointerLocked || MissionFlags.Paused || Time.timeScale == 0f)
        {
            return;
        }
        if (Input.GetButtonDown("Fire1"))
        {
            manager.ShootButton();
        }
        if (zoomSlider != null && zoomSlider.gameObject.activeInHierarchy)
        {
            zoomSlider.value += ZoomStep();
        }
    }

    /// <summary>+1 for a zoom-in press this frame, −1 for a zoom-out press, 0 for neither or both.</summary>
    public static int ZoomStep() => (PlayerBindings.Down(PlayerAction.ZoomIn) ? 1 : 0) - (PlayerBindings.Down(PlayerAction.ZoomOut) ? 1 : 0);
}
