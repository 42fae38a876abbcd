/*
 * Builds the hunting world, or a small terrain of its own, and inspects the vertices and triangles
 * of the resulting meshes instead of a rendered picture. The crack test uses OnBorder to find the
 * corners two chunks share and EdgeHeight to read the coarser chunk's height there. The deck test
 * uses Triangles and Covers to probe the front boards point by point as seen along z. The
 * remaining tests count shared corners and measure how high the shadows lie above the ground.
 */
using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Content;

/// <summary>The ground's mesh as a player sees it: no cracks between its chunks, no quilt of squares, and the deck's front closed.</summary>
public class GroundTests : ContentTest
{
    [Fact]
    public void The_hunting_grounds_chunks_meet_edge_to_edge_with_no_crack_where_fine_meets_coarse()
    {
        var world = HuntingWorld.Build();
        var chunks = world.Root.GetComponentsInChildren<MeshRenderer>().Where(r => r.gameObject.name.StartsWith("Terrain", StringComparison.Ordinal)).Select(r => r.mesh!).ToList();
        var fineAndCoarse = 0;
        foreach (var a in chunks)
        {
            // Requiring strictly fewer vertices visits each unequal pair once, with a as the finer
            // chunk, and skips pairs of equal detail.
            foreach (var b in chunks.Where(b => b != a && b.vertices.Length < a.vertices.Length))
            {
                // Every corner of the finer chunk on a shared edge lies on the coarser chunk's edge there.
                var shared = a.vertices.Where(v => OnBorder(b, v)).ToList();
                // These two chunks do not touch, so there is no edge to compare.
                if (shared.Count == 0)
                {
                    continue;
                }
                fineAndCoarse++;
                Assert.All(shared, v => Assert.InRange(v.Y - EdgeHeight(b, v), -0.001f, 0.001f));
            }
        }
        // Without this the test would pass on a world where no fine chunk touches a coarse one.
        Assert.True(fineAndCoarse > 0, "no fine chunk beside a coarse one");
    }

    [Fact]
    public void The_ground_shares_each_corner_between_its_cells_with_one_normal_so_slopes_shade_smoothly()
    {
        var terrain = new Terrain(5, amplitude: 6f, scale: 20f);
        var mesh = terrain.BuildMesh(Vector3.Zero, 8, 2f);

        // Eight cells a side need nine corners a side, so 81 vertices. Cells with corners of their
        // own would need at least 8 * 8 * 4 = 256.
        Assert.Equal(9 * 9, mesh.vertices.Length);
        Assert.Equal(8 * 8 * 2, mesh.TriangleCount);
    }

    [Fact]
    public void The_decks_front_boards_leave_no_gap_above_the_planks_for_the_ground_beyond_to_show_through()
    {
        var world = HuntingWorld.Build();
        var stand = world.Root.transform.Find("Stand")!.GetComponent<MeshRenderer>()!.mesh!;
        var front = HuntingWorld.PlayerCenter.Y + HuntingStand.DeckMin.Y;
        var deckTop = world.Terrain.HeightAt(HuntingWorld.PlayerCenter.X, HuntingWorld.PlayerCenter.Y) + 0.1f;
        // Keeps the triangles whose three corners all lie within 8 cm of the deck's front plane.
        var faces = Triangles(stand).Where(t => t.All(v => MathF.Abs(v.Z - front) < 0.08f)).ToList();

        // Climbs one column in 4 mm steps, starting 1 cm below the deck's top so that the joint
        // between planks and boards is probed too.
        for (var y = deckTop - 0.01f; y < deckTop + HuntingStand.FrontHeight; y += 0.004f)
        {
            var point = new Vector2(HuntingWorld.PlayerCenter.X + 0.37f, y);
            Assert.True(faces.Exists(t => Covers(t, point)), $"a gap {y - deckTop:0.000} m above the deck");
        }
    }

