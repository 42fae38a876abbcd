using System.Numerics;
using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Shooting;

/// <summary>
/// The mouse and keys of the shooting range. While aiming (pointer locked) the mouse looks, a left
/// click fires the sniper rifle, a right click works the scope and the wheel steps its zoom, with the
/// look slowed with the scope's field of view so that a mouse count moves the picture as far at
/// every zoom. Escape frees the pointer for the HUD, a click on the view takes aim again, and Escape
/// with the pointer free goes back to the menu.
/// Nothing is taken while bullet time runs.
/// </summary>
public sealed class DesktopRangeControls : Behaviour
{
    public SnipperController? rifle;
    public SmoothDragLook? look;
    public string menuScene = "MainMenu";

    private bool _aiming = true;

    /// <summary>True while the pointer is locked for aiming.</summary>
    public bool Aiming => _aiming;

    protected override void Update()
    {
        if (rifle == null || look == null)
        {
            return;
        }
        if (BackKey.pressed)
        {
            if (_aiming)
            {
                FreePointer();
            }
            else
            {
                BackToMenu();
            }
            return;
        }
        if (!_aiming)
        {
            if (Input.GetMouseButtonDown(0) && !EventSystem.current.IsPointerOverUI)
            {
                _aiming = true;
            }
            return;
        }
        // The pointer stays held through bullet time, which the hunt's look routing would let go.
        Cursor.lockState = CursorLockMode.Locked;
        var bulletTime = Time.timeScale < 1f;
        look.enabled = !bulletTime;
        if (bulletTime)
        {
            return;
        }
        if (PlayerBindings.Down(PlayerAction.Fire))
        {
            rifle.Shoot();
        }
        if (PlayerBindings.Down(PlayerAction.Scope))
        {
            rifle.ZoomToggle();
        }
        if (rifle.ZoomSlider != null && rifle.ZoomSlider.gameObject.activeInHierarchy)
        {
            rifle.ZoomSlider.value += DesktopHuntControls.ZoomStep();
        }
        var zoom = rifle.isZoom && rifle.ZoomCam != null && rifle.Fov_default > 0
            ? ScopeLook.ScreenMatched(rifle.ZoomCam.fieldOfView, rifle.Fov_default) * GameSettings.zoomedSensitivity
            : 1f;
        look.sensitivityMult = new Vector2(zoom);
    }

    /// <summary>The HUD's back control: leaves the range for the menu.</summary>
    public void BackToMenu() => SceneManager.LoadScene(menuScene);

    private void FreePointer()
    {
        _aiming = false;
        look!.enabled = false;
        Cursor.lockState = CursorLockMode.None;
    }
}
