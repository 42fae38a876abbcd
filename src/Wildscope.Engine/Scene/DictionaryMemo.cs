namespace Wildscope.Engine;

/// <summary>Values made on first use and kept by key: meshes, clips and sounds built once, controls registered once.</summary>
public static class DictionaryMemo
{
    /// <summary>The value kept for the key, made (and kept) the first time the key is asked for.</summary>
    public static TValue GetOrMake<TKey, TValue>(this Dictionary<TKey, TValue> made, TKey key, Func<TKey, TValue> make)
        where TKey : notnull
    {
        if (!made.TryGetValue(key, out var value))
        {
            value = make(key);
            made[key] = value;
        }
        return value;
    }
}
