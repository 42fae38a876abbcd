using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// A named piece of motion: tracks that pose bones (child objects found by name) over a length in
/// seconds. Build one with the chained methods, e.g.
/// <c>new AnimationClip("Walk", 1f).Rotate("LegFL", t => new(30f * MathF.Sin(t * MathF.Tau), 0, 0))</c>.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<BoneTrack> _tracks = [];

    /// <summary>A clip of this name and length in seconds (at least a millisecond).</summary>
    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Loop)
    {
        this.name = name;
        this.length = float.IsFinite(length) ? MathF.Max(length, 0.001f) : 1f;
        this.wrapMode = wrapMode;
    }

    public string name { get; }

    /// <summary>Seconds from start to end.</summary>
    public float length { get; }

    public WrapMode wrapMode { get; set; }

    public IReadOnlyList<BoneTrack> tracks => _tracks;

    /// <summary>Turns a bone by Euler degrees that a function of the clip time (seconds) gives.</summary>
    public AnimationClip Rotate(string bone, Func<float, Vector3> degrees)
    {
        _tracks.Add(BoneTrack.RotationCurve(bone, t => Rotation.Euler(degrees(t))));
        return this;
    }

    /// <summary>Turns a bone to the local rotation that a function of the clip time (seconds) gives.</summary>
    public AnimationClip Rotate(string bone, Func<float, Quaternion> rotation)
    {
        _tracks.Add(BoneTrack.RotationCurve(bone, rotation));
        return this;
    }

    /// <summary>Places a bone at a local position that a function of the clip time (seconds) gives.</summary>
    public AnimationClip Move(string bone, Func<float, Vector3> localPosition)
    {
        _tracks.Add(BoneTrack.PositionCurve(bone, localPosition));
        return this;
    }

    /// <summary>Turns a bone through keyed Euler angles in degrees.</summary>
    public AnimationClip RotationKeys(string bone, params BoneKey[] keys) => AddKeys(bone, rotates: true, keys);

    /// <summary>Moves a bone through keyed local positions.</summary>
    public AnimationClip PositionKeys(string bone, params BoneKey[] keys) => AddKeys(bone, rotates: false, keys);

    private AnimationClip AddKeys(string bone, bool rotates, BoneKey[] keys)
    {
        var track = BoneTrack.Keys(bone, rotates, keys);
        if (keys.Length > 0)
        {
            _tracks.Add(track);
        }
        return this;
    }
}
