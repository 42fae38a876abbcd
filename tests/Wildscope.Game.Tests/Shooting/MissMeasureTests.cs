/*
 * Checks how a miss becomes an offset right and up from the target's centre, and how that offset
 * reads as text. Points short of or beyond the target are first scaled along the line from the
 * muzzle into the target's plane.
 */
using System.Numerics;
using Wildscope.Journal;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

public class MissMeasureTests
{
    // A target's centre 100 m straight ahead of a muzzle 1.5 m up, the view along -Z.
    private static readonly Vector3 Muzzle = new(0f, 1.5f, 0f);
    private static readonly Vector3 Centre = new(0f, 1.5f, -100f);

    /// <summary>
    /// The ground case lies 0.6 m low at 50 m, so at 100 m it is 1.2 m low; the tree case lies 0.4
    /// m right at 200 m, so 20 cm at 100 m.
    /// </summary>
    [Theory]
    [InlineData("passing over in the plane", 0f, 1.7f, -100f, "missed, 20 cm high")]
    [InlineData("passing left in the plane", -0.35f, 1.5f, -100f, "missed, 35 cm left")]
    [InlineData("ground struck halfway is carried on to the plane", 0f, 0.9f, -50f, "missed, 1.2 m low")]
    [InlineData("a tree behind is brought back to the plane", 0.4f, 1.5f, -200f, "missed, 20 cm right")]
    [InlineData("high and to the left at once", -0.1f, 1.8f, -100f, "missed, 30 cm high, 10 cm left")]
    public void A_miss_is_measured_in_the_targets_plane_along_the_line_from_the_muzzle(string label, float x, float y, float z, string text)
    {
        var offset = MissMeasure.InPlane(Muzzle, Centre, new Vector3(x, y, z));

        Assert.NotNull(offset);
        Assert.True(text == MissText.Of(offset.Value.X, offset.Value.Y), $"{label}: {offset}");
    }

    [Fact]
    public void A_point_behind_the_muzzle_has_no_place_in_the_plane() =>
        Assert.Null(MissMeasure.InPlane(Muzzle, Centre, new Vector3(0f, 1.5f, 10f)));

    [Fact]
    public void Only_a_stretch_going_through_the_plane_crosses_it()
    {
        // This stretch spans the plane at -100; the two below stop short of it or start beyond it,
        // and give null.
        var crossing = MissMeasure.Crossing(Muzzle, Centre, new Vector3(0.2f, 2f, -95f), new Vector3(0.2f, 2f, -105f));

        Assert.NotNull(crossing);
        Assert.Equal(-100f, crossing.Value.Z, 3);
        Assert.Null(MissMeasure.Crossing(Muzzle, Centre, new Vector3(0f, 2f, -80f), new Vector3(0f, 2f, -90f)));
        Assert.Null(MissMeasure.Crossing(Muzzle, Centre, new Vector3(0f, 2f, -105f), new Vector3(0f, 2f, -115f)));
    }
}
