/*
 * Drives a character motor through its public inputs on sloping ground, first walking and then
 * making a single jump, and compares speed, jump height and time in the air with expected ranges.
 */
using System.Numerics;
using Wildscope.Engine.Tests.Physics;

namespace Wildscope.Engine.Tests.Kits;

public class CharacterMotorTests : EngineTest
{
    [Fact]
    public void The_motor_walks_at_its_speed_times_the_multiplier_and_a_jump_rises_and_lands()
    {
        Scenery.Ground((x, _) => x * 0.2f);
        var player = TriggerTests.Walker(new Vector3(0, 0.5f, 0));
        var motor = player.gameObject.AddComponent<CharacterMotor>();
        motor.speedMultiplier = 1.5f;
        motor.inputMoveDirection = new Vector3(1, 0, 0);
        Step(60);
        Assert.True(motor.grounded);
        Assert.Equal(9f, motor.velocity.X, 1);

        motor.inputMoveDirection = Vector3.Zero;
        // The motor needs time to come to rest, because the jump is measured from this height.
        Step(30);
        var standing = player.transform.position.Y;
        motor.inputJump = true;
        Step();
        // The jump input lasts one frame, so the motor is not asked to jump again on landing.
        motor.inputJump = false;
        var peak = standing;
        var airborne = 0;
        for (var i = 0; i < 60; i++)
        {
            Step();
            peak = MathF.Max(peak, player.transform.position.Y);
            airborne += motor.grounded ? 0 : 1;
        }
        Assert.InRange(peak - standing, 0.9f, 1.1f);
        Assert.InRange(airborne, 15, 40);
        Assert.True(motor.grounded);
        Assert.Equal(standing, player.transform.position.Y, 2);
    }
}
