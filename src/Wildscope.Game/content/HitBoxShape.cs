using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// The box a hit area covers, in its object's local space (metres). The animal builder puts one on
/// "Hit_Body" and "Hit_Head"; the damage system's colliders take their centre and size from it.
/// </summary>
public sealed class HitBoxShape : Component
{
    public Vector3 center;
    public Vector3 size = Vector3.One;
}
