using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Wildscope.Desktop;

/// <summary>Indexed triangles small enough for one GPU mesh (16-bit indices), with the box around them.</summary>
internal sealed record MeshPiece(Vector3[] Positions, Vector3[] Normals, RlColor[] Colors, ushort[] Indices, Vector3 Min, Vector3 Max)
{
    public int TriangleCount => Indices.Length / 3;
}
