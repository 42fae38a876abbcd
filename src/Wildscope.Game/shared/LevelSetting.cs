using Wildscope.Engine;

namespace Wildscope.Shared;

/// <summary>
/// A whole number from a fixed list of <see cref="Levels"/>; any other number, stored or written,
/// becomes the list's own by <paramref name="snap"/> (the one below, or the nearest).
/// </summary>
public sealed class LevelSetting(string key, IReadOnlyList<int> levels, Func<int> fallback, Func<IReadOnlyList<int>, int, int> snap, Action? apply = null)
    : Setting<int>(key, apply)
{
    public IReadOnlyList<int> Levels => levels;

    public override int Default => fallback();

    protected override int Read() => snap(levels, Prefs.GetInt(Key, fallback()));

    protected override int Hold(int value) => snap(levels, value);

    protected override void Store(int value) => Prefs.SetInt(Key, value);
}
