using System.Reflection;

namespace Wildscope.Engine;

/// <summary>Behaviours of one per-frame phase, kept in creation order; only types that override the phase join.</summary>
internal sealed class PhaseList(string method)
{
    private static readonly Dictionary<(Type, string), bool> OverrideCache = [];

    // A slot is emptied (null) when its behaviour moves to the end, so a phase under way is not
    // shifted; empty slots go at the next compaction.
    private readonly List<Behaviour?> _items = [];

    public void AddIfOverridden(Behaviour b, Type type)
    {
        if (Overrides(type, method))
        {
            _items.Add(b);
        }
    }

    public void Run(Action<Behaviour> call)
    {
        var count = _items.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _items[i];
            if (b == null || !b.Started || !b.IsLive || b.destroyed)
            {
                continue;
            }
            try
            {
                call(b);
            }
            catch (Exception e)
            {
                FailureReport.Behaviour(b, e);
            }
        }
    }

    public void Compact() => _items.RemoveAll(b => b == null || b.destroyed);

    /// <summary>Moves a behaviour of this phase to its end, as if it had just been added.</summary>
    public void MoveToEnd(Behaviour b)
    {
        var i = _items.IndexOf(b);
        if (i >= 0)
        {
            _items[i] = null;
            _items.Add(b);
        }
    }

    private static bool Overrides(Type type, string name)
    {
        lock (OverrideCache)
        {
            if (!OverrideCache.TryGetValue((type, name), out var result))
            {
                var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
                result = m != null && m.DeclaringType != typeof(Behaviour);
                OverrideCache[(type, name)] = result;
            }
            return result;
        }
    }
}
