using System.Numerics;

namespace Wildscope.Desktop;

/// <summary>One mesh a camera pass draws: where, with what surface, and how far from the eye, for ordering.</summary>
internal readonly record struct DrawItem(GpuMesh Mesh, Matrix4x4 World, Raylib_cs.Color Tint, bool Unlit, bool Fogged, bool DoubleSided, float Distance)
{
    /// <summary>Nearest first, so the depth test rejects hidden surfaces before they are shaded.</summary>
    public static readonly Comparison<DrawItem> NearestFirst = (x, y) => x.Distance.CompareTo(y.Distance);

    /// <summary>Draws every piece with one material, for the passes that need no per-draw switches (shadows, the sun's depth map).</summary>
    public static void DrawAll(List<DrawItem> items, Raylib_cs.Material material)
    {
        foreach (var item in items)
        {
            var world = Matrix4x4.Transpose(item.World);
            foreach (var piece in item.Mesh.Pieces)
            {
                Raylib_cs.Raylib.DrawMesh(piece, material, world);
            }
        }
    }
}
