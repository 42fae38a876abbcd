/*
 * Moves a character controller by hand against slopes, walls and low blocks and checks where it
 * ends up. Most tests call Move in a loop without stepping frames, so each call is one fixed
 * displacement; its downward part keeps the walker pressed to the ground. The limits follow from
 * the distance asked for and from a walker radius of 0.5.
 */
using System.Numerics;

namespace Wildscope.Engine.Tests.Physics;

public class CharacterControllerTests : EngineTest
{
    [Theory]
    [InlineData("gentle slope is walked up", 0.4f, true)]
    [InlineData("slope at 40 degrees is walked up", 0.84f, true)]
    [InlineData("slope at 60 degrees is a wall", 1.73f, false)]
    public void A_controller_walks_up_slopes_it_may_stand_on_and_is_stopped_by_steeper_ones(string label, float rise, bool climbs)
    {
        Scenery.Ground((x, _) => MathF.Max(0f, x) * rise);
        var walker = TriggerTests.Walker(new Vector3(-2, 0, 0));
        // The cosine of the slope's angle, from its rise per unit: 0.84 gives 0.766, which is 40
        // degrees.
        var cosine = 1f / MathF.Sqrt(1f + rise * rise);
        var groundedFrames = 0;

        for (var i = 0; i < 80; i++)
        {
            // Eighty moves of 0.05 add up to 4, so an unhindered walker gets from -2 to 2.
            walker.Move(new Vector3(0.05f, -0.2f, 0));
            groundedFrames += walker.isGrounded ? 1 : 0;
        }

        var x = walker.transform.position.X;
        Assert.Equal(80, groundedFrames);
        if (climbs)
        {
            Assert.True(x > 1.9f, $"{label}: stopped at x {x}");
            // The round foot touches a slope beside its lowest point, so the walker rides higher
            // than the surface under its centre: at 40 degrees by 0.5 / 0.766 - 0.5, about 0.15.
            var expected = x * rise + 0.5f / cosine - 0.5f;
            Assert.True(MathF.Abs(walker.transform.position.Y - expected) < 0.02f, $"{label}: height {walker.transform.position.Y}, surface puts it at {expected}");
        }
        else
        {
            Assert.True(x < 0.5f, $"{label}: climbed to x {x}");
            Assert.True(walker.transform.position.Y < 0.6f, $"{label}: rose to {walker.transform.position.Y}");
        }
    }

    [Fact]
    public void A_controller_against_a_wall_stops_at_it_and_slides_along_it()
    {
        Scenery.Ground();
        Scenery.Box(new Vector3(3, 1, 0), new Vector3(1, 2, 20), "Wall");
        var walker = TriggerTests.Walker(Vector3.Zero);
        var sides = false;

        for (var i = 0; i < 60; i++)
        {
            sides |= (walker.Move(new Vector3(0.1f, -0.1f, 0.1f)) & CollisionFlags.Sides) != 0;
        }

        var p = walker.transform.position;
        Assert.True(sides);
        // The wall's face is at 3 - 0.5 = 2.5 and the radius takes off another 0.5, so the walker
        // stops near 2. Z still gets nearly its full 60 x 0.1 = 6, which shows the slide.
        Assert.InRange(p.X, 1.95f, 2.01f);
        Assert.InRange(p.Z, 5.9f, 6.01f);
        Assert.True(walker.isGrounded);
    }

    [Theory]
    [InlineData("a 0.2 m kerb is stepped over", 0.2f, true)]
    [InlineData("a 0.6 m block stops the walker", 0.6f, false)]
    public void A_controller_steps_over_bumps_lower_than_its_step_offset(string label, float bump, bool passes)
    {
        Scenery.Ground();
        Scenery.Box(new Vector3(2, bump / 2f, 0), new Vector3(0.6f, bump, 4), "Bump");
        var walker = TriggerTests.Walker(Vector3.Zero);

        for (var i = 0; i < 60; i++)
        {
            walker.Move(new Vector3(0.08f, -0.2f, 0));
        }

        // The block ends at x 2.3, so being past 3 means the walker has crossed it; unhindered it
        // would reach 4.8.
        Assert.True(passes == walker.transform.position.X > 3f, $"{label}: ended at {walker.transform.position}");
        // This holds in both cases: a walker that crossed must be down on the ground again, and a
        // stopped one must not have crept up the block.
        Assert.True(walker.transform.position.Y < 0.05f, $"{label}: left standing at {walker.transform.position.Y}");
    }

    [Fact]
    public void The_velocity_is_the_last_move_over_the_frame_time_and_bad_moves_are_ignored()
    {
        Scenery.Ground();
        var walker = TriggerTests.Walker(Vector3.Zero);
        Step();

        walker.Move(new Vector3(0.1f, 0, 0));
        walker.Move(new Vector3(float.NaN, 0, 0));

        // 0.1 in a frame of 1/60 s is 6 a second. The NaN move after it must change neither this
        // velocity nor the position.
        Assert.Equal(6f, walker.velocity.X, 2);
        Assert.Equal(0.1f, walker.transform.position.X, 4);
    }
}
