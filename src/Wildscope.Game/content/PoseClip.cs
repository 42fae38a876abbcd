using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// A named clip made of bone tracks, each a pure function of time: the same time always gives the
/// same pose. Looping clips wrap their time; the others hold their last pose. An animation player
/// samples the tracks; <see cref="ApplyTo"/> poses a hierarchy directly (dead bodies, previews).
/// </summary>
public sealed class PoseClip
{
    private readonly Dictionary<string, BoneTrack> _byBone = [];

    public PoseClip(string name, float length, bool loop, IReadOnlyList<BoneTrack> tracks)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Tracks = tracks;
        foreach (var track in tracks)
        {
            _byBone[track.Bone] = track;
        }
    }

    public string Name { get; }

    /// <summary>Seconds; one cycle of a looping clip.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<BoneTrack> Tracks { get; }

    /// <summary>The clip's own time for a time since it started: wrapped when looping, else held at the end.</summary>
    public float LocalTime(float time) => Loop ? Mathf.Repeat(time, Length) : Mathf.Clamp(time, 0f, Length);

    /// <summary>A bone's pose at a time since the clip started, or null when the clip does not move that bone.</summary>
    public BonePose? Sample(string bone, float time) =>
        _byBone.TryGetValue(bone, out var track) ? track.Sample(LocalTime(time)) : null;

    /// <summary>Poses every bone under the root (the root included) that has a track.</summary>
    public void ApplyTo(Transform root, float time)
    {
        var local = LocalTime(time);
        Pose(root, local);
    }

    private void Pose(Transform bone, float local)
    {
        if (_byBone.TryGetValue(bone.gameObject.name, out var track))
        {
            var pose = track.Sample(local);
            bone.localPosition = pose.Position;
            bone.localRotation = pose.Rotation;
        }
        foreach (var child in bone.children)
        {
            Pose(child, local);
        }
    }
}
