using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>
/// Where the sky's clouds stand: a ring of flat-bottomed low-poly clouds at irregular bearings, low
/// over the hills and a few higher up, each a bounding cap of directions and a handful of round
/// puffs on the sky sphere. Each cloud is drawn on a quad that covers its cap, so a pixel only pays
/// for the puffs of a cloud it may lie in. The same in every scene.
/// </summary>
internal sealed class SkyClouds
{
    public const int Count = 10;

    public const int PuffsPerCloud = 5;

    /// <summary>Per cloud: its centre direction and the cosine of the cap's angle around it.</summary>
    public Vector4[] Caps { get; } = new Vector4[Count];

    /// <summary>Per cloud: the height of its flat underside on the unit sphere and one over its depth from there to the sunlit top.</summary>
    public Vector2[] Shapes { get; } = new Vector2[Count];

    /// <summary>Per puff, cloud by cloud: its centre direction and the cosine of its radius.</summary>
    public Vector4[] Puffs { get; } = new Vector4[Count * PuffsPerCloud];

    public SkyClouds()
    {
        var random = new Random(7);
        for (var c = 0; c < Count; c++)
        {
            var bearing = (c + 0.6f * random.NextSingle()) * MathF.Tau / Count;
            var elevation = (6f + 14f * random.NextSingle()) * Mathf.Deg2Rad;
            var size = (4f + 3.5f * random.NextSingle()) * Mathf.Deg2Rad;
            var across = new Vector3(MathF.Cos(bearing + MathF.PI / 2f), 0f, MathF.Sin(bearing + MathF.PI / 2f));
            var centre = Direction(bearing, elevation);
            for (var p = 0; p < PuffsPerCloud; p++)
            {
                // Puffs along the cloud, the middle ones biggest and highest.
                var along = (p - (PuffsPerCloud - 1) * 0.5f) / PuffsPerCloud;
                var radius = size * (0.55f - 0.5f * MathF.Abs(along) + 0.15f * random.NextSingle());
                var lift = radius * 0.6f;
                var dir = Vector3.Normalize(centre + across * (along * size * 2.2f) + Vector3.UnitY * (lift - size * 0.2f));
                Puffs[c * PuffsPerCloud + p] = new Vector4(dir, MathF.Cos(radius));
            }
            Caps[c] = new Vector4(centre, MathF.Cos(size * 2f));
            var baseY = MathF.Sin(elevation - size * 0.15f);
            Shapes[c] = new Vector2(baseY, 1f / MathF.Max(MathF.Sin(size * 0.6f), 0.001f));
        }
    }

    /// <summary>
    /// Writes the corners, in turn round the square, of a quad square to the cloud's centre at that
    /// distance from the eye that every direction of its cap passes through.
    /// </summary>
    public void Quad(int cloud, Vector3 eye, float distance, Span<Vector3> corners)
    {
        var cap = Caps[cloud];
        var centre = new Vector3(cap.X, cap.Y, cap.Z);
        var half = distance * MathF.Tan(MathF.Acos(cap.W));
        var right = Vector3.Normalize(Vector3.Cross(centre, Vector3.UnitY)) * half;
        var up = Vector3.Normalize(Vector3.Cross(right, centre)) * half;
        var middle = eye + centre * distance;
        corners[0] = middle - right + up;
        corners[1] = middle - right - up;
        corners[2] = middle + right - up;
        corners[3] = middle + right + up;
    }

    private static Vector3 Direction(float bearing, float elevation) =>
        new(MathF.Cos(bearing) * MathF.Cos(elevation), MathF.Sin(elevation), MathF.Sin(bearing) * MathF.Cos(elevation));
}
