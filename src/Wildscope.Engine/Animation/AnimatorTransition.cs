namespace Wildscope.Engine;

/// <summary>
/// A way from one animator state to another: taken when its trigger is set (which uses the trigger
/// up), or, without a trigger, when the state it leaves reaches its end. From
/// <see cref="Animator.AnyState"/> it leaves whatever state is current, except its own target.
/// </summary>
public sealed class AnimatorTransition(string from, string to, string? trigger, float duration)
{
    public string from { get; } = from;

    public string to { get; } = to;

    /// <summary>The trigger that takes it, or null for a transition at the end of the state.</summary>
    public string? trigger { get; } = trigger;

    /// <summary>Seconds over which the two states' poses blend.</summary>
    public float duration { get; } = float.IsFinite(duration) ? MathF.Max(0f, duration) : 0f;
}
