using System.Numerics;

namespace Wildscope.Desktop;

/// <summary>One mesh a camera pass draws: where, with what surface, and how far from the eye, for ordering.</summary>
internal readonly record struct DrawItem(GpuMesh Mesh, Matrix4x4 World, Raylib_cs.Color Tint, bool Unlit, bool Fogged, bool DoubleSided, float Distance)
{
    /// <summary>Nearest first, so the depth test rejects hidden surfaces before they are shaded.</summary>
    public static readonly Comparison<DrawItem> NearestFirst = (x, y) => x.Distance.CompareTo(y.Distance);
}
