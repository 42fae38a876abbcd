using System.Globalization;

namespace Wildscope.Bench;

/// <summary>The machine's load average (Linux's /proc/loadavg), printed beside figures that other work on the machine slows.</summary>
public static class LoadAverage
{
    /// <summary>The 1, 5 and 15 minute load averages, or null where the system does not tell them.</summary>
    public static double[]? Read()
    {
        const string path = "/proc/loadavg";
        if (!File.Exists(path))
        {
            return null;
        }
        var fields = File.ReadAllText(path).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return fields.Length < 3 ? null : [.. fields.Take(3).Select(f => double.Parse(f, CultureInfo.InvariantCulture))];
    }

    /// <summary>A row of the load now, with the core count, under that name.</summary>
    public static void Add(ResultTable table, string name)
    {
        if (Read() is { } load)
        {
            table.Add(name, load[0], "", FormattableString.Invariant($"1, 5 and 15 minutes: {load[0]:0.##}, {load[1]:0.##}, {load[2]:0.##}; {Environment.ProcessorCount} cores"));
        }
        else
        {
            table.NotMeasured(name, "this system does not tell its load average");
        }
    }
}
