using System.Numerics;
using Wildscope.Desktop;
using Wildscope.Engine;

namespace Wildscope.Desktop.Tests;

public class StaticBatchTests
{
    private static Mesh Rock(float height)
    {
        var b = new MeshBuilder();
        b.Triangle(Vector3.Zero, new Vector3(0f, height, 1f), Vector3.UnitX, Color.gray);
        return b.ToMesh("Rock");
    }

    private static List<StaticBatch.Source> Scenery(Mesh shared, Mesh rebuilt, Vector3 at, Color tint)
    {
        Runtime.Reset();
        var renderer = new GameObject("Rock").AddComponent<MeshRenderer>();
        var look = new StaticBatch.Look(0, false, true, false);
        return
        [
            new(renderer, shared, shared.Version, Matrix4x4.CreateTranslation(at), tint, look, Merged: true),
            new(renderer, rebuilt, rebuilt.Version, Matrix4x4.Identity, Color.white, look, Merged: true),
        ];
    }

    [Theory]
    [InlineData("the same world built again", true)]
    [InlineData("a mesh moved", false)]
    [InlineData("a tint changed", false)]
    [InlineData("a shared mesh changed since the merge", false)]
    [InlineData("a rebuilt mesh of other content", false)]
    [InlineData("one renderer more", false)]
    public void Only_the_same_triangles_at_the_same_places_reuse_a_merge(string change, bool same)
    {
        var shared = Rock(1f);
        var merged = Scenery(shared, Rock(2f), Vector3.Zero, Color.white);

        var now = Scenery(shared, Rock(change == "a rebuilt mesh of other content" ? 3f : 2f), change == "a mesh moved" ? Vector3.UnitX : Vector3.Zero, change == "a tint changed" ? Color.red : Color.white);
        if (change == "a shared mesh changed since the merge")
        {
            shared.colors = [Color.black, Color.black, Color.black];
            now = Scenery(shared, Rock(2f), Vector3.Zero, Color.white);
        }
        if (change == "one renderer more")
        {
            now.Add(now[0]);
        }

        Assert.Equal(same, StaticBatch.SameScenery(merged, now));
    }
}
