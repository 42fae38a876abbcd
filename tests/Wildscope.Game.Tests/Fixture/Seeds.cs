using System.Collections;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Game.Tests;

/// <summary>
/// Prefs stored before a game starts, built up a value at a time. A key set twice keeps its place
/// and takes the later value, so a start's defaults can be overridden by the test's own.
/// </summary>
public sealed class Seeds : IEnumerable<KeyValuePair<string, PrefValue>>
{
    private readonly List<KeyValuePair<string, PrefValue>> _values = [];
    private int? _rifle;

    public Seeds Set(string key, PrefValue value)
    {
        var at = _values.FindIndex(v => v.Key == key);
        if (at >= 0)
        {
            _values[at] = new(key, value);
        }
        else
        {
            _values.Add(new(key, value));
        }
        return this;
    }

    public Seeds Set(string key, int value) => Set(key, PrefValue.Of(value));

    public Seeds Set(string key, float value) => Set(key, PrefValue.Of(value));

    public Seeds Set(string key, string value) => Set(key, PrefValue.Of(value));

    /// <summary>These values with every value of another set over them.</summary>
    public Seeds With(Seeds? more)
    {
        foreach (var (key, value) in more?._values ?? [])
        {
            Set(key, value);
        }
        if (more?._rifle is { } rifle)
        {
            Rifle(rifle);
        }
        return this;
    }

    /// <summary>The species picked for the next mission (1 is the deer).</summary>
    public Seeds Species(int animal) => Set(PrefKeys.AnimalNumber, animal);

    public Seeds Level(int level) => Set(PrefKeys.LevelNumber, level);

    public Seeds Cash(int cash) => Set(PrefKeys.Cash, cash);

    /// <summary>The sound switch: 1 on, 0 off.</summary>
    public Seeds Sound(int on) => Set(PrefKeys.Sound, on);

    /// <summary>This rifle bought, equipped and current; a later call replaces the earlier rifle.</summary>
    public Seeds Rifle(int rifle)
    {
        if (_rifle is { } earlier)
        {
            _values.RemoveAll(v => v.Key == PrefKeys.BuyItem(earlier));
        }
        _rifle = rifle;
        return Set(PrefKeys.BuyItem(rifle), 1).Set(PrefKeys.EquipeItem, rifle).Set(PrefKeys.CurrentItem, rifle);
    }

    public IEnumerator<KeyValuePair<string, PrefValue>> GetEnumerator() => _values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
