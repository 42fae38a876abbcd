namespace Wildscope.Engine;

/// <summary>
/// Eases a digital axis (keys) towards its target the way a stick would move: rising at
/// <see cref="Sensitivity"/> units per second, falling back at <see cref="Gravity"/>, and snapping
/// through zero when the direction reverses.
/// </summary>
internal sealed class AxisSmoother
{
    public const float Sensitivity = 3f;
    public const float Gravity = 3f;

    public float value { get; private set; }

    /// <summary>Moves the value for one frame of dt real seconds towards a target in −1..1.</summary>
    public void Step(float target, float dt)
    {
        if (target != 0f && value != 0f && MathF.Sign(target) != MathF.Sign(value))
        {
            value = 0f;
        }
        value = target == 0f
            ? Mathf.MoveTowards(value, 0f, Gravity * dt)
            : Mathf.MoveTowards(value, target, Sensitivity * dt);
    }
}
