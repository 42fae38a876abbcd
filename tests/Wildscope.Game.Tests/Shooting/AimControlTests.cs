/*
 * Exercises the components that turn or move a camera: drag look, smooth follow and gyro controls.
 * Each test adds one component to a fresh object in a headless game, feeds it axes or fields,
 * steps frames and reads the transform.
 */
using System.Numerics;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

public class AimControlTests
{
    [Fact]
    public void Drag_look_converges_to_the_scaled_delta_keeps_turning_and_stops_pitch_at_ninety()
    {
        using var game = HeadlessGame.Start();
        var look = new GameObject("Eye").AddComponent<SmoothDragLook>();
        look.sensitivity = new Vector2(0.0035f, 0.0035f);
        game.Step();
        var forwardBefore = look.transform.forward;

        // Both axes are set again before each step. The smoothed delta must settle at 1.05, three
        // times the raw 100 × 0.0035. At that rate 120 frames give at most 126°, enough for yaw to
        // pass 100° and for pitch to run into its stop at 90°.
        for (var i = 0; i < 120; i++)
        {
            JoystickInput.SetAxis("Mouse X", 100f);
            JoystickInput.SetAxis("Mouse Y", 100f);
            game.Step();
        }

        Assert.Equal(1.05f, look.smoothDelta.X, 3);
        Assert.Equal(90f, look.lookAngles.Y);
        Assert.True(look.lookAngles.X > 100f);
        var forward = look.transform.forward;
        Assert.True(forward.Y > 0.99f, $"looks straight up, got {forward}");
        Assert.NotEqual(forwardBefore, forward);
    }

    [Fact]
    public void Drag_look_turns_right_for_positive_x_and_up_for_positive_y()
    {
        using var game = HeadlessGame.Start();
        var look = new GameObject("Eye").AddComponent<SmoothDragLook>();
        game.Step();
        // Yaw 10° and pitch 5° give a forward vector with X about 0.17 and Y about 0.09, clear of
        // both thresholds.
        look.lookAngles = new Vector2(10f, 5f);
        look.smoothing = new Vector2(1f, 1f);
        JoystickInput.SetAxis("Mouse X", 0f);
        game.Step();

        var f = look.transform.forward;
        Assert.True(f.X > 0.1f && f.Y > 0.05f, $"got {f}");
    }

    /// <summary>
    /// The follower starts at the origin and gets a single frame: with the target at X 10, speed
    /// 0.5 covers half the way, to 5.
    /// </summary>
    [Theory]
    [InlineData("snaps with speed 1", 1f, 10f)]
    [InlineData("eases by the speed per frame", 0.5f, 5f)]
    public void Smooth_follow_eases_towards_the_target_plus_offset(string label, float speed, float expectedX)
    {
        using var game = HeadlessGame.Start();
        var target = GameObject.Create("Target", new Vector3(10, 0, 0));
        var follower = new GameObject("Cam").AddComponent<SmoothCameraFollow>();
        follower.target = target.transform;
        follower.offset = new Vector3(0, 2, 0);
        follower.smoothSpeed = speed;
        game.Step();
        Assert.True(MathF.Abs(follower.transform.position.X - expectedX) < 1e-4f, label);
    }

    [Fact]
    public void Gyro_controls_on_a_desktop_only_add_the_container()
    {
        using var game = HeadlessGame.Start();
        var cam = new GameObject("Cam");
        cam.transform.rotation = Rotation.Euler(10, 20, 0);
        var before = cam.transform.rotation;
        cam.AddComponent<GyroControls>();
        game.Step(3);
        Assert.Equal("Camera Container", cam.transform.parent!.gameObject.name);
        // The camera gains a parent, so its rotation is compared by angle with a small tolerance
        // instead of exactly.
        Assert.True(Rotation.Angle(before, cam.transform.rotation) < 0.01f);
    }
}
