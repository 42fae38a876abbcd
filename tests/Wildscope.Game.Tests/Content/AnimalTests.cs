/*
 * Builds animals through AnimalFactory and checks what the hunt relies on: named bones under the
 * right parents, hit boxes that a shot really strikes, shared meshes, and a dead body that lies
 * flat. The base class resets the runtime before each test and supplies the search by name and the
 * world-space vertices. AssertHitBox does the shooting for both hit areas, while the torso test
 * works on the model's data without building an animal.
 */
using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Content;

public class AnimalTests : ContentTest
{
    [Theory]
    [MemberData(nameof(AllSpecies))]
    public void Every_species_has_the_whole_skeleton_both_hit_boxes_and_stands_on_the_ground(int number)
    {
        var species = (AnimalKind)number;
        var animal = AnimalFactory.Build(species, new Vector3(10, 2, -5), yaw: 30f);

        Assert.Equal(AnimalCatalog.Get(species).DisplayName, animal.name);
        foreach (var bone in AnimalBones.All)
        {
            var node = Find(animal.transform, bone);
            Assert.True(node != null, $"{species} lacks {bone}");
            // A bone without a parent bone hangs directly under the animal's own object, hence the
            // fallback to its name.
            Assert.Equal(AnimalBones.ParentOf(bone) ?? animal.name, node.parent!.gameObject.name);
        }
        AssertHitBox(animal, AnimalModel.BodyHit, AnimalBones.Spine, AnimalBones.Spine);
        AssertHitBox(animal, AnimalModel.HeadHit, AnimalBones.Head, AnimalBones.Jaw);
        var player = animal.GetComponent<AnimationPlayer>()!;
        Assert.Equal(AnimalClipNames.All, player.clips.Select(c => c.name));
        Assert.Equal(AnimalClipNames.Idle, player.clip!.name);

        var lowest = WorldVertices(animal).Min(v => v.Y);
        // The animal was placed at height 2, so its lowest vertex must be there within 0.03,
        // neither floating nor sunk.
        Assert.InRange(lowest, 2f - 0.03f, 2f + 0.03f);
        // A spotted coat's round spots add up to a thousand small triangles over the sculpted body's two thousand.
        Assert.InRange(AnimalModel.For(species).TriangleCount, 300, 2999);
    }

    [Fact]
    public void Animals_of_a_species_share_their_meshes_and_material_and_legs_share_across_sides()
    {
        var first = AnimalFactory.Build(AnimalKind.Tiger);
        var second = AnimalFactory.Build(AnimalKind.Tiger);
        var other = AnimalFactory.Build(AnimalKind.Lion);

        MeshRenderer Renderer(GameObject a, string bone) => Find(a.transform, bone)!.GetComponent<MeshRenderer>()!;
        foreach (var bone in AnimalBones.All.Where(b => b != AnimalBones.Root))
        {
            Assert.Same(Renderer(first, bone).mesh, Renderer(second, bone).mesh);
            Assert.Same(Renderer(first, bone).material, Renderer(second, bone).material);
            Assert.NotSame(Renderer(first, bone).mesh, Renderer(other, bone).mesh);
        }
        // Left and right legs use one mesh, so a change to it shows on both sides.
        Assert.Same(Renderer(first, AnimalBones.FrontLeftUpper).mesh, Renderer(first, AnimalBones.FrontRightUpper).mesh);
    }

