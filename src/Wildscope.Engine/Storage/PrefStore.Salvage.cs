using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Wildscope.Engine;

/// <summary>
/// What can still be read of a damaged store, carried into the fresh one that replaces it. The
/// preference rows come first (read past the table's index, so a torn index loses none of them);
/// then every other table of the game's own, row by row in the order the file keeps them, up to the
/// first row that cannot be read. The damaged file itself is kept aside untouched.
/// </summary>
public sealed partial class PrefStore
{
    /// <summary>What a damaged store's salvage kept and lost, for the player; null when nothing was salvaged.</summary>
    public string? Recovery { get; private set; }

    /// <summary>Carries the journal's tables of the file set aside into this store; call with the store connected, under the gate.</summary>
    private void CarryTables(string aside, int values)
    {
        var kept = new List<string> { values == 1 ? "your progress (1 value)" : $"your progress ({values} values)" };
        var lost = new List<string>();
        try
        {
            using var old = new SqliteConnection(ConnectionString(new Uri(aside).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly));
            old.Open();
            foreach (var table in GameTables(old))
            {
                var (copied, total) = CarryTable(old, table);
                if (copied == 0 && total == 0)
                {
                    continue;
                }
                if (total == copied)
                {
                    kept.Add($"{table}: all {copied} rows");
                }
                else
                {
                    kept.Add($"{table}: {copied} rows");
                    lost.Add(total is { } all ? $"{all - copied} rows of {table}" : $"the rest of {table}");
                }
            }
        }
        catch (SqliteException e)
        {
            lost.Add($"the journal's tables ({e.Message})");
        }
        Recovery = $"Your save was damaged and has been repaired. Kept {string.Join(", ", kept)}" + (lost.Count > 0 ? $"; lost {string.Join(", ", lost)}." : "; nothing was lost.");
        Log.Warning($"{Recovery} The damaged file is kept as {aside}");
    }

    /// <summary>The tables of the game's own in a store file, the preferences excepted.</summary>
    private static List<string> GameTables(SqliteConnection connection)
    {
        var tables = new List<string>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table' ORDER BY rowid";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is string name && IsPlainName(name) && name != "prefs" && !name.StartsWith("sqlite", StringComparison.OrdinalIgnoreCase))
            {
                tables.Add(name);
            }
        }
        return tables;
    }

    /// <summary>Copies one table's readable rows; the rows copied, and how many it had when that can still be counted.</summary>
    private (int Copied, long? Total) CarryTable(SqliteConnection old, string table)
    {
        var columns = Columns(old, table);
        if (columns.Count == 0 || !EnsureTable(table, [.. columns.Where(c => c.Name != "id")]))
        {
            return (0, CountRows(old, table));
        }
        var copied = 0;
        using var transaction = _connection!.BeginTransaction();
        using var insert = _connection.CreateCommand();
        insert.Transaction = transaction;
        insert.CommandText = $"INSERT OR IGNORE INTO {table} ({string.Join(", ", columns.Select(c => c.Name))}) VALUES ({string.Join(", ", columns.Select((_, i) => "$v" + i.ToString(CultureInfo.InvariantCulture)))})";
        var parameters = columns.Select((_, i) => insert.Parameters.Add(new SqliteParameter("$v" + i.ToString(CultureInfo.InvariantCulture), null))).ToArray();
        try
        {
            using var select = old.CreateCommand();
            select.CommandText = $"SELECT {string.Join(", ", columns.Select(c => c.Name))} FROM {table} NOT INDEXED";
            using var reader = select.ExecuteReader();
            while (reader.Read())
            {
                for (var i = 0; i < parameters.Length; i++)
                {
                    parameters[i].Value = reader.GetValue(i);
                }
                insert.ExecuteNonQuery();
                copied++;
            }
        }
        catch (SqliteException)
        {
            // A page that cannot be read ends the table: what came before it is kept.
        }
        transaction.Commit();
        return (copied, CountRows(old, table));
    }

    private static List<(string Name, string Type)> Columns(SqliteConnection connection, string table)
    {
        var columns = new List<(string, string)>();
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA table_info({table})";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(1) is string name && IsPlainName(name))
            {
                var type = reader.GetValue(2) as string ?? "";
                columns.Add((name, IsPlainName(type) ? type : "BLOB"));
            }
        }
        return columns;
    }

    private static long? CountRows(SqliteConnection connection, string table)
    {
        try
        {
            return Convert.ToInt64(Scalar(connection, $"SELECT count(*) FROM {table} NOT INDEXED"), CultureInfo.InvariantCulture);
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    private static bool IsPlainName(string name) =>
        name.Length > 0 && (char.IsAsciiLetter(name[0]) || name[0] == '_') && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
}
