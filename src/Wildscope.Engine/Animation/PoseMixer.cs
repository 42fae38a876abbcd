using System.Numerics;
using System.Runtime.InteropServices;

namespace Wildscope.Engine;

/// <summary>
/// Blends weighted clip samples into the bones under one object. Bones are found by name once per
/// clip; each bone's rest pose is kept, so weights that add up to less than one lean on it, and
/// weights above one are shared out. Bones no playing clip drives keep whatever pose they have.
/// </summary>
internal sealed class PoseMixer(Transform root)
{
    private readonly Dictionary<AnimationClip, int[]> _bindings = [];
    private readonly Dictionary<string, int> _slotOfBone = [];
    private readonly List<Slot> _slots = [];

    /// <summary>For a pooled copy's next life: the bindings stay, each bone's rest is taken again when a clip first moves it.</summary>
    public void Restart()
    {
        var slots = CollectionsMarshal.AsSpan(_slots);
        foreach (ref var slot in slots)
        {
            slot.HasRest = false;
        }
        Begin();
    }

    public void Begin()
    {
        var slots = CollectionsMarshal.AsSpan(_slots);
        foreach (ref var slot in slots)
        {
            slot.Rotation = Vector4.Zero;
            slot.RotationWeight = 0f;
            slot.Position = Vector3.Zero;
            slot.PositionWeight = 0f;
        }
    }

    /// <summary>Adds a clip's pose at a clip time in seconds with a weight.</summary>
    /// <summary>
    /// Binds a clip ahead of its first use (when the player or animator is enabled), so that using it
    /// later allocates nothing. A bone's rest pose is still taken when a clip first moves it, as before.
    /// </summary>
    public void Prepare(AnimationClip clip) => Bind(clip);

    public void Add(AnimationClip clip, float time, float weight)
    {
        if (weight <= 0f)
        {
            return;
        }
        var binding = Bind(clip);
        var tracks = clip.tracks;
        var slots = CollectionsMarshal.AsSpan(_slots);
        for (var i = 0; i < binding.Length; i++)
        {
            if (binding[i] < 0)
            {
                continue;
            }
            ref var slot = ref slots[binding[i]];
            if (!slot.HasRest)
            {
                // First moved now: its rest is the pose it has at this moment, as when it was bound on first use.
                slot.RestRotation = slot.Bone.localRotation;
                slot.RestPosition = slot.Bone.localPosition;
                slot.HasRest = true;
            }
            var track = tracks[i];
            if (track.rotates)
            {
                var q = track.SampleRotation(time);
                var v = new Vector4(q.X, q.Y, q.Z, q.W);
                // Quaternions q and -q are the same turn; keep them on one side so they add up.
                if (slot.RotationWeight > 0f && Vector4.Dot(v, slot.Rotation) < 0f)
                {
                    v = -v;
                }
                slot.Rotation += v * weight;
                slot.RotationWeight += weight;
            }
            else
            {
                slot.Position += track.SamplePosition(time) * weight;
                slot.PositionWeight += weight;
            }
        }
    }

    /// <summary>Writes the blended pose to the bones.</summary>
    public void Apply()
    {
        foreach (var slot in _slots)
        {
            if (slot.Bone.destroyed)
            {
                continue;
            }
            if (slot.RotationWeight > 0f)
            {
                var sum = slot.Rotation;
                if (slot.RotationWeight < 1f)
                {
                    var rest = new Vector4(slot.RestRotation.X, slot.RestRotation.Y, slot.RestRotation.Z, slot.RestRotation.W);
                    sum += (Vector4.Dot(rest, sum) < 0f ? -rest : rest) * (1f - slot.RotationWeight);
                }
                if (sum.LengthSquared() > 1e-12f)
                {
                    sum = Vector4.Normalize(sum);
                    slot.Bone.localRotation = new Quaternion(sum.X, sum.Y, sum.Z, sum.W);
                }
            }
            if (slot.PositionWeight > 0f)
            {
                var position = slot.PositionWeight < 1f
                    ? slot.Position + slot.RestPosition * (1f - slot.PositionWeight)
                    : slot.Position / slot.PositionWeight;
                slot.Bone.localPosition = position;
            }
        }
    }

    private int[] Bind(AnimationClip clip)
    {
        if (_bindings.TryGetValue(clip, out var binding) && binding.Length == clip.tracks.Count)
        {
            return binding;
        }
        binding = new int[clip.tracks.Count];
        for (var i = 0; i < binding.Length; i++)
        {
            binding[i] = SlotOf(clip.tracks[i].bone);
        }
        _bindings[clip] = binding;
        return binding;
    }

    private int SlotOf(string bone)
    {
        if (_slotOfBone.TryGetValue(bone, out var index))
        {
            return index;
        }
        var found = FindBone(root, bone);
        index = -1;
        if (found != null)
        {
            index = _slots.Count;
            _slots.Add(new Slot { Bone = found });
        }
        _slotOfBone[bone] = index;
        return index;
    }

    private static Transform? FindBone(Transform t, string name)
    {
        if (t.gameObject.name == name)
        {
            return t;
        }
        foreach (var child in t.children)
        {
            if (FindBone(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private struct Slot
    {
        public Transform Bone;
        public Quaternion RestRotation;
        public Vector3 RestPosition;
        public Vector4 Rotation;
        public float RotationWeight;
        public Vector3 Position;
        public float PositionWeight;

        /// <summary>The rest pose has been taken (when a clip first moved the bone).</summary>
        public bool HasRest;
    }
}
