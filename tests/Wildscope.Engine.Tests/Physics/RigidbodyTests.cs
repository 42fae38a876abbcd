/*
 * Checks how rigid bodies move: falling and coming to rest, bouncing, reacting to the force modes,
 * and keeping still when kinematic or when time is stopped. Tests build bodies, run frames with
 * the inherited Step and then read velocity, pose or the entries of a ContactJournal. Casing makes
 * the small, light box that the settling and stillness tests share.
 */
using System.Numerics;

namespace Wildscope.Engine.Tests.Physics;

public class RigidbodyTests : EngineTest
{
    [Theory]
    [InlineData("flat, dropped level", 0f, 0f)]
    [InlineData("flat, dropped tumbling", 0f, 37f)]
    [InlineData("gentle slope, tumbling", 0.15f, 61f)]
    public void A_dropped_casing_falls_tumbles_and_settles_on_the_terrain(string label, float slope, float tilt)
    {
        Scenery.Ground((x, _) => x * slope);
        var casing = Casing(new Vector3(0.3f, 3f, 0.2f), Rotation.Euler(tilt, tilt * 0.7f, tilt * 0.3f));
        // Even the row dropped level gets this spin, so the casing does not simply land flat.
        casing.AddTorque(new Vector3(3, 1, 2), ForceMode.VelocityChange);

        // A Step is 1/60 s, so this gives the casing six seconds to come to rest.
        Step(60 * 6);

        var box = (BoxCollider)casing.GetComponent<Collider>()!;
        // Taking off X * slope turns each corner's Y into its height above the ground under it, so
        // one set of limits serves flat and sloped terrain.
        var heights = Enumerable.Range(0, 8).Select(i => box.Corner(i).Y - box.Corner(i).X * slope).ToArray();
        Assert.True(casing.IsSleeping(), $"{label}: still moving at {casing.velocity}");
        Assert.True(heights.All(h => h > -0.01f), $"{label}: sank to {heights.Min()}");
        // Four corners within 6 mm of the ground mean that a whole face is down. On an edge only
        // two would be, as the casing's shortest side is 30 mm.
        Assert.True(heights.Count(h => h < 0.006f) >= 4, $"{label}: not lying on a face: {string.Join(", ", heights)}");
        Assert.True(MathF.Abs(casing.transform.position.X - 0.3f) < 1.5f, $"{label}: slid to {casing.transform.position}");
    }

    [Fact]
    public void A_ball_bounces_off_a_wall_and_reports_the_first_touch_once()
    {
        // The wall's front face is at z = -4.75, so the ball's centre is at -4.55 when they touch,
        // after about 0.46 s. The rest of the second lets it travel back at about half speed.
        var wall = Scenery.Box(new Vector3(0, 1, -5), new Vector3(4, 4, 0.5f), "Wall");
        var ballObject = new GameObject("Ball");
        ballObject.transform.position = new Vector3(0, 1, 0);
        ballObject.AddComponent<SphereCollider>().radius = 0.2f;
        var journal = ballObject.AddComponent<ContactJournal>();
        var wallJournal = wall.gameObject.AddComponent<ContactJournal>();
        var ball = ballObject.AddComponent<Rigidbody>();
        ball.useGravity = false;
        ball.bounciness = 0.5f;
        ball.velocity = new Vector3(0, 0, -10);

        Step(60);

        Assert.True(ball.velocity.Z > 3f, $"bounced back at {ball.velocity}");
        Assert.True(ballObject.transform.position.Z > -4.5f, "stayed in front of the wall");
        Assert.Equal(["collision Wall"], journal.entries);
        // The wall has no Rigidbody of its own, yet its journal must get the callback too.
        Assert.Equal(["collision Ball"], wallJournal.entries);
    }

    /// <summary>
    /// A fixed step is 0.02 s here. Force gives 100 / 2 * 0.02 = 1 and Acceleration gives 100 *
    /// 0.02 = 2, while Impulse gives 4 / 2 = 2 and VelocityChange gives 4, with no time involved.
    /// </summary>
    [Theory]
    [InlineData("impulse divides by mass", ForceMode.Impulse, 2f, 4f, 2f)]
    [InlineData("velocity change ignores mass", ForceMode.VelocityChange, 2f, 4f, 4f)]
    [InlineData("force acts over one step", ForceMode.Force, 2f, 100f, 1f)]
    [InlineData("acceleration acts over one step", ForceMode.Acceleration, 2f, 100f, 2f)]
    public void Forces_change_velocity_by_their_mode(string label, ForceMode mode, float mass, float push, float expectedSpeed)
    {
        var obj = new GameObject("Crate");
        obj.AddComponent<BoxCollider>();
        var body = obj.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.mass = mass;
        Step();

        body.AddForce(new Vector3(push, 0, 0), mode);
        // The frame lasts exactly one fixed step, so a push that acts over time is applied once.
        Runtime.Frame(Time.fixedDeltaTime);

        Assert.True(MathF.Abs(body.velocity.X - expectedSpeed) < 1e-3f, $"{label}: {body.velocity.X}");
    }

    [Fact]
    public void Kinematic_and_frozen_bodies_keep_still_and_nothing_moves_at_time_scale_zero()
    {
        Scenery.Ground();
        var held = Casing(new Vector3(0, 2, 0), Quaternion.Identity);
        held.isKinematic = true;
        var upright = Casing(new Vector3(3, 2, 0), Quaternion.Identity);
        upright.freezeRotation = true;
        upright.AddTorque(new Vector3(50, 0, 0), ForceMode.VelocityChange);
        // This body has no restraint of its own; only the time scale of zero holds it at its
        // height of 2.
        var frozen = Casing(new Vector3(-3, 2, 0), Quaternion.Identity);

        Time.timeScale = 0f;
        Step(30);
        Assert.Equal(2f, frozen.transform.position.Y, 4);

        Time.timeScale = 1f;
        Step(120);
        Assert.Equal(new Vector3(0, 2, 0), held.transform.position);
        // Exact equality holds only if the large torque is dropped altogether. The body still
        // falls, and its centre ends near 0.015, half its height.
        Assert.Equal(Quaternion.Identity, upright.transform.rotation);
        Assert.InRange(upright.transform.position.Y, 0f, 0.05f);
    }

    private static Rigidbody Casing(Vector3 position, Quaternion rotation)
    {
        var obj = new GameObject("Casing");
        obj.transform.SetPositionAndRotation(position, rotation);
        obj.AddComponent<BoxCollider>().size = new Vector3(0.03f, 0.03f, 0.09f);
        var body = obj.AddComponent<Rigidbody>();
        body.mass = 0.02f;
        return body;
    }
}
