namespace Wildscope.Engine;

/// <summary>The playback of one clip on an <see cref="AnimationPlayer"/>: its time, speed, weight and whether it plays.</summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip)
    {
        this.clip = clip;
        wrapMode = clip.wrapMode;
    }

    public AnimationClip clip { get; }

    public string name => clip.name;

    /// <summary>Seconds since it started (growing past the length while it loops).</summary>
    public float time { get; set; }

    /// <summary>Time as a share of the length: 0 at the start, 1 at the end of the first run.</summary>
    public float normalizedTime
    {
        get => time / clip.length;
        set => time = value * clip.length;
    }

    public float length => clip.length;

    /// <summary>Playback rate; 1 plays at clip speed.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Its share in the blended pose, 0 to 1; changes during a cross-fade.</summary>
    public float weight { get; internal set; }

    /// <summary>True while it plays.</summary>
    public bool enabled { get; internal set; }

    public WrapMode wrapMode { get; set; }

    /// <summary>The weight a fade is heading for, and how fast (weight per second).</summary>
    internal float TargetWeight { get; set; }

    internal float FadeSpeed { get; set; }

    /// <summary>Stop once a fade-out reaches zero.</summary>
    internal bool StopWhenFaded { get; set; }

    /// <summary>Stop at the end of the current run, whatever the wrap mode: something is queued behind it.</summary>
    internal bool FinishRun { get; set; }

    /// <summary>The clip time to sample, following the wrap mode.</summary>
    internal float SampleTime => wrapMode == WrapMode.Loop ? Mathf.Repeat(time, clip.length) : Math.Clamp(time, 0f, clip.length);

    internal void Start(float startWeight)
    {
        enabled = true;
        time = 0f;
        weight = startWeight;
        TargetWeight = startWeight;
        StopWhenFaded = false;
        FinishRun = false;
    }

    /// <summary>Back to what a state made now would be, for a pooled copy's next life.</summary>
    internal void Forget()
    {
        Halt();
        speed = 1f;
        FadeSpeed = 0f;
        wrapMode = clip.wrapMode;
    }

    internal void Halt()
    {
        enabled = false;
        time = 0f;
        weight = 0f;
        TargetWeight = 0f;
        StopWhenFaded = false;
        FinishRun = false;
    }
}
