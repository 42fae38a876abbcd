using System.Globalization;

namespace Wildscope.Bench;

/// <summary>The rows of one benchmark run, printed as an aligned table.</summary>
public sealed class ResultTable
{
    private readonly List<(string Name, string Value, string Note)> _rows = [];

    public void Add(string name, double value, string unit, string note = "") =>
        _rows.Add((name, value.ToString("0.###", CultureInfo.InvariantCulture) + " " + unit, note));

    public void Print()
    {
        var nameWidth = _rows.Count == 0 ? 10 : _rows.Max(r => r.Name.Length);
        var valueWidth = _rows.Count == 0 ? 10 : _rows.Max(r => r.Value.Length);
        foreach (var (name, value, note) in _rows)
        {
            Console.WriteLine($"{name.PadRight(nameWidth)}  {value.PadLeft(valueWidth)}  {note}");
        }
    }

    /// <summary>The value at a quantile (0 to 1) of sorted samples.</summary>
    public static double Quantile(List<double> sorted, double q) => sorted.Count == 0 ? 0 : sorted[(int)Math.Min(sorted.Count - 1, Math.Round(q * (sorted.Count - 1)))];
}
