/*
 * Checks which colliders the sphere and capsule overlap queries return. The first test compares
 * one turned box with spheres placed in the box's own frame; the second runs the same capsule over
 * a small scene three times, changing only the trigger setting and the layer mask.
 */
using System.Numerics;

namespace Wildscope.Engine.Tests.Physics;

public class OverlapTests : EngineTest
{
    /// <summary>
    /// The box reaches 1 from its centre and the query sphere has radius 0.5. At (1.4, 1.4, 1.4)
    /// the corner is 0.4 * sqrt(3), about 0.69, away and is missed, though 0.4 along one axis alone
    /// is a hit.
    /// </summary>
    [Theory]
    [InlineData("box face within reach", 0f, 0f, 1.4f, true)]
    [InlineData("box corner out of reach", 1.4f, 1.4f, 1.4f, false)]
    [InlineData("box corner within reach", 0.8f, 0.8f, 0.8f, true)]
    [InlineData("sphere centre inside the box", 0.1f, 0.2f, 0.3f, true)]
    [InlineData("just beside a face", 1.55f, 0f, 0f, false)]
    public void A_sphere_overlaps_a_turned_box_where_their_shapes_meet(string label, float x, float y, float z, bool expected)
    {
        var box = Scenery.Box(Vector3.Zero, new Vector3(2, 2, 2), "Box");
        box.transform.rotation = Rotation.Euler(0, 45, 0);
        // Turning the point by the box's own yaw keeps x, y and z in the box's frame.
        var found = Engine.Physics.OverlapSphere(Rotate(new Vector3(x, y, z), 45f), 0.5f);
        Assert.True(expected == found.Contains(box), label);
    }

    [Fact]
    public void A_capsule_query_finds_the_solid_colliders_it_touches_on_its_layers()
    {
        // The names must be set before GetMask looks up "Vegetation" below.
        TestLayers.Name();
        var ground = Scenery.Ground();
        var tree = Scenery.Capsule(new Vector3(1, 2, 0), 0.3f, 4f, "Tree", TestLayers.Vegetation);
        var zone = Scenery.Sphere(new Vector3(-1, 1, 0), 0.6f, "Zone");
        zone.isTrigger = true;
        Scenery.Sphere(new Vector3(0, 1, 5), 0.5f, "Far");

        // The tree's axis is 1 away, within 0.8 + 0.3, and the ground lies under the lower end.
        // The zone is also in reach but is a trigger, which the default leaves out.
        var all = Engine.Physics.OverlapCapsule(new Vector3(0, 0.4f, 0), new Vector3(0, 1.6f, 0), 0.8f);
        var withTriggers = Engine.Physics.OverlapCapsule(new Vector3(0, 0.4f, 0), new Vector3(0, 1.6f, 0), 0.8f, Engine.Physics.AllLayers, QueryTriggerInteraction.Collide);
        var noTrees = Engine.Physics.OverlapCapsule(new Vector3(0, 0.4f, 0), new Vector3(0, 1.6f, 0), 0.8f, ~LayerMask.GetMask("Vegetation"));

        Assert.Equal([ground, tree], all.OrderBy(c => c.name));
        Assert.Contains(zone, withTriggers);
        Assert.Equal([ground], noTrees);
        Assert.Empty(Engine.Physics.OverlapSphere(Vector3.Zero, float.NaN));
    }

    private static Vector3 Rotate(Vector3 v, float yaw) => Vector3.Transform(v, Rotation.Euler(0, yaw, 0));
}
