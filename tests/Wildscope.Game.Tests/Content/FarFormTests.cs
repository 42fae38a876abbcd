/*
 * Compares the lighter far forms of trees and bushes with the whole ones, by triangle count and by
 * bounds. The tree test builds the full hunting world and checks which mesh each tree was given,
 * then measures the shapes; the bush test builds both forms directly.
 */
using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Content;

public class FarFormTests : ContentTest
{
    /// <summary>
    /// The hunting world's trees past <see cref="Planter.FarTrees"/> from the stand are drawn in their
    /// far forms, in under half the triangles and about as tall and wide; the near ones whole.
    /// </summary>
    [Fact]
    public void Trees_far_from_the_stand_are_planted_in_their_far_forms()
    {
        var world = HuntingWorld.Build();
        var trees = world.Root.GetComponentsInChildren<MeshRenderer>().Where(r => r.transform.parent!.gameObject.name == "Trees").ToList();
        var near = new[] { TreeMeshes.Pine, TreeMeshes.TallPine, TreeMeshes.Broadleaf }.ToDictionary(m => m.name);

        Assert.All(trees, tree =>
        {
            var at = tree.transform.position;
            // Trees are matched to their mesh by object name, so a tree of any other name throws
            // here.
            var whole = near[tree.gameObject.name];
            // Distance is measured on the ground plane, ignoring height.
            var far = Vector2.Distance(new Vector2(at.X, at.Z), HuntingWorld.PlayerCenter) > Planter.FarTrees;
            Assert.Same(far ? TreeMeshes.FarForm(whole) : whole, tree.mesh);
        });
        // Both forms must occur, or the check above could pass with one branch never taken.
        Assert.Contains(trees, t => t.mesh != near[t.gameObject.name]);
        Assert.Contains(trees, t => t.mesh == near[t.gameObject.name]);
        foreach (var whole in near.Values)
        {
            var far = TreeMeshes.FarForm(whole);
            Assert.True(far.TriangleCount * 2 < whole.TriangleCount, $"{far.name}: {far.TriangleCount} triangles against {whole.TriangleCount}");
            Assert.Equal(whole.bounds.Max.Y, far.bounds.Max.Y, 0.3f);
            Assert.Equal(whole.bounds.Max.X - whole.bounds.Min.X, far.bounds.Max.X - far.bounds.Min.X, 0.5f);
        }
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void A_far_bush_takes_two_thirds_of_the_triangles_and_the_same_room(int seed)
    {
        // Both bushes share seed and size, so only the far flag can make them differ.
        Mesh Bush(bool far)
        {
            var b = new MeshBuilder();
            GroundCover.Bush(b, Vector3.Zero, 1.2f, seed, far);
            return b.ToMesh("Bush");
        }
        var (near, far) = (Bush(false), Bush(true));

        // Cross-multiplied to stay in whole numbers: 200 triangles against 300 just passes, 201
        // does not.
        Assert.True(far.TriangleCount * 3 <= near.TriangleCount * 2, $"{far.TriangleCount} triangles against {near.TriangleCount}");
        Assert.Equal(near.bounds.Max.Y, far.bounds.Max.Y, 0.15f);
        Assert.Equal(near.bounds.Max.X - near.bounds.Min.X, far.bounds.Max.X - far.bounds.Min.X, 0.4f);
    }
}
