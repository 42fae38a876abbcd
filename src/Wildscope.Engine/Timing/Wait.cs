namespace Wildscope.Engine;

/// <summary>What a routine yields to pause itself: game seconds, real seconds, the next frame or a condition.</summary>
public abstract class Wait
{
    /// <summary>Resume in the next frame.</summary>
    public static readonly Wait NextFrame = new FrameWait();

    /// <summary>Resume once this many seconds of game time have passed (never while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, realtime: false);

    /// <summary>Resume once this many seconds of real time have passed, whatever the time scale.</summary>
    public static Wait Realtime(float seconds) => new SecondsWait(seconds, realtime: true);

    /// <summary>Resume in the first frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition);

    internal abstract void Begin();

    internal abstract bool IsOver();

    private sealed class FrameWait : Wait
    {
        internal override void Begin()
        {
        }

        internal override bool IsOver() => true;
    }

    private sealed class SecondsWait(float seconds, bool realtime) : Wait
    {
        private float _due;

        internal override void Begin() => _due = Now() + seconds;

        internal override bool IsOver() => Now() >= _due;

        private float Now() => realtime ? Time.unscaledTime : Time.time;
    }

    private sealed class ConditionWait(Func<bool> condition) : Wait
    {
        internal override void Begin()
        {
        }

        internal override bool IsOver() => condition();
    }
}
