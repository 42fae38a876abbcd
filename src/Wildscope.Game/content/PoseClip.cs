using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// A named clip made of bone motions, each a pure function of time: the same time always gives the
/// same pose. Looping clips wrap their time; the others hold their last pose. <see cref="Animation"/>
/// is the same motion as an engine clip for animation players and animators; <see cref="ApplyTo"/>
/// poses a hierarchy directly (a dead body's lying pose, previews, tests).
/// </summary>
public sealed class PoseClip
{
    private readonly Dictionary<string, BoneMotion> _byBone = [];
    private AnimationClip? _animation;

    public PoseClip(string name, float length, bool loop, IReadOnlyList<BoneMotion> motions)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Motions = motions;
        foreach (var motion in motions)
        {
            _byBone[motion.Bone] = motion;
        }
    }

    public string Name { get; }

    /// <summary>Seconds; one cycle of a looping clip.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<BoneMotion> Motions { get; }

    /// <summary>The engine clip: a rotation and a position track per bone; looping, or holding its last pose.</summary>
    public AnimationClip Animation => _animation ??= ToAnimation();

    /// <summary>The clip's own time for a time since it started: wrapped when looping, else held at the end.</summary>
    public float LocalTime(float time) => Loop ? Mathf.Repeat(time, Length) : Mathf.Clamp(time, 0f, Length);

    /// <summary>A bone's pose at a time since the clip started, or null when the clip does not move that bone.</summary>
    public BonePose? Sample(string bone, float time)
    {
        if (!_byBone.TryGetValue(bone, out var motion))
        {
            return null;
        }
        var local = LocalTime(time);
        return new BonePose(motion.Position(local), Rotation.Euler(motion.Degrees(local)));
    }

    /// <summary>Poses every bone under the root (the root included) that the clip moves.</summary>
    public void ApplyTo(Transform root, float time) => Pose(root, LocalTime(time));

    private void Pose(Transform bone, float local)
    {
        if (_byBone.TryGetValue(bone.gameObject.name, out var motion))
        {
            bone.localPosition = motion.Position(local);
            bone.localRotation = Rotation.Euler(motion.Degrees(local));
        }
        foreach (var child in bone.children)
        {
            Pose(child, local);
        }
    }

    private AnimationClip ToAnimation()
    {
        var clip = new AnimationClip(Name, Length, Loop ? WrapMode.Loop : WrapMode.ClampForever);
        foreach (var motion in Motions)
        {
            clip.Rotate(motion.Bone, motion.Degrees).Move(motion.Bone, motion.Position);
        }
        return clip;
    }
}
