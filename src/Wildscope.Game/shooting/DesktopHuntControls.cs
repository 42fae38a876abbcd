using Wildscope.Engine;
using Wildscope.Mission;

namespace Wildscope.Shooting;

/// <summary>
/// The desktop's hunting keys: a left click or the pad's right trigger while aiming is the fire
/// button (so it startles the animals and checks the magazine like the on-screen one), and the
/// wheel or the pad's shoulder buttons step the scope's zoom.
/// </summary>
public sealed class DesktopHuntControls : Behaviour
{
    public gameManager? manager;
    public Slider? zoomSlider;

    protected override void Update()
    {
        if (manager == null || !Input.pointerLocked || UIController.isPause || Time.timeScale == 0f)
        {
            return;
        }
        if (Input.GetButtonDown("Fire1"))
        {
            manager.ShootButton();
        }
        var step = MathF.Sign(Input.mouseScrollDelta.Y) + PadPressed(PadButton.RightShoulder) - PadPressed(PadButton.LeftShoulder);
        if (zoomSlider != null && zoomSlider.gameObject.activeInHierarchy && step != 0f)
        {
            zoomSlider.value += step;
        }
    }

    /// <summary>1 in the frame a pad button goes down, else 0.</summary>
    private static int PadPressed(PadButton button)
    {
        var system = InputSystem.Current;
        return system.state.padButtons[(int)button] && !system.previousState.padButtons[(int)button] ? 1 : 0;
    }
}
