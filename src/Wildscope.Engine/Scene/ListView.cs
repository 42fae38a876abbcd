using System.Collections;

namespace Wildscope.Engine;

/// <summary>
/// A read-only view of one of the engine's lists (a transform's children, an object's components).
/// A foreach over it takes the list's struct enumerator, so walking the scene every frame allocates
/// nothing; as an <see cref="IReadOnlyList{T}"/> it still serves LINQ and the test assertions.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
    where T : class
{
    private readonly List<T> _list;

    internal ListView(List<T> list) => _list = list;

    public int Count => _list.Count;

    public T this[int index] => _list[index];

    /// <summary>The list's own enumerator, a struct: a change to the list while it runs throws, as it always did.</summary>
    public List<T>.Enumerator GetEnumerator() => _list.GetEnumerator();

    /// <summary>A copy of the items, for loops whose body may change the list.</summary>
    public T[] ToArray() => [.. _list];

    /// <summary>A pooled copy of the items, for per-frame loops whose body may change the list; dispose it.</summary>
    internal PooledSnapshot<T> Snapshot() => new(_list);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();
}
