/*
 * Checks how held keys, the pad's stick and pointer motion become axis values, and when a request
 * to lock the pointer takes effect. The tests drive a fake set of devices and then step a frame,
 * since the input state is read per frame.
 */
using System.Numerics;

namespace Wildscope.Engine.Tests.InputDevices;

public class AxisTests : InputTest
{
    [Fact]
    public void Key_axes_ease_in_and_out_and_snap_through_zero_when_reversed()
    {
        // 0.1 s frames: the axis rises and falls 0.3 a frame.
        var seen = new List<(float Eased, float Raw)>();
        // Steps one frame and records the eased and the raw value side by side.
        void Frame()
        {
            Step(dt: 0.1f);
            seen.Add((MathF.Round(Input.GetAxis("Horizontal"), 3), Input.GetAxisRaw("Horizontal")));
        }

        Devices.Hold(KeyCode.D);
        Frame();
        Frame();
        Frame();
        Frame();
        Devices.Release(KeyCode.D);
        // Reversing starts again from zero: the axis goes from 1 to -0.3 in one frame, not to 0.7.
        // After the release it climbs back by 0.3 and rests at 0.
        Devices.Hold(KeyCode.LeftArrow);
        Frame();
        Devices.Release(KeyCode.LeftArrow);
        Frame();
        Frame();

        Assert.Equal([(0.3f, 1f), (0.6f, 1f), (0.9f, 1f), (1f, 1f), (-0.3f, -1f), (0f, 0f), (0f, 0f)], seen);
    }

    [Fact]
    public void Opposite_keys_cancel_and_the_stick_adds_past_its_dead_zone()
    {
        Devices.Hold(KeyCode.W);
        Devices.Hold(KeyCode.S);
        // The sideways 0.1 falls inside the dead zone and gives 0. The 0.575 gives 0.5, which fits
        // a dead zone of 0.15 with the rest stretched to full range: 0.425 / 0.85.
        Devices.SetPad(new Vector2(0.1f, 0.575f), Vector2.Zero);
        Step();
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
        Assert.Equal(0.5f, Input.GetAxisRaw("Vertical"), 3);
    }

    [Fact]
    public void Pointer_motion_gives_the_mouse_axes_a_tenth_per_pixel_with_up_positive()
    {
        Devices.MovePointer(new Vector2(100, 100));
        Step();
        // The pointer moves 50 pixels right and 20 up; screen y grows downwards, so the change of
        // -20 becomes +2.
        Devices.MovePointer(new Vector2(150, 80));
        Step();
        Assert.Equal((5f, 2f), (Input.GetAxis("Mouse X"), Input.GetAxis("Mouse Y")));
        Assert.Equal(new Vector2(150, 80), Input.mousePosition);
        Step();
        Assert.Equal((0f, 0f), (Input.GetAxis("Mouse X"), Input.GetAxisRaw("Mouse Y")));
    }

    [Fact]
    public void Pointer_lock_reaches_the_source_at_the_next_frame_start_and_releases_the_same_way()
    {
        Step();
        Input.pointerLocked = true;
        // The request is only stored until the next frame starts, so the device is still unlocked
        // here.
        Assert.False(Devices.pointerLocked);
        Step();
        Assert.True(Devices.pointerLocked);
        Assert.Equal(CursorLockMode.Locked, Cursor.lockState);

        // While locked, motion alone turns the view through the virtual packs.
        Devices.MovePointerBy(new Vector2(40, 0));
        Step();
        Assert.Equal(4f, VirtualInput.GetAxis("Mouse X"));
        Assert.Equal(4f, JoystickInput.GetAxisRaw("Mouse X"));

        Cursor.lockState = CursorLockMode.None;
        Step();
        Assert.False(Devices.pointerLocked);
        // Once unlocked, the same motion no longer turns the view through the virtual input,
        // though the plain mouse axis still reports it.
        Devices.MovePointerBy(new Vector2(40, 0));
        Step();
        Assert.Equal(0f, VirtualInput.GetAxis("Mouse X"));
        Assert.Equal(4f, Input.GetAxis("Mouse X"));
    }
}
