namespace Wildscope.Engine;

/// <summary>Every per-run holder made so far, reset in the order they were made (their classes' first use).</summary>
internal static class PerRunRegistry
{
    private static readonly List<IPerRun> Holders = [];

    public static void Add(IPerRun holder)
    {
        lock (Holders)
        {
            Holders.Add(holder);
        }
    }

    public static void ResetAll()
    {
        IPerRun[] holders;
        lock (Holders)
        {
            holders = [.. Holders];
        }
        foreach (var holder in holders)
        {
            holder.Reset();
        }
    }
}