    [Fact]
    public void A_dead_body_lies_on_its_side_with_the_same_bones_and_no_hit_boxes()
    {
        var body = AnimalFactory.BuildDeadBody(AnimalKind.Deer);
        // The standing deer, set 20 units aside, gives the height against which the fallen spine
        // is measured.
        var standing = AnimalFactory.Build(AnimalKind.Deer, new Vector3(20, 0, 0));

        Assert.All(AnimalBones.All, bone => Assert.NotNull(Find(body.transform, bone)));
        Assert.Null(Find(body.transform, AnimalModel.BodyHit));
        Assert.Null(Find(body.transform, AnimalModel.HeadHit));
        Assert.Empty(body.GetComponentsInChildren<Collider>());
        var spine = Find(body.transform, AnimalBones.Spine)!;
        // An up vector with a Y below 0.2 is within about 12 degrees of level, on either side.
        Assert.True(MathF.Abs(spine.up.Y) < 0.2f, $"the spine's up is {spine.up}");
        var vertices = WorldVertices(body).ToArray();
        Assert.True(vertices.Min(v => v.Y) > -0.15f, "sunk into the ground");
        Assert.True(spine.position.Y < Find(standing.transform, AnimalBones.Spine)!.position.Y * 0.6f);

        // Spawned over a kill, it falls over by its own clip and stays down.
        for (var i = 0; i < 150; i++)
        {
            // 150 frames of a sixtieth make 2.5 seconds, after which the spine must still be
            // level.
            Runtime.Current.Frame(1f / 60f);
        }
        Assert.True(MathF.Abs(spine.up.Y) < 0.2f, $"after falling the spine's up is {spine.up}");
    }

    [Theory]
    [MemberData(nameof(AllSpecies))]
    public void Torso_pieces_run_on_under_each_other_so_no_crack_opens_where_they_meet(int number)
    {
        var model = AnimalModel.For((AnimalKind)number);
        // Mesh bounds are relative to the bone's pivot, so adding the pivot's Z puts all pieces on
        // one axis; the smallest Z is the front.
        float Front(string bone) => model.Meshes[bone].bounds.Min.Z + model.Skeleton.PivotOf(bone).Z;
        float Rear(string bone) => model.Meshes[bone].bounds.Max.Z + model.Skeleton.PivotOf(bone).Z;
        // The overlap grows with the animal: a body length of 1.5 asks for 0.06 past the joint.
        var margin = model.Profile.BodyLength * 0.04f;

        // The animal faces -Z: each piece must reach well past the joint into the piece in front, and that one back into it.
        Assert.True(Front(AnimalBones.Hips) < model.Skeleton.PivotOf(AnimalBones.Spine).Z - margin, "the hips stop at the spine's joint");
        // An overlap from one side only would not do, so each joint is checked for both of its
        // pieces.
        Assert.True(Rear(AnimalBones.Spine) > model.Skeleton.PivotOf(AnimalBones.Spine).Z + margin, "the spine stops at its joint");
        Assert.True(Front(AnimalBones.Spine) < model.Skeleton.PivotOf(AnimalBones.Chest).Z - margin, "the spine stops at the chest's joint");
        Assert.True(Rear(AnimalBones.Chest) > model.Skeleton.PivotOf(AnimalBones.Chest).Z + margin, "the chest stops at its joint");
    }

    // A shot from the side at the middle of the part must strike that part's hit area first.
    private static void AssertHitBox(GameObject animal, string name, string bone, string aimedAt)
    {
        var hit = Find(animal.transform, name);
        Assert.True(hit != null, $"{animal.name} lacks {name}");
        // The hit area must hang on its bone to move with it when a clip plays.
        Assert.Equal(bone, hit.parent!.gameObject.name);
        Assert.Equal(Layers.Animal, hit.gameObject.layer);
        Assert.NotNull(hit.GetComponent<BoxCollider>());

        var part = Find(animal.transform, aimedAt)!.GetComponent<MeshRenderer>()!;
        // The centre is taken in the mesh's own space and then transformed, so it stays right for
        // the animal turned by 30 degrees.
        var (min, max) = part.mesh!.bounds;
        var target = part.transform.TransformPoint((min + max) * 0.5f);
        var side = animal.transform.right;
        // The ray starts 5 units out and runs 10, enough to cross the whole animal, and the mask
        // limits it to the animal layer.
        Assert.True(Physics.Raycast(target + side * 5f, -side, out var struck, 10f, 1 << Layers.Animal), $"a shot at {animal.name}'s {aimedAt} hits nothing");
        // Raycast gives the nearest collider, so this fails if the other hit area covers the part
        // from the side.
        Assert.Equal(name, struck.collider.gameObject.name);
    }
}
