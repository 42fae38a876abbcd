/*
 * Sends agents over generated ground and checks where they stop, how fast they go, what they steer
 * round and which destinations they refuse. Agent builds a walker with a hit box on a child, and
 * the tests move it only by setting a destination and stepping frames. Distances to the goal and
 * to obstacles are measured flat, so the height of the terrain does not count.
 */
using System.Numerics;
using Wildscope.Engine.Tests.Physics;

namespace Wildscope.Engine.Tests.Navigation;

public class NavAgentTests : EngineTest
{
    [Theory]
    [InlineData("to the point, braking", 0f, true)]
    [InlineData("within two metres, braking", 2f, true)]
    [InlineData("to the point, no braking", 0f, false)]
    [InlineData("within two metres, no braking", 2f, false)]
    public void An_agent_reaches_its_destination_over_the_terrain_and_stops_within_its_stopping_distance(string label, float stopping, bool braking)
    {
        Scenery.Ground((x, z) => MathF.Sin(x * 0.2f) * 1.5f + z * 0.1f);
        var agent = Agent(new Vector3(-10, 0, -5));
        agent.stoppingDistance = stopping;
        agent.autoBraking = braking;
        var goal = new Vector3(12, 0, 8);

        var offGround = 0f;
        for (var i = 0; i < 60 * 15; i++)
        {
            // The goal is set again in each frame, as a chasing script would do it, so repeating
            // the same destination must not hold the agent up or keep it from coming to rest.
            agent.destination = goal;
            Step();
            var p = agent.transform.position;
            // This is the ground formula from above at the agent's own X and Z, so the value is
            // its worst height error over the whole walk.
            offGround = MathF.Max(offGround, MathF.Abs(p.Y - (MathF.Sin(p.X * 0.2f) * 1.5f + p.Z * 0.1f)));
        }

        var flat = new Vector2(agent.transform.position.X - goal.X, agent.transform.position.Z - goal.Z).Length();
        // The range is closed on both sides: with a stopping distance of 2 the agent must end
        // between 1.95 and 2.02 from the goal, so walking on too close fails as well.
        Assert.InRange(flat, stopping - 0.05f, stopping + 0.02f);
        Assert.Equal(flat, agent.remainingDistance, 3);
        Assert.Equal(Vector3.Zero, agent.velocity);
        Assert.True(offGround < 0.02f, $"{label}: left the ground by {offGround}");
        var facing = Vector3.Normalize(agent.transform.forward with { Y = 0 });
        // The straight line from start to goal: 12 - (-10) = 22 along X and 8 - (-5) = 13 along Z.
        var course = Vector3.Normalize(new Vector3(22, 0, 13));
        Assert.True(Vector3.Dot(facing, course) > 0.9f, $"{label}: faces {facing}");
    }

    [Fact]
    public void An_agent_walks_at_its_speed_and_stands_still_at_time_scale_zero()
    {
        Scenery.Ground();
        var agent = Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(0, 0, -50));
        Step(60);
        var cruising = agent.transform.position;
        Assert.Equal(agent.speed, agent.velocity.Length(), 2);

        Time.timeScale = 0f;
        Step(120);
        Assert.Equal(cruising, agent.transform.position);

        // The agent is stopped before time runs again, so it must not take even one more step from
        // where the pause held it.
        agent.isStopped = true;
        Time.timeScale = 1f;
        Step(30);
        Assert.Equal(cruising, agent.transform.position);
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    [Fact]
    public void An_agent_steers_round_trees_and_rocks_on_its_way_without_walking_into_them()
    {
        Scenery.Ground();
        var tree = Scenery.Capsule(new Vector3(0, 3, -10), 0.4f, 6f, "Tree", TestLayers.Vegetation);
        var rock = Scenery.Sphere(new Vector3(0.6f, 0.6f, -20), 0.8f, "Rock");
        // The root lies across the path but is only 0.2 high. It is left out of the gap measure,
        // since the agent may walk over it.
        Scenery.Box(new Vector3(0, 0.1f, -15), new Vector3(3, 0.2f, 0.5f), "Root");
        var agent = Agent(Vector3.Zero);
        var closest = float.PositiveInfinity;

        for (var i = 0; i < 60 * 12; i++)
        {
            agent.destination = new Vector3(0, 0, -30);
            Step();
            var p = agent.transform.position;
            closest = MathF.Min(closest, MathF.Min(Gap(tree, p), Gap(rock, p)));
        }

        Assert.True(agent.remainingDistance < 0.05f, $"stuck at {agent.transform.position}");
        // The agent's centre must stay about one radius away from tree and rock, with 5 cm
        // allowed.
        Assert.True(closest > agent.radius - 0.05f, $"came within {closest} of an obstacle");
    }

    [Fact]
    public void A_destination_that_is_not_finite_is_ignored()
    {
        Scenery.Ground();
        var agent = Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(5, 0, 0));

        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0, 0)));
        // The setter returns nothing, so the refusal shows only in the destination, which must
        // still be the earlier (5, 0, 0).
        agent.destination = new Vector3(0, float.PositiveInfinity, 0);
        Step(60 * 4);

        Assert.Equal(new Vector3(5, 0, 0), agent.destination);
        Assert.True(agent.remainingDistance < 0.05f);
        Assert.Empty(Errors());
    }

    private static NavAgent Agent(Vector3 position)
    {
        var obj = new GameObject("Deer");
        obj.transform.position = position;
        var hitBox = new GameObject("Body", obj.transform);
        hitBox.transform.localPosition = new Vector3(0, 1, 0);
        hitBox.AddComponent<BoxCollider>().size = new Vector3(0.6f, 1f, 1.4f);
        return obj.AddComponent<NavAgent>();
    }

    private static float Gap(Collider c, Vector3 p)
    {
        // The probe point is raised 1 above the feet, or to the collider's lowest point if that is
        // higher, so the gap is taken at body height. The height is then dropped and the flat
        // distance remains.
        var q = c.ClosestPoint(p with { Y = MathF.Max(p.Y + 1f, c.bounds.min.Y) });
        return new Vector2(q.X - p.X, q.Z - p.Z).Length();
    }
}
