using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>A tree of a habitat and the lowest pick that grows it.</summary>
public sealed record TreeBand(float From, Func<Mesh> Mesh);
