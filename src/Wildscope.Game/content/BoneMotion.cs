using System.Numerics;

namespace Wildscope.Content;

/// <summary>
/// One bone's motion in a clip, as pure functions of the clip's own time in seconds: its local
/// rotation as Euler degrees and, when it moves, its local position in metres.
/// </summary>
public sealed record BoneMotion(string Bone, Func<float, Vector3> Degrees, Func<float, Vector3> Position);
