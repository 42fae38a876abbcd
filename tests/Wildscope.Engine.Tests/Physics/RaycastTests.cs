/*
 * Checks Raycast and RaycastAll against the collider shapes: distance, point and normal of a hit,
 * the choice of the nearest, and filtering by layer and trigger. Tests build a scene through
 * Scenery or by hand, cast from a known place and compare with distances worked out from the
 * sizes. Several of them place colliders where a wrong rule would return a different object, so
 * the identity of the hit shows which rule was applied. The helpers at the end prepare colliders
 * that Scenery does not make directly.
 */
using System.Numerics;

namespace Wildscope.Engine.Tests.Physics;

public class RaycastTests : EngineTest
{
    /// <summary>
    /// Each row holds a factory, a ray, and the expected distance and normal; the factory delays
    /// building the collider until the test body runs. Distances follow from the shape: the turned
    /// box shows an edge half a diagonal from its centre, so 10 - sqrt(2); the scaled box reaches
    /// 0.5 * 4 = 2, so 10 - 2 = 8; the capsule's height of 3 includes its round ends, so its top is
    /// at 1.5 and the ray from 10 travels 8.5. The grazing ray drops 1 over 20 units, giving
    /// sqrt(20² + 1²). A zero normal means that the normal is not checked.
    /// </summary>
    public static TheoryData<string, Func<Collider>, Vector3, Vector3, float, Vector3> Shapes => new()
    {
        { "box face", () => Scenery.Box(new Vector3(0, 1, -10), new Vector3(2, 2, 2)), new Vector3(0, 1, 0), -Vector3.UnitZ, 9f, Vector3.UnitZ },
        { "box turned 45 degrees meets its edge", () => Turned(Scenery.Box(new Vector3(0, 1, -10), new Vector3(2, 2, 2)), 45f), new Vector3(0, 1, 0), -Vector3.UnitZ, 10f - MathF.Sqrt(2f), Vector3.Zero },
        { "scaled box", () => Scaled(Scenery.Box(new Vector3(0, 1, -10), Vector3.One), new Vector3(1, 1, 4)), new Vector3(0, 1, 0), -Vector3.UnitZ, 8f, Vector3.UnitZ },
        { "sphere", () => Scenery.Sphere(new Vector3(5, 0, 0), 1f), Vector3.Zero, Vector3.UnitX, 4f, -Vector3.UnitX },
        { "capsule side", () => Scenery.Capsule(new Vector3(0, 0, -6), 0.5f, 3f), new Vector3(0, 0.5f, 0), -Vector3.UnitZ, 5.5f, Vector3.UnitZ },
        { "capsule end from above", () => Scenery.Capsule(new Vector3(0, 0, 0), 0.5f, 3f), new Vector3(0, 10, 0), -Vector3.UnitY, 8.5f, Vector3.UnitY },
        { "character controller", () => Controller(new Vector3(0, 0, -8)), new Vector3(0, 1, 0), -Vector3.UnitZ, 7.5f, Vector3.UnitZ },
        { "sloped terrain", () => Scenery.Ground((x, _) => x * 0.5f), new Vector3(2, 10, 3), -Vector3.UnitY, 9f, Vector3.Normalize(new Vector3(-0.5f, 1, 0)) },
        { "terrain at a grazing angle", () => Scenery.Ground((_, _) => 1f), new Vector3(-20, 2, 0.3f), Vector3.Normalize(new Vector3(20, -1, 0)), MathF.Sqrt(401f), Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_ray_stops_at_the_first_surface_of_each_shape(string label, Func<Collider> make, Vector3 origin, Vector3 direction, float distance, Vector3 normal)
    {
        var collider = make();
        Assert.True(Engine.Physics.Raycast(origin, direction, out var hit, 100f), label);
        Assert.Same(collider, hit.collider);
        Assert.Equal(distance, hit.distance, 3);
        // The direction is normalized here so that distance counts in world units, whatever the
        // length of the vector in the row.
        Assert.True(Vector3.Distance(origin + Vector3.Normalize(direction) * distance, hit.point) < 1e-3f, label);
        // A ray that meets the box on its edge could report the normal of either face, so that row
        // leaves it open.
        if (normal != Vector3.Zero)
        {
            Assert.True(Vector3.Distance(normal, hit.normal) < 1e-3f, $"{label}: normal {hit.normal}");
        }
    }

    /// <summary>
    /// Each row spoils one part of a ray that would otherwise meet the box's near face at 9 units.
    /// The mask -1 has all bits set and lets every layer through, while 0 lets none through; a
    /// length of 8.9 ends just before the face.
    /// </summary>
    [Theory]
    [InlineData("zero direction", 0f, 0f, 0f, 50f, -1)]
    [InlineData("NaN direction", float.NaN, 0f, -1f, 50f, -1)]
    [InlineData("infinite direction", 0f, float.PositiveInfinity, -1f, 50f, -1)]
    [InlineData("negative length", 0f, 0f, -1f, -5f, -1)]
    [InlineData("NaN length", 0f, 0f, -1f, float.NaN, -1)]
    [InlineData("empty mask", 0f, 0f, -1f, 50f, 0)]
    [InlineData("too short", 0f, 0f, -1f, 8.9f, -1)]
    public void Bad_or_short_rays_hit_nothing(string label, float dx, float dy, float dz, float length, int mask)
    {
        Scenery.Box(new Vector3(0, 0, -10), new Vector3(2, 2, 2));
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, new Vector3(dx, dy, dz), out _, length, mask), label);
        // The query for all hits must give an empty result for the same input, not null or an
        // exception.
        Assert.Empty(Engine.Physics.RaycastAll(Vector3.Zero, new Vector3(dx, dy, dz), length, mask));
    }

