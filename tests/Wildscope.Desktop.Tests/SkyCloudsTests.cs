using System.Numerics;
using Wildscope.Desktop;

namespace Wildscope.Desktop.Tests;

public class SkyCloudsTests
{
    /// <summary>
    /// Every direction on the rim of each puff, and of each cloud's cap, meets that cloud's quad
    /// inside its four corners, wherever the eye stands: a quad too small would cut a cloud straight.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(120f, 35f, -80f)]
    public void Each_cloud_quad_covers_its_puffs_and_its_cap(float x, float y, float z)
    {
        var clouds = new SkyClouds();
        var eye = new Vector3(x, y, z);
        Span<Vector3> corners = stackalloc Vector3[4];
        for (var c = 0; c < SkyClouds.Count; c++)
        {
            clouds.Quad(c, eye, 500f, corners);
            var circles = Enumerable.Range(0, SkyClouds.PuffsPerCloud).Select(p => clouds.Puffs[c * SkyClouds.PuffsPerCloud + p]).Append(clouds.Caps[c]);
            foreach (var circle in circles)
            {
                foreach (var rim in Rim(circle))
                {
                    Assert.True(Inside(corners, eye, rim), $"cloud {c}: {rim} misses its quad");
                }
            }
        }
    }

    /// <summary>Directions round a circle on the unit sphere given as its centre and the cosine of its radius, a hair inside it.</summary>
    private static IEnumerable<Vector3> Rim(Vector4 circle)
    {
        var centre = new Vector3(circle.X, circle.Y, circle.Z);
        var radius = MathF.Acos(circle.W) * 0.999f;
        var side = Vector3.Normalize(Vector3.Cross(centre, Vector3.UnitY));
        var up = Vector3.Cross(side, centre);
        for (var i = 0; i < 36; i++)
        {
            var turn = i * MathF.Tau / 36f;
            var across = side * MathF.Cos(turn) + up * MathF.Sin(turn);
            yield return centre * MathF.Cos(radius) + across * MathF.Sin(radius);
        }
    }

    /// <summary>Whether the ray from the eye along that direction meets the quad's plane between its corners.</summary>
    private static bool Inside(ReadOnlySpan<Vector3> corners, Vector3 eye, Vector3 direction)
    {
        var normal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[1]));
        var along = Vector3.Dot(corners[0] - eye, normal) / Vector3.Dot(direction, normal);
        var hit = eye + direction * along;
        for (var i = 0; i < 4; i++)
        {
            var edge = corners[(i + 1) % 4] - corners[i];
            if (Vector3.Dot(Vector3.Cross(edge, hit - corners[i]), normal) < 0f)
            {
                return false;
            }
        }
        return along > 0f;
    }
}
