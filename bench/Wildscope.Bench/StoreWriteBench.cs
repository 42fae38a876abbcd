/*
 * Times 2,000 single writes to a preference store opened in a uniquely named temp folder, then
 * reports the median and p99. The store is disposed on leaving the try block, before the finally
 * block deletes its folder.
 */
using System.Diagnostics;
using Wildscope.Engine;

namespace Wildscope.Bench;

/// <summary>Latency of one committed preference write, to a real file in a temp folder.</summary>
public static class StoreWriteBench
{
    public static void Run(ResultTable table)
    {
        var folder = Path.Combine(Path.GetTempPath(), "wildscope-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var store = PrefStore.Open(folder);
            var samples = new List<double>();
            for (var i = 0; i < 2000; i++)
            {
                var start = Stopwatch.GetTimestamp();
                // The value changes on each pass, so no write repeats the one before it.
                store.Set("Cash", PrefValue.Of(i));
                samples.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
            }
            samples.Sort();
            table.Add("Prefs.SetInt median", ResultTable.Quantile(samples, 0.5), "µs");
            table.Add("Prefs.SetInt p99", ResultTable.Quantile(samples, 0.99), "µs");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
