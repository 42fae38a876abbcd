using Wildscope.Engine;

namespace Wildscope.Shared;

/// <summary>
/// One of an enumeration's values, stored as its number; a stored number that names none reads as
/// the default, a fixed one or one the host decides. Read every frame by the hunt, so it looks values up in its own lists rather than
/// boxing them through <see cref="Enum"/>.
/// </summary>
public sealed class ChoiceSetting<TEnum> : Setting<TEnum>
    where TEnum : struct, Enum
{
    private readonly Func<TEnum> _fallback;
    private readonly TEnum[] _values = Enum.GetValues<TEnum>();
    private readonly int[] _numbers;

    public ChoiceSetting(string key, TEnum fallback, Action? apply = null)
        : this(key, () => fallback, apply)
    {
    }

    public ChoiceSetting(string key, Func<TEnum> fallback, Action? apply = null)
        : base(key, apply)
    {
        _fallback = fallback;
        _numbers = [.. _values.Select(v => Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture))];
    }

    public override TEnum Default => _fallback();

    protected override TEnum Read()
    {
        var index = Array.IndexOf(_numbers, Prefs.GetInt(Key, Number(Default)));
        return index >= 0 ? _values[index] : Default;
    }

    protected override TEnum Hold(TEnum value) => Array.IndexOf(_values, value) >= 0 ? value : Default;

    protected override void Store(TEnum value) => Prefs.SetInt(Key, Number(value));

    private int Number(TEnum value) => _numbers[Array.IndexOf(_values, value)];
}
