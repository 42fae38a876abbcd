using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// How one bone's local rotation or local position changes over a clip: either a function of the
/// clip time in seconds, or keys in time order blended linearly (rotations along the shorter arc).
/// </summary>
public sealed class BoneTrack
{
    private readonly Func<float, Quaternion>? _rotation;
    private readonly Func<float, Vector3>? _position;
    private readonly float[] _times = [];
    private readonly Quaternion[] _rotationKeys = [];
    private readonly Vector3[] _positionKeys = [];

    private BoneTrack(string bone, bool rotates, Func<float, Quaternion>? rotation, Func<float, Vector3>? position)
    {
        this.bone = bone;
        this.rotates = rotates;
        _rotation = rotation;
        _position = position;
    }

    private BoneTrack(string bone, bool rotates, BoneKey[] keys)
        : this(bone, rotates, null, null)
    {
        var sorted = keys.Where(k => float.IsFinite(k.time) && Mathf.IsFinite(k.value)).OrderBy(k => k.time).ToArray();
        _times = [.. sorted.Select(k => k.time)];
        if (rotates)
        {
            _rotationKeys = [.. sorted.Select(k => Rotation.Euler(k.value))];
        }
        else
        {
            _positionKeys = [.. sorted.Select(k => k.value)];
        }
    }

    /// <summary>The name of the bone (a child object, found anywhere below the animated object).</summary>
    public string bone { get; }

    /// <summary>True for a rotation track, false for a position track.</summary>
    public bool rotates { get; }

    internal static BoneTrack RotationCurve(string bone, Func<float, Quaternion> rotation) => new(bone, true, rotation, null);

    internal static BoneTrack PositionCurve(string bone, Func<float, Vector3> position) => new(bone, false, null, position);

    internal static BoneTrack Keys(string bone, bool rotates, BoneKey[] keys) => new(bone, rotates, keys);

    /// <summary>The local rotation at a clip time in seconds.</summary>
    internal Quaternion SampleRotation(float time) => Sample(time, _rotation, _rotationKeys, Quaternion.Identity, Quaternion.Slerp);

    /// <summary>The local position at a clip time in seconds.</summary>
    internal Vector3 SamplePosition(float time) => Sample(time, _position, _positionKeys, Vector3.Zero, Vector3.Lerp);

    /// <summary>The curve's value at the time, else the keys blended between the two around it, else the rest value when there are none.</summary>
    private T Sample<T>(float time, Func<float, T>? curve, T[] keys, T rest, Func<T, T, float, T> blend)
    {
        if (curve != null)
        {
            return curve(time);
        }
        if (keys.Length == 0)
        {
            return rest;
        }
        var (i, t) = Segment(time);
        return t <= 0f ? keys[i] : blend(keys[i], keys[i + 1], t);
    }

    /// <summary>The key before the time and how far it is towards the next (0 before the first key and after the last).</summary>
    private (int Index, float Blend) Segment(float time)
    {
        var last = _times.Length - 1;
        if (time <= _times[0])
        {
            return (0, 0f);
        }
        if (time >= _times[last])
        {
            return (last, 0f);
        }
        var i = Array.BinarySearch(_times, time);
        if (i >= 0)
        {
            return (i, 0f);
        }
        i = ~i - 1;
        var span = _times[i + 1] - _times[i];
        return (i, span > 0f ? (time - _times[i]) / span : 0f);
    }
}
