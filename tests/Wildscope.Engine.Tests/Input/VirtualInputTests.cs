/*
 * Checks input that comes from scripts and on-screen controls instead of devices: virtual buttons
 * set in code, a fire button pressed through the UI, and a touch pad that feeds a look axis. The
 * pointer is scripted, so its changes show after the next step, while a virtual button set in code
 * shows in the frame already running.
 */
using System.Numerics;
using Wildscope.Engine.Tests.UI;

namespace Wildscope.Engine.Tests.InputDevices;

public class VirtualInputTests : UiTest
{
    [Fact]
    public void A_virtual_button_has_edges_in_its_frame_and_works_beside_the_mouse()
    {
        var seen = new List<(bool Down, bool Held, bool Up)>();
        void Frame(Action? change = null)
        {
            Step();
            // The change comes after the step and before the reads, so SetButtonDown must give its
            // down edge without waiting for another frame. The mouse calls below stand before
            // Frame instead, since a step has to sample them.
            change?.Invoke();
            seen.Add((VirtualInput.GetButtonDown("Fire1"), VirtualInput.GetButton("Fire1"), VirtualInput.GetButtonUp("Fire1")));
        }

        Frame(() => VirtualInput.SetButtonDown("Fire1"));
        Frame();
        Frame(() => VirtualInput.SetButtonUp("Fire1"));
        Frame();
        Pointer.MovePointer(new Vector2(10, 10));
        Pointer.HoldMouse(0);
        Frame();
        Pointer.ReleaseMouse(0);
        Frame();

        Assert.Equal([(true, true, false), (false, true, false), (false, false, true), (false, false, false), (true, true, false), (false, false, true)], seen);
    }

    [Fact]
    public void An_on_screen_fire_button_holds_its_virtual_button_while_pressed_and_lets_go_when_hidden()
    {
        var canvas = NewCanvas();
        var fire = Panel("FireButton", canvas, new Vector2(1, 1), new Vector2(-40, -40), new Vector2(120, 120));
        fire.AddComponent<VirtualButtonControl>().buttonName = "Fire1";
        Step();

        Pointer.MovePointer(fire.GetComponent<RectTransform>()!.screenRect.center);
        Pointer.HoldMouse(0);
        Step();
        // The press reaches the virtual button alone: Input's own Fire1, which the left mouse
        // button also drives, stays false while the UI holds the pointer.
        var pressed = (VirtualInput.GetButtonDown("Fire1"), VirtualInput.GetButton("Fire1"), Input.GetButton("Fire1"));
        // Hiding the control with the mouse still down must let go of the virtual button, or it
        // would stay held with nothing left to release it.
        fire.SetActive(false);
        Step();

        Assert.Equal((true, true, false), pressed);
        Assert.False(VirtualInput.GetButton("Fire1"));
    }

    [Fact]
    public void A_touch_pad_feeds_its_pack_with_each_frames_drag_and_rests_between()
    {
        var canvas = NewCanvas();
        var pad = Panel("LookPad", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 600));
        pad.AddComponent<TouchPad>().pack = VirtualPack.Joystick;
        var reader = new GameObject("Look").AddComponent<LookReader>();
        Step();

        Pointer.MovePointer(Centre);
        Pointer.HoldMouse(0);
        Step();
        Pointer.MovePointer(new Vector2(660, 350));
        Step();
        // The pointer rests during this step, so the axes must fall back to zero although the
        // button is still held.
        Step();
        Pointer.ReleaseMouse(0);
        Step();

        // The drag frame reads the pad's motion alone: the mouse's own feed stays out while the UI holds the press.
        Assert.Equal([(0f, 0f), (2f, 1f), (0f, 0f), (0f, 0f)], reader.seen.Skip(1));
    }

    private sealed class LookReader : Behaviour
    {
        public readonly List<(float, float)> seen = [];

        protected internal override void Update() => seen.Add((JoystickInput.GetAxisRaw("Mouse X"), JoystickInput.GetAxisRaw("Mouse Y")));
    }
}
