using Wildscope.Engine;
using Wildscope.Mission;

namespace Wildscope.Shooting;

/// <summary>
/// The desktop's hunting keys: a left click while aiming is the fire button (so it startles the
/// animals and checks the magazine like the on-screen one), and the wheel steps the scope's zoom.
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
        if (Input.GetMouseButtonDown(0))
        {
            manager.ShootButton();
        }
        var wheel = Input.mouseScrollDelta.Y;
        if (zoomSlider != null && zoomSlider.gameObject.activeInHierarchy && wheel != 0f)
        {
            zoomSlider.value += MathF.Sign(wheel);
        }
    }
}
