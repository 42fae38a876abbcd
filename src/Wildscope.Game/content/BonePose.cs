using System.Numerics;

namespace Wildscope.Content;

/// <summary>A bone's local position (metres, relative to its parent) and local rotation at one moment.</summary>
public readonly record struct BonePose(Vector3 Position, Quaternion Rotation);