    [Fact]
    public void The_nearest_hit_wins_whatever_the_creation_order_and_all_hits_come_sorted()
    {
        // Created in the order far, near, middle, so neither creation order nor its reverse
        // matches the order by distance: 9.5, 19.5 and 29.
        var far = Scenery.Sphere(new Vector3(0, 0, -30), 1f, "far");
        var near = Scenery.Box(new Vector3(0, 0, -10), Vector3.One, "near");
        var middle = Scenery.Capsule(new Vector3(0, 0, -20), 0.5f, 2f, "middle");

        Assert.True(Engine.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out var hit));
        Assert.Same(near, hit.collider);
        var all = Engine.Physics.RaycastAll(Vector3.Zero, -Vector3.UnitZ);
        Assert.Equal([near, middle, far], all.Select(h => h.collider));
    }

    [Fact]
    public void Layers_and_triggers_decide_what_a_ray_sees()
    {
        // From the origin the ray meets ignored at 2, the trigger zone at 3, animal at 5 and rock
        // at 8. Each cast below changes the filter, and the object it returns is the nearest one
        // that the filter lets through.
        TestLayers.Name();
        var animal = Scenery.Box(new Vector3(0, 0, -5), Vector3.One, "animal", TestLayers.Animal);
        var zone = Scenery.Box(new Vector3(0, 0, -3), Vector3.One, "zone");
        zone.isTrigger = true;
        var rock = Scenery.Box(new Vector3(0, 0, -8), Vector3.One, "rock");
        var ignored = Scenery.Box(new Vector3(0, 0, -2), Vector3.One, "ignored", LayerMask.IgnoreRaycast);

        Engine.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out var plain);
        Engine.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out var withTriggers, 100f, Engine.Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide);
        // Inverting the mask keeps all layers but the two named, so the ray passes the animal. The
        // zone is still skipped because it is a trigger, which leaves the rock.
        Engine.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, 100f, ~LayerMask.GetMask("Animal", "Ignore Raycast"), out var notAnimals);
        // AllLayers brings back the Ignore Raycast layer that the default mask leaves out, so the
        // nearest solid box is hit.
        Engine.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out var everything, 100f, Engine.Physics.AllLayers);

        Assert.Same(animal, plain.collider);
        Assert.Same(zone, withTriggers.collider);
        Assert.Same(rock, notAnimals.collider);
        Assert.Same(ignored, everything.collider);
        Assert.Equal(TestLayers.Animal, LayerMask.NameToLayer("Animal"));
        Assert.Equal(-1, LayerMask.NameToLayer("No such layer"));
    }

    [Fact]
    public void The_hit_object_is_the_rigid_body_above_the_collider_or_the_collider_itself()
    {
        // The body sits on the parent and the collider on a child 10 units ahead, so the hit must
        // look upwards from the collider to find the body.
        var animal = new GameObject("Deer");
        var body = animal.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var head = new GameObject("Head", animal.transform);
        head.transform.localPosition = new Vector3(0, 0, -10);
        head.AddComponent<SphereCollider>();
        var rock = Scenery.Box(new Vector3(3, 0, -10), Vector3.One, "Rock");

        Engine.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out var onAnimal);
        Engine.Physics.Raycast(new Vector3(3, 0, 0), -Vector3.UnitZ, out var onRock);

        Assert.Same(body, onAnimal.rigidbody);
        // With a body, transform is the body's, while collider still names the part that was hit.
        // The rock has no body, so its own transform is returned.
        Assert.Same(animal.transform, onAnimal.transform);
        Assert.Equal("Head", onAnimal.collider.name);
        Assert.Null(onRock.rigidbody);
        Assert.Same(rock.transform, onRock.transform);
    }

    [Fact]
    public void A_ray_from_inside_a_collider_passes_out_of_it_and_finds_the_next()
    {
        // The ray starts at the centre of both the capsule and the box. Neither may be reported,
        // not even where the ray leaves it, or the target behind would be hidden.
        Scenery.Capsule(Vector3.Zero, 0.5f, 2f, "shooter");
        Scenery.Box(Vector3.Zero, new Vector3(3, 3, 3), "shelter");
        var target = Scenery.Sphere(new Vector3(0, 0, -10), 1f, "target");

        Assert.True(Engine.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out var hit));
        Assert.Same(target, hit.collider);
    }

    [Fact]
    public void Rays_follow_colliders_that_move_and_skip_those_switched_off()
    {
        var root = new GameObject("Herd");
        var deer = new GameObject("Deer", root.transform);
        deer.transform.localPosition = new Vector3(0, 0, -10);
        var sphere = deer.AddComponent<SphereCollider>();
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out _));

        // Only the parent moves, and no frame runs before the next ray, so the query itself must
        // see the child's new world position.
        root.transform.position = new Vector3(40, 0, 0);
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out _));
        Assert.True(Engine.Physics.Raycast(new Vector3(40, 0, 0), -Vector3.UnitZ, out var moved));
        // 9.5 is 10 less the sphere's default radius of 0.5; with radius 3 the same ray stops at
        // 7.
        Assert.Equal(9.5f, moved.distance, 3);

        sphere.radius = 3f;
        Assert.True(Engine.Physics.Raycast(new Vector3(40, 0, 0), -Vector3.UnitZ, out var grown));
        Assert.Equal(7f, grown.distance, 3);

        sphere.enabled = false;
        Assert.False(Engine.Physics.Raycast(new Vector3(40, 0, 0), -Vector3.UnitZ, out _));
        // The collider is switched on again first, so that the last miss can come only from the
        // inactive parent.
        sphere.enabled = true;
        root.SetActive(false);
        Assert.False(Engine.Physics.Raycast(new Vector3(40, 0, 0), -Vector3.UnitZ, out _));
    }

    [Fact]
    public void A_ray_across_a_wide_field_finds_the_one_collider_far_away()
    {
        // The row of spheres at z = 40 lies behind the ray, which heads towards negative z. The
        // lone box is about 212 units away along the diagonal, and no length is passed, so the
        // default reach must cover it.
        for (var i = 0; i < 200; i++)
        {
            Scenery.Sphere(new Vector3(-100 + i, 0, 40), 0.3f);
        }
        var lone = Scenery.Box(new Vector3(150, 0, -150), Vector3.One, "lone");

        Assert.True(Engine.Physics.Raycast(Vector3.Zero, new Vector3(1, 0, -1), out var hit));
        Assert.Same(lone, hit.collider);
    }

    /// <summary>
    /// The raised centre puts the capsule's side at the height of the ray at y = 1. The yaw of 90
    /// degrees must not change the hit, as the shape is round about its vertical axis.
    /// </summary>
    private static Collider Controller(Vector3 position)
    {
        var obj = new GameObject("Player");
        obj.transform.SetPositionAndRotation(position, Rotation.Euler(0, 90, 0));
        var controller = obj.AddComponent<CharacterController>();
        controller.center = new Vector3(0, 1, 0);
        return controller;
    }

    private static Collider Turned(BoxCollider box, float yaw)
    {
        box.transform.rotation = Rotation.Euler(0, yaw, 0);
        return box;
    }

    /// <summary>
    /// The collider's size stays as given, so a hit at the longer distance depends on the
    /// transform's scale being applied to it.
    /// </summary>
    private static Collider Scaled(BoxCollider box, Vector3 scale)
    {
        box.transform.localScale = scale;
        return box;
    }
}
