using System.Numerics;

namespace Wildscope.Content;

/// <summary>One elliptical ring of a tube: its centre, its half-width across the side axis and its half-depth across the other.</summary>
public readonly record struct TubeSection(Vector3 Center, float HalfWidth, float HalfDepth)
{
    /// <summary>A round ring.</summary>
    public TubeSection(Vector3 center, float radius) : this(center, radius, radius)
    {
    }
}
