using Wildscope.Engine;

namespace Wildscope.Shared;

/// <summary>
/// A number between <see cref="Min"/> and <see cref="Max"/>, written in whole <see cref="Step"/>s
/// from the minimum (0: any value). A stored value that is not a number reads as the default, one
/// beyond the range as its nearest end, or as the default where an end would leave the game
/// unplayable (<paramref name="outsideReadsDefault"/>: a look speed of nothing); a write that is not
/// finite stores the default.
/// </summary>
public sealed class FloatSetting(string key, float fallback, float min, float max, float step = 0f, Action? apply = null, bool outsideReadsDefault = false)
    : Setting<float>(key, apply)
{
    public override float Default => fallback;

    public float Min => min;

    public float Max => max;

    public float Step => step;

    protected override float Read() => Prefs.GetFloat(Key, fallback) switch
    {
        float.NaN => fallback,
        var value when value < min || value > max => outsideReadsDefault ? fallback : Math.Clamp(value, min, max),
        var value => value,
    };

    protected override float Hold(float value)
    {
        var held = Math.Clamp(float.IsFinite(value) ? value : fallback, min, max);
        return step > 0f ? Math.Min(min + MathF.Round((held - min) / step) * step, max) : held;
    }

    protected override void Store(float value) => Prefs.SetFloat(Key, value);
}
