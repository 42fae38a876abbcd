using System.Numerics;

namespace Wildscope.Engine;

/// <summary>One key of a bone track: a time in seconds and a value (Euler degrees for rotations, local metres for positions).</summary>
public readonly record struct BoneKey(float time, Vector3 value);
