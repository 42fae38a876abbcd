/*
 * Steps the player rig frame by frame to pin down the motor's numbers: view easing, kick decay,
 * the walking input curve and angle clamping. The walking test goes through real keys and measures
 * the distance covered, while the others set fields or call methods directly.
 */
using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

public class PlayerMotorTests
{
    [Fact]
    public void One_frame_of_aim_input_sets_the_target_and_the_view_closes_forty_percent_per_frame()
    {
        using var game = Play.Rig();
        var motor = game.Motor();
        // Noise would add to the rotation and blur the exact figures below.
        motor.Noise = false;
        motor.sensitivityXMult = 1f;
        var start = motor.rotationX;

        motor.rotationXtemp += 15f;
        game.Step();
        Assert.Equal(start + 15f * 0.4f, motor.rotationX, 2);
        game.Step();
        // The first frame covers 6 of the 15 degrees, the second 40% of the remaining 9, which is
        // 3.6, so 9.6 in total, or 15 × 0.64.
        Assert.Equal(start + 15f * (1f - 0.6f * 0.6f), motor.rotationX, 2);
    }

    [Fact]
    public void A_kick_lifts_the_view_at_once_and_decays_by_a_twentieth_per_frame()
    {
        using var game = Play.Rig();
        var motor = game.Motor();
        motor.stunY = 10f;
        game.Step();
        Assert.Equal(9.5f, motor.stunY, 3);
        Assert.True(game.Find("Player/Look/Aim")!.transform.forward.Y > 0.1f);
    }

    /// <summary>
    /// Half input gives 0.5 × 0.5 = 0.25. An input of (3, 4) has length 5 and is held to 1, not
    /// squared to 25.
    /// </summary>
    [Theory]
    [InlineData("quarter speed for half input", 0f, 0.5f, 0.25f)]
    [InlineData("full length keeps one", 3f, 4f, 1f)]
    public void Walking_input_is_squared_and_follows_the_view(string label, float x, float z, float expectedLength)
    {
        using var game = Play.Rig();
        var motor = game.Motor();
        motor.Move(new Vector3(x, 0f, z));
        Assert.True(MathF.Abs(motor.motor!.inputMoveDirection.Length() - expectedLength) < 1e-4f, label);
    }

    [Theory]
    [InlineData("W walks towards the view", KeyCode.W, 1f)]
    [InlineData("the Up arrow too", KeyCode.UpArrow, 1f)]
    [InlineData("S walks away from it", KeyCode.S, -1f)]
    [InlineData("the Down arrow too", KeyCode.DownArrow, -1f)]
    [InlineData("D steps to its right", KeyCode.D, 0f)]
    public void A_second_of_a_walking_key_moves_the_hunter_along_where_the_view_faces(string label, KeyCode key, float along)
    {
        using var game = Play.Rig();
        // Turned off the start heading, so walking must follow the view and not the world's axes.
        game.HuntLook().lookAngles = new Vector2(60f, 0f);
        game.Step();
        var eye = game.HuntCamera().transform;
        // Flattened to the ground, so that a tilted view does not shorten the direction the walk
        // is measured against.
        var facing = Vector3.Normalize(eye.forward with { Y = 0f });
        var right = Vector3.Normalize(eye.right with { Y = 0f });
        var player = game.Find("Player")!.transform;
        var start = player.position;

        game.HoldKey(key);
        game.StepSeconds(1f);
        game.ReleaseKey(key);

        var moved = (player.position - start) with { Y = 0f };
        // Zero for along marks the sideways key, which is measured against the right; the drift
        // check then uses the other axis.
        var expected = along != 0f ? facing * along : right;
        Assert.True(Vector3.Dot(moved, expected) > 2f, $"{label}: moved {moved}, facing {facing}");
        Assert.True(MathF.Abs(Vector3.Dot(moved, along != 0f ? right : facing)) < 0.3f, $"{label}: drifted {moved}");
    }

    /// <summary>
    /// -400 wraps to -40, which is in range; 80 needs no wrap and is cut to 60; 370 wraps to 10
    /// before the limit of 360 can cut it.
    /// </summary>
    [Theory]
    [InlineData(-400f, -60f, 60f, -40f)]
    [InlineData(80f, -60f, 60f, 60f)]
    [InlineData(370f, -360f, 360f, 10f)]
    public void ClampAngle_wraps_once_then_clamps(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, FPSController.ClampAngle(angle, min, max), 3);
}
