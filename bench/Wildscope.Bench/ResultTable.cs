using System.Globalization;
using System.Text.Json;

namespace Wildscope.Bench;

/// <summary>The rows of one benchmark run, printed as an aligned table and written as JSON.</summary>
public sealed class ResultTable
{
    private readonly List<Row> _rows = [];

    /// <summary>One figure: its value, the spread over repeated runs (min to max, when repeated) and a note.</summary>
    public sealed record Row(string Name, double? Value, string Unit, double? Min = null, double? Max = null, string Note = "");

    public IReadOnlyList<Row> Rows => _rows;

    public void Add(string name, double value, string unit, string note = "") => _rows.Add(new Row(name, value, unit, Note: note));

    /// <summary>A figure measured once per run: the median of the runs, with their range as the spread.</summary>
    public void AddRuns(string name, IReadOnlyCollection<double> perRun, string unit, string note = "")
    {
        var sorted = perRun.Order().ToList();
        _rows.Add(new Row(name, Quantile(sorted, 0.5), unit, sorted[0], sorted[^1], note));
    }

    /// <summary>A figure that could not be taken on this machine, with the reason.</summary>
    public void NotMeasured(string name, string why) => _rows.Add(new Row(name, null, "", Note: "not measured: " + why));

    public void Print()
    {
        var cells = _rows.Select(r => (r.Name, Value: Value(r), Spread: Spread(r), r.Note)).ToList();
        var nameWidth = cells.Count == 0 ? 10 : cells.Max(c => c.Name.Length);
        var valueWidth = cells.Count == 0 ? 10 : cells.Max(c => c.Value.Length);
        var spreadWidth = cells.Count == 0 ? 10 : cells.Max(c => c.Spread.Length);
        foreach (var (name, value, spread, note) in cells)
        {
            Console.WriteLine($"{name.PadRight(nameWidth)}  {value.PadLeft(valueWidth)}  {spread.PadRight(spreadWidth)}  {note}".TrimEnd());
        }
    }

    public void WriteJson(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var options = new JsonSerializerOptions { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };
        File.WriteAllText(path, JsonSerializer.Serialize(_rows, options));
    }

    /// <summary>The value at a quantile (0 to 1) of sorted samples.</summary>
    public static double Quantile(List<double> sorted, double q) => sorted.Count == 0 ? 0 : sorted[(int)Math.Min(sorted.Count - 1, Math.Round(q * (sorted.Count - 1)))];

    private static string Number(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    private static string Value(Row row) => row.Value is { } value ? Number(value) + " " + row.Unit : "—";

    private static string Spread(Row row) => row.Min is { } min && row.Max is { } max ? $"[{Number(min)} – {Number(max)}]" : "";
}
