/*
 * Checks keys, named buttons, axes and motion sensors as scripts read them through Input, with a
 * scripted device source in place of real hardware. A test changes Devices first and then steps,
 * because the step is what turns a device change into the down, held and up values of that frame.
 * Press maps a control's label to the matching key, mouse, pad or trigger call, so that one theory
 * body serves all the named buttons.
 */
using System.Numerics;

namespace Wildscope.Engine.Tests.InputDevices;

public class KeyAndButtonTests : InputTest
{
    [Fact]
    public void Key_edges_last_exactly_one_frame()
    {
        // The frames run idle, pressed, still held, released, idle, tapped, over. Down is true
        // only in the first held frame and up only in the first frame after it.
        var frames = new List<(bool, bool, bool)>();
        frames.Add(StepKey(KeyCode.R));
        Devices.Hold(KeyCode.R);
        frames.Add(StepKey(KeyCode.R));
        frames.Add(StepKey(KeyCode.R));
        Devices.Release(KeyCode.R);
        frames.Add(StepKey(KeyCode.R));
        frames.Add(StepKey(KeyCode.R));
        // A tap needs no Release: it reads as down and held in the next frame and as up in the one
        // after.
        Devices.Tap(KeyCode.R);
        frames.Add(StepKey(KeyCode.R));
        frames.Add(StepKey(KeyCode.R));

        Assert.Equal(
        [
            (false, false, false),
            (true, true, false),
            (false, true, false),
            (false, false, true),
            (false, false, false),
            (true, true, false),
            (false, false, true),
        ], frames);
    }

    [Fact]
    public void Every_behaviour_in_a_frame_sees_the_same_key_edge()
    {
        var a = new GameObject("A").AddComponent<BackKeyWatcher>();
        var b = new GameObject("B").AddComponent<BackKeyWatcher>();
        Step();
        Devices.Tap(KeyCode.Escape);
        // The first of the three frames carries the edge and the other two must not repeat it, so
        // each watcher ends at 1 and neither uses up the edge for the other.
        Step(3);
        Assert.Equal((1, 1), (a.presses, b.presses));
    }

    public static TheoryData<string, string> NamedButtons => new()
    {
        { "Jump", "space" },
        { "Jump", "pad south" },
        { "Fire1", "left mouse" },
        { "Fire1", "right trigger" },
        { "Fire2", "right mouse" },
        { "Fire2", "left trigger" },
        { "Cancel", "escape" },
    };

    [Theory]
    [MemberData(nameof(NamedButtons))]
    public void Named_buttons_follow_their_keys_mouse_buttons_and_pad(string name, string control)
    {
        Step();
        Press(control, true);
        Step();
        var down = (Input.GetButtonDown(name), Input.GetButton(name));
        Press(control, false);
        Step();
        Assert.Equal((true, true, true, false), (down.Item1, down.Item2, Input.GetButtonUp(name), Input.GetButton(name)));
    }

    [Fact]
    public void A_name_that_is_not_set_up_reads_idle_and_is_logged_once()
    {
        Step();
        Assert.False(Input.GetButton("Fire9"));
        Assert.False(Input.GetButtonDown("Fire9"));
        Assert.Equal(0f, Input.GetAxis("Wheel"));
        Assert.Equal(0f, Input.GetAxisRaw("Wheel"));
        // Four reads leave two lines: each name is logged at its first read, and the second read
        // stays quiet even through a different method.
        Assert.Equal(["Input button \"Fire9\" is not set up; it reads as idle", "Input axis \"Wheel\" is not set up; it reads as idle"], Errors());
    }

    [Fact]
    public void The_desktop_has_no_motion_sensors()
    {
        // Switching the sensor on is accepted without an error but has no effect, so the flag
        // still reads false.
        Input.gyro.enabled = true;
        Assert.False(Input.gyro.enabled);
        Assert.False(SystemInfo.supportsGyroscope);
        Assert.Equal(Vector3.Zero, Input.acceleration);
        Assert.Equal(Quaternion.Identity, Input.gyro.attitude);
    }

    private void Press(string control, bool on)
    {
        switch (control)
        {
            case "space":
                Hold(KeyCode.Space, on);
                break;
            case "escape":
                Hold(KeyCode.Escape, on);
                break;
            case "left mouse":
            case "right mouse":
                var button = control == "left mouse" ? 0 : 1;
                if (on)
                {
                    Devices.HoldMouse(button);
                }
                else
                {
                    Devices.ReleaseMouse(button);
                }
                break;
            case "pad south":
                if (on)
                {
                    Devices.HoldPad(PadButton.South);
                }
                else
                {
                    Devices.ReleasePad(PadButton.South);
                }
                break;
            default:
                // Both triggers are set in one call, so releasing either writes 0 to both. "left
                // trigger" pressed gives (1, 0) and "right trigger" gives (0, 1). A new label
                // without its own case would land here and pull neither.
                var pull = on ? 1f : 0f;
                Devices.SetPad(Vector2.Zero, Vector2.Zero, control == "left trigger" ? pull : 0f, control == "right trigger" ? pull : 0f);
                break;
        }
    }

    private void Hold(KeyCode key, bool on)
    {
        if (on)
        {
            Devices.Hold(key);
        }
        else
        {
            Devices.Release(key);
        }
    }

    private sealed class BackKeyWatcher : Behaviour
    {
        public int presses;

        protected internal override void Update()
        {
            if (Input.GetKeyDown(KeyCode.Escape))
            {
                presses++;
            }
        }
    }
}
