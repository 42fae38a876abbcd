using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Content;

public class AnimalTests : ContentTest
{
    [Theory]
    [MemberData(nameof(AllSpecies))]
    public void Every_species_has_the_whole_skeleton_both_hit_boxes_and_stands_on_the_ground(int number)
    {
        var species = (Species)number;
        var animal = AnimalFactory.Build(species, new Vector3(10, 2, -5), yaw: 30f);

        Assert.Equal(SpeciesCatalog.Get(species).DisplayName, animal.name);
        foreach (var bone in AnimalBones.All)
        {
            var node = Find(animal.transform, bone);
            Assert.True(node != null, $"{species} lacks {bone}");
            Assert.Equal(AnimalBones.ParentOf(bone) ?? animal.name, node.parent!.gameObject.name);
        }
        AssertHitBox(animal, AnimalModel.BodyHit, AnimalBones.Spine, AnimalBones.Spine);
        AssertHitBox(animal, AnimalModel.HeadHit, AnimalBones.Head, AnimalBones.Jaw);

        var lowest = WorldVertices(animal).Min(v => v.Y);
        Assert.InRange(lowest, 2f - 0.03f, 2f + 0.03f);
        Assert.InRange(AnimalModel.For(species).TriangleCount, 300, 1999);
    }

    [Fact]
    public void Animals_of_a_species_share_their_meshes_and_material_and_legs_share_across_sides()
    {
        var first = AnimalFactory.Build(Species.Tiger);
        var second = AnimalFactory.Build(Species.Tiger);
        var other = AnimalFactory.Build(Species.Lion);

        MeshRenderer Renderer(GameObject a, string bone) => Find(a.transform, bone)!.GetComponent<MeshRenderer>()!;
        foreach (var bone in AnimalBones.All.Where(b => b != AnimalBones.Root))
        {
            Assert.Same(Renderer(first, bone).mesh, Renderer(second, bone).mesh);
            Assert.Same(Renderer(first, bone).material, Renderer(second, bone).material);
            Assert.NotSame(Renderer(first, bone).mesh, Renderer(other, bone).mesh);
        }
        Assert.Same(Renderer(first, AnimalBones.FrontLeftUpper).mesh, Renderer(first, AnimalBones.FrontRightUpper).mesh);
    }

    [Fact]
    public void A_dead_body_lies_on_its_side_with_the_same_bones_and_no_hit_boxes()
    {
        var body = AnimalFactory.BuildDeadBody(Species.Deer);
        var standing = AnimalFactory.Build(Species.Deer, new Vector3(20, 0, 0));

        Assert.All(AnimalBones.All, bone => Assert.NotNull(Find(body.transform, bone)));
        Assert.Null(Find(body.transform, AnimalModel.BodyHit));
        Assert.Null(Find(body.transform, AnimalModel.HeadHit));
        Assert.Empty(body.GetComponentsInChildren<HitBoxShape>());
        var spine = Find(body.transform, AnimalBones.Spine)!;
        Assert.True(MathF.Abs(spine.up.Y) < 0.2f, $"the spine's up is {spine.up}");
        var vertices = WorldVertices(body).ToArray();
        Assert.True(vertices.Min(v => v.Y) > -0.15f, "sunk into the ground");
        Assert.True(spine.position.Y < Find(standing.transform, AnimalBones.Spine)!.position.Y * 0.6f);
    }

    private static void AssertHitBox(GameObject animal, string name, string bone, string coveredBone)
    {
        var hit = Find(animal.transform, name);
        Assert.True(hit != null, $"{animal.name} lacks {name}");
        Assert.Equal(bone, hit.parent!.gameObject.name);
        var shape = hit.GetComponent<HitBoxShape>()!;
        Assert.True(shape.size.X > 0.05f && shape.size.Y > 0.05f && shape.size.Z > 0.05f);

        // The box must hold the middle of the part it stands for, or shots at it would miss.
        var covered = Find(animal.transform, coveredBone)!.GetComponent<MeshRenderer>()!;
        var (min, max) = covered.mesh!.bounds;
        var middle = hit.InverseTransformPoint(covered.transform.TransformPoint((min + max) * 0.5f)) - shape.center;
        Assert.True(MathF.Abs(middle.X) <= shape.size.X * 0.5f && MathF.Abs(middle.Y) <= shape.size.Y * 0.5f && MathF.Abs(middle.Z) <= shape.size.Z * 0.5f,
            $"{animal.name}'s {name} misses the {coveredBone} by {middle}");
    }
}
