using System.Globalization;

namespace Wildscope.Engine;

/// <summary>
/// The store's reusable row for one of the game's own tables (see <see cref="PrefStore.Row"/>):
/// its values are filled in column order, then <see cref="PrefStore.AddRow(StoreRow)"/> writes
/// them, without a new object per value or per row.
/// </summary>
public sealed class StoreRow
{
    private readonly Value[] _values;

    internal StoreRow(string table, IReadOnlyList<(string Name, string Type)> columns)
    {
        Table = table;
        Columns = [.. columns.Select(c => c.Name)];
        _values = new Value[Columns.Length];
        Parameters = [.. Columns.Select((_, i) => "?" + (i + 1).ToString(CultureInfo.InvariantCulture))];
        Sql = $"INSERT INTO {table} ({string.Join(", ", Columns)}) VALUES ({string.Join(", ", Parameters)})";
    }

    public string Table { get; }

    internal string[] Columns { get; }

    internal string Sql { get; }

    /// <summary>The insert's parameter names, one per column.</summary>
    internal string[] Parameters { get; }

    /// <summary>The row's insert, compiled on the store's connection when first written; dropped when the connection closes.</summary>
    internal StoreStatement? Statement { get; set; }

    /// <summary>How many values have been filled in since the row was handed out.</summary>
    internal int Filled { get; private set; }

    /// <summary>A whole number; null is stored as NULL.</summary>
    public StoreRow Int(long? value) => Next(value is { } v ? new Value(ValueKind.Int, v, 0d, null, default) : default);

    public StoreRow Real(double value) => Next(new Value(ValueKind.Real, 0L, value, null, default));

    /// <summary>A text; null is stored as NULL.</summary>
    public StoreRow Text(string? value) => Next(value == null ? default : new Value(ValueKind.Text, 0L, 0d, value, default));

    /// <summary>A moment, stored as its round-trip text ("O").</summary>
    public StoreRow Time(DateTime value) => Next(new Value(ValueKind.Time, 0L, 0d, null, value));

    /// <summary>Empties the row for the next write.</summary>
    internal StoreRow Clear()
    {
        Array.Clear(_values);
        Filled = 0;
        return this;
    }

    /// <summary>Binds every value to the row's statement.</summary>
    internal void BindTo(StoreStatement statement)
    {
        for (var i = 0; i < _values.Length; i++)
        {
            var v = _values[i];
            switch (v.Kind)
            {
                case ValueKind.Int:
                    statement.Int(i, v.Int);
                    break;
                case ValueKind.Real:
                    statement.Real(i, v.Real);
                    break;
                case ValueKind.Text:
                    statement.Text(i, v.Text);
                    break;
                case ValueKind.Time:
                    statement.Time(i, v.Time);
                    break;
                default:
                    statement.Null(i);
                    break;
            }
        }
    }

    private StoreRow Next(Value value)
    {
        if (Filled == _values.Length)
        {
            throw new InvalidOperationException($"A row of {Table} has {_values.Length} columns.");
        }
        _values[Filled++] = value;
        return this;
    }

    private enum ValueKind
    {
        Null,
        Int,
        Real,
        Text,
        Time,
    }

    private readonly record struct Value(ValueKind Kind, long Int, double Real, string? Text, DateTime Time);
}
