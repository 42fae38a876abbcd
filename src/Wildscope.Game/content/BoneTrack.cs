namespace Wildscope.Content;

/// <summary>One bone's motion in a clip: its local pose as a pure function of the clip's own time in seconds.</summary>
public sealed record BoneTrack(string Bone, Func<float, BonePose> Sample);
