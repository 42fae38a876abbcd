using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Content;

public class FarShadowTests : ContentTest
{
    /// <summary>A shadow past <see cref="SoftShadows.FarShadows"/> from the viewer costs a fifth of the triangles, as dark at its middle and gone at its rim.</summary>
    [Theory]
    [InlineData(20f, 30)]
    [InlineData(SoftShadows.FarShadows + 20f, 6)]
    public void Far_shadows_are_plain_discs_as_dark_in_the_middle(float distance, int triangles)
    {
        var shadows = new SoftShadows(new Terrain(3, 2f, 40f)) { Viewer = Vector2.Zero };
        shadows.Add(distance, 0f, 2f, 0.5f);
        var parent = new GameObject("Shadows");
        shadows.Plant(parent.transform, "Soft");
        var mesh = parent.GetComponentInChildren<MeshRenderer>()!.mesh!;

        Assert.Equal(triangles, mesh.TriangleCount);
        Assert.Equal(0.5f, mesh.colors.Max(c => c.a), 3);
        Assert.All(mesh.vertices.Zip(mesh.colors).Where(p => Vector2.Distance(new(p.First.X, p.First.Z), new(distance, 0f)) > 1.99f), p => Assert.Equal(0f, p.Second.a));
    }
}
