using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// A copy of a list in an array kept for reuse, for loops whose callbacks may change the list they
/// walk (a behaviour that adds a component, a child destroyed on disable). Dispose hands the array
/// back cleared. The arrays are the engine's own, per thread, and never trimmed: the shared array
/// pool drops its arrays when a full collection finds memory scarce, and a frame would then pay for
/// new ones at a moment no run can foresee.
/// </summary>
internal readonly ref struct PooledSnapshot<T> where T : class
{
    private readonly T[] _items;

    public PooledSnapshot(List<T> source)
    {
        Count = source.Count;
        _items = Buffers.Rent(Count);
        source.CopyTo(_items);
    }

    public int Count { get; }

    public T this[int index] => _items[index];

    public void Dispose()
    {
        Array.Clear(_items, 0, Count);
        Buffers.Return(_items);
    }

    /// <summary>Spare arrays of this thread, longest first; snapshots nest (a destroy inside a disable), so there may be several.</summary>
    private static class Buffers
    {
        private const int Smallest = 16;

        [ThreadStatic]
        private static List<T[]>? _spare;

        public static T[] Rent(int count)
        {
            var spare = _spare ??= new List<T[]>(8);
            for (var i = spare.Count - 1; i >= 0; i--)
            {
                var array = spare[i];
                if (array.Length >= count)
                {
                    spare.RemoveAt(i);
                    return array;
                }
            }
            return new T[Math.Max(Smallest, (int)BitOperations.RoundUpToPowerOf2((uint)count))];
        }

        public static void Return(T[] array)
        {
            var spare = _spare ??= new List<T[]>(8);
            // Kept in order of length, so a rent takes the shortest array that fits.
            var at = spare.Count;
            while (at > 0 && spare[at - 1].Length < array.Length)
            {
                at--;
            }
            spare.Insert(at, array);
        }
    }
}
