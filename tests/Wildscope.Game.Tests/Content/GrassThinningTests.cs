/*
 * Plants the same seeded square of grass with and without a GrassThinning and compares the two
 * sets of triangles. Blades flattens the planter's meshes into corner triples, and Distance
 * measures the centre of one triple from the viewer, so a test can cut both sets into the same
 * distance bands. Ground and Thinning are shared by the tests, which leaves the seed and the
 * thinning as the only things that vary between plantings.
 */
using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Content;

public class GrassThinningTests : ContentTest
{
    private static readonly Terrain Ground = new(11, 2f, 40f);
    /// <summary>
    /// The planted square runs from -150 to 170 on both axes, so its nearest edge is 130 m from
    /// this point. Bands farther out are cut off by it, which is why the tests compare shares and
    /// not counts.
    /// </summary>
    private static readonly GrassThinning Thinning = new(new Vector2(10f, -20f));

    /// <summary>Every grass triangle of a 320 m square of cover (no bushes) as its corners.</summary>
    private static List<(Vector3 A, Vector3 B, Vector3 C)> Blades(int seed, GrassThinning? thinning)
    {
        var planter = new Planter(Ground, seed) { Thinning = thinning };
        var blades = new List<(Vector3, Vector3, Vector3)>();
        foreach (var mesh in planter.CoverPatches(new Vector2(-150f), new Vector2(170f), 40f, 400, 0, (_, _) => 1f, (_, _) => 0f))
        {
            var v = mesh!.vertices;
            var t = mesh.triangles;
            for (var i = 0; i < t.Length; i += 3)
            {
                blades.Add((v[t[i]], v[t[i + 1]], v[t[i + 2]]));
            }
        }
        return blades;
    }

    private static float Distance((Vector3 A, Vector3 B, Vector3 C) blade)
    {
        var centre = (blade.A + blade.B + blade.C) / 3f;
        return Thinning.DistanceTo(centre.X, centre.Z);
    }

    [Fact]
    public void Every_tuft_near_the_viewer_is_kept_and_the_far_grass_thins_gradually_to_one_in_n()
    {
        var all = Blades(3, null);
        var thinned = Blades(3, Thinning);

        // A blade leans less than half a metre from its root.
        var near = Thinning.KeepAll - 0.5f;
        // Sequences are compared element by element, so near blades must keep their exact corners
        // and their order, not just their number.
        Assert.Equal(all.Where(b => Distance(b) < near), thinned.Where(b => Distance(b) < near));
        var shares = new List<double>();
        for (var from = Thinning.KeepAll; from < 160f; from += 10f)
        {
            // A double, so that the division below is not cut to a whole number.
            double kept = thinned.Count(b => Distance(b) >= from && Distance(b) < from + 10f);
            shares.Add(kept / all.Count(b => Distance(b) >= from && Distance(b) < from + 10f));
        }
        // Only a fall between neighbouring 10 m bands is limited: 0.90 to 0.70 passes, 0.90 to
        // 0.60 fails, and a rise passes.
        Assert.All(shares.Zip(shares.Skip(1)), pair => Assert.True(pair.First - pair.Second < 0.25, $"the share kept drops at once: {string.Join(", ", shares.Select(s => s.ToString("0.00")))}"));
        // One tuft in n, less the blades seen edge-on.
        Assert.InRange(shares[^1], 0.5 / Thinning.OneIn, 1.0 / Thinning.OneIn);
    }

    /// <summary>The grass is most of what the hunting view draws: past the near meadow it keeps at most these shares of its blades.</summary>
    [Theory]
    [InlineData(60f, 80f, 0.8)]
    [InlineData(80f, 100f, 0.5)]
    [InlineData(120f, 160f, 0.125)]
    public void The_far_grass_draws_a_small_share_of_its_blades(float from, float to, double most)
    {
        bool Within((Vector3 A, Vector3 B, Vector3 C) blade) => Distance(blade) >= from && Distance(blade) < to;
        double kept = Blades(3, Thinning).Count(Within);
        var share = kept / Blades(3, null).Count(Within);

        Assert.True(share <= most, $"{share:0.00} of the blades from {from} m to {to} m are drawn");
    }

    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(3, 4, false)]
    public void Thinning_depends_on_the_seed_alone(int seed, int other, bool same)
    {
        // Blades nearer than KeepAll are left out, so the comparison rests on the grass that
        // thinning may drop.
        var a = Blades(seed, Thinning).Where(b => Distance(b) > Thinning.KeepAll).ToList();
        var b = Blades(other, Thinning).Where(b => Distance(b) > Thinning.KeepAll).ToList();

        Assert.Equal(same, a.SequenceEqual(b));
    }
}
