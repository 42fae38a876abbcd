namespace Wildscope.Engine;

/// <summary>One state of an <see cref="Animator"/>: a name, a length in seconds, whether it loops, and optionally a clip that poses the bones while it runs.</summary>
public sealed class AnimatorState
{
    /// <summary>A state; a length of 0 or less takes the clip's length (1 s without a clip).</summary>
    public AnimatorState(string name, float length, bool loop = false, AnimationClip? clip = null)
    {
        this.name = name;
        this.loop = loop;
        this.clip = clip;
        this.length = float.IsFinite(length) && length > 0f ? MathF.Max(length, 0.001f) : clip?.length ?? 1f;
    }

    public string name { get; }

    /// <summary>Seconds from start to end.</summary>
    public float length { get; }

    public bool loop { get; }

    public AnimationClip? clip { get; }
}
