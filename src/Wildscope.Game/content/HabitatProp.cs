using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// A prop scattered over a habitat: up to count of a mesh, scaled between the two sizes. Low props
/// prefer the low ground (reeds by the wet hollows); solid ones stop bullets as a rock does.
/// </summary>
public sealed record HabitatProp(Func<Mesh> Mesh, int Count, float MinSize, float MaxSize, bool Solid, bool Low);
