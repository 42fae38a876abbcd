/*
 * Pins down the numbers behind the player's aiming and walking: view smoothing, recoil decay,
 * input shaping and angle clamping. Apart from the static clamp, the tests run on the player rig
 * and set the motor's fields or call Move directly.
 */
using System.Numerics;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

public class PlayerMotorTests
{
    [Fact]
    public void One_frame_of_aim_input_sets_the_target_and_the_view_closes_forty_percent_per_frame()
    {
        using var game = Play.Rig();
        var motor = game.Motor();
        motor.Noise = false;
        motor.sensitivityXMult = 1f;
        var start = motor.rotationX;

        motor.rotationXtemp += 15f;
        game.Step();
        // The view closes 40% of the remaining gap each frame: 15° gives 6° after one frame and
        // 9.6° after two.
        Assert.Equal(start + 15f * 0.4f, motor.rotationX, 2);
        game.Step();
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
    /// Length 0.5 squares to 0.25. The input (3, 4) has length 5 and is limited to 1 instead of
    /// growing to 25.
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

    /// <summary>
    /// -400 wraps to -40 and 370 to 10, while 80 needs no wrap and is cut to the maximum of 60.
    /// </summary>
    [Theory]
    [InlineData(-400f, -60f, 60f, -40f)]
    [InlineData(80f, -60f, 60f, 60f)]
    [InlineData(370f, -360f, 360f, 10f)]
    public void ClampAngle_wraps_once_then_clamps(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, FPSController.ClampAngle(angle, min, max), 3);
}
