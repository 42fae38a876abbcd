using System.Numerics;

namespace Wildscope.Content;

/// <summary>A hit area of a species: the object's name, the bone it rides on, and its box in that bone's space.</summary>
public readonly record struct HitArea(string Name, string Bone, Vector3 Center, Vector3 Size);