    [Fact]
    public void Trees_and_rocks_cast_soft_shadows_lying_on_the_ground_under_them()
    {
        var world = HuntingWorld.Build();
        var shadows = world.Root.transform.Find("Shadows")!.GetComponent<MeshRenderer>()!;

        Assert.True(shadows.material.shadow);
        var vertices = shadows.mesh!.vertices;
        foreach (var tree in world.Trees.Take(20))
        {
            // Each tree needs a shadow vertex within 1 cm of its trunk position on both axes.
            Assert.Contains(vertices, v => MathF.Abs(v.X - tree.X) < 0.01f && MathF.Abs(v.Z - tree.Z) < 0.01f);
        }
        Assert.All(vertices, v => Assert.InRange(v.Y - world.Terrain.HeightAt(v.X, v.Z), 0.03f, 0.12f));
    }

    private static bool OnBorder(Mesh coarse, Vector3 v)
    {
        var (min, max) = coarse.bounds;
        // On a side means within 1 mm of the line and also within the side's length; a point on
        // the line's extension beyond the chunk does not count.
        var onX = (MathF.Abs(v.X - min.X) < 0.001f || MathF.Abs(v.X - max.X) < 0.001f) && v.Z > min.Z - 0.001f && v.Z < max.Z + 0.001f;
        var onZ = (MathF.Abs(v.Z - min.Z) < 0.001f || MathF.Abs(v.Z - max.Z) < 0.001f) && v.X > min.X - 0.001f && v.X < max.X + 0.001f;
        return onX || onZ;
    }

    // The coarser chunk's edge at a point on it: between the two of its own corners on each side.
    private static float EdgeHeight(Mesh coarse, Vector3 v)
    {
        var (min, max) = coarse.bounds;
        var alongX = MathF.Abs(v.Z - min.Z) < 0.001f || MathF.Abs(v.Z - max.Z) < 0.001f;
        // Sorted along the edge, so that consecutive entries are the two ends of one coarse
        // segment.
        var edge = coarse.vertices.Where(c => alongX ? MathF.Abs(c.Z - v.Z) < 0.001f : MathF.Abs(c.X - v.X) < 0.001f).OrderBy(c => alongX ? c.X : c.Z).ToList();
        var along = alongX ? v.X : v.Z;
        for (var i = 0; i + 1 < edge.Count; i++)
        {
            var (a, b) = alongX ? (edge[i].X, edge[i + 1].X) : (edge[i].Z, edge[i + 1].Z);
            if (along >= a - 0.001f && along <= b + 0.001f)
            {
                // With corners at 0 and 4 and heights 1 and 2, a point at 3 is 0.75 of the way
                // along and gets 1.75.
                return Mathf.Lerp(edge[i].Y, edge[i + 1].Y, (along - a) / (b - a));
            }
        }
        throw new InvalidOperationException("not on the edge");
    }

    private static IEnumerable<Vector3[]> Triangles(Mesh mesh)
    {
        for (var i = 0; i + 2 < mesh.triangles.Length; i += 3)
        {
            yield return [mesh.vertices[mesh.triangles[i]], mesh.vertices[mesh.triangles[i + 1]], mesh.vertices[mesh.triangles[i + 2]]];
        }
    }

    // Whether a triangle seen along z covers the point (x, y).
    private static bool Covers(Vector3[] t, Vector2 p)
    {
        static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        var (a, b, c) = (new Vector2(t[0].X, t[0].Y), new Vector2(t[1].X, t[1].Y), new Vector2(t[2].X, t[2].Y));
        var (d1, d2, d3) = (Side(a, b, p), Side(b, c, p), Side(c, a, p));
        // Mixed signs mean the point is outside. Either winding is accepted, and a zero, a point
        // right on an edge, counts as covered. For corners (0,0), (1,0), (0,1) and the point
        // (0.25,0.25) the sides are 0.25, 0.5 and 0.25, so it is covered.
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
    }
}
