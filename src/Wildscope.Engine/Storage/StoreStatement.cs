using System.Buffers;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Wildscope.Engine;

/// <summary>
/// A write the store makes again and again, compiled once on its connection: each run rebinds the
/// values and steps the compiled statements, and every statement commits on its own as it ends,
/// exactly as a command would. It is driven through SQLite's own interface, since a command
/// allocates a reader and boxes its values on every run, and a kill's frame writes a journal row
/// and the new cash. A failed run leaves it ready for the next and throws the
/// <see cref="SqliteException"/> a command would.
/// </summary>
internal sealed class StoreStatement : IDisposable
{
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteRow = 100;
    private const int SqliteDone = 101;

    // As a command does: a busy file is tried again for up to its default timeout.
    private static readonly TimeSpan BusyTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan BusyPause = TimeSpan.FromMilliseconds(20);

    // Texts this long or shorter are encoded on the stack.
    private const int StackBytes = 512;

    private readonly sqlite3 _db;
    private readonly sqlite3_stmt[] _parts;

    // For each part, the position of each named parameter in it (0 where the part lacks it).
    private readonly int[][] _slots;

    private StoreStatement(sqlite3 db, sqlite3_stmt[] parts, int[][] slots)
    {
        _db = db;
        _parts = parts;
        _slots = slots;
    }

    /// <summary>Compiles every statement of the SQL on an open connection, with its parameters named in the order the binds give them.</summary>
    public static StoreStatement Prepare(SqliteConnection connection, string sql, params string[] parameters)
    {
        var db = connection.Handle ?? throw new InvalidOperationException("The connection is not open.");
        var parts = new List<sqlite3_stmt>();
        try
        {
            var rest = sql;
            while (rest.Trim().Length > 0)
            {
                var rc = raw.sqlite3_prepare_v2(db, rest, out var statement, out var tail);
                if (rc != 0)
                {
                    SqliteException.ThrowExceptionForRC(rc, db);
                }
                // Only a comment or a stray semicolon was left.
                if (statement == null || statement.IsInvalid)
                {
                    break;
                }
                parts.Add(statement);
                rest = tail ?? "";
            }
        }
        catch
        {
            parts.ForEach(p => p.Dispose());
            throw;
        }
        var slots = parts.Select(p => parameters.Select(name => raw.sqlite3_bind_parameter_index(p, name)).ToArray()).ToArray();
        return new StoreStatement(db, [.. parts], slots);
    }

    public void Int(int parameter, long value)
    {
        for (var i = 0; i < _parts.Length; i++)
        {
            if (_slots[i][parameter] is var slot and > 0)
            {
                raw.sqlite3_bind_int64(_parts[i], slot, value);
            }
        }
    }

    public void Real(int parameter, double value)
    {
        for (var i = 0; i < _parts.Length; i++)
        {
            if (_slots[i][parameter] is var slot and > 0)
            {
                raw.sqlite3_bind_double(_parts[i], slot, value);
            }
        }
    }

    public void Null(int parameter)
    {
        for (var i = 0; i < _parts.Length; i++)
        {
            if (_slots[i][parameter] is var slot and > 0)
            {
                raw.sqlite3_bind_null(_parts[i], slot);
            }
        }
    }

    /// <summary>Binds a text, encoded without a new string or array for all but the longest.</summary>
    public void Text(int parameter, ReadOnlySpan<char> value)
    {
        var length = Encoding.UTF8.GetMaxByteCount(value.Length);
        byte[]? rented = null;
        var buffer = length <= StackBytes ? stackalloc byte[StackBytes] : (rented = ArrayPool<byte>.Shared.Rent(length));
        try
        {
            Utf8(parameter, buffer[..Encoding.UTF8.GetBytes(value, buffer)]);
        }
        finally
        {
            if (rented != null)
            {
                ArrayPool<byte>.Shared.Return(rented);
            }
        }
    }

    /// <summary>Binds a moment as its round-trip text ("O"), as the store has always written times.</summary>
    public void Time(int parameter, DateTime value)
    {
        Span<byte> buffer = stackalloc byte[64];
        value.TryFormat(buffer, out var written, "O", CultureInfo.InvariantCulture);
        Utf8(parameter, buffer[..written]);
    }

    /// <summary>Runs every statement to its end; each commits as it ends. Throws as a command would when one fails, leaving all ready to run again.</summary>
    public void Run()
    {
        foreach (var part in _parts)
        {
            var started = Stopwatch.GetTimestamp();
            while (true)
            {
                var rc = raw.sqlite3_step(part);
                if (rc == SqliteRow)
                {
                    continue;
                }
                raw.sqlite3_reset(part);
                if (rc == SqliteDone)
                {
                    break;
                }
                if (rc is SqliteBusy or SqliteLocked && Stopwatch.GetElapsedTime(started) < BusyTimeout)
                {
                    Thread.Sleep(BusyPause);
                    continue;
                }
                SqliteException.ThrowExceptionForRC(rc, _db);
            }
        }
    }

    public void Dispose()
    {
        foreach (var part in _parts)
        {
            part.Dispose();
        }
    }

    private void Utf8(int parameter, ReadOnlySpan<byte> text)
    {
        for (var i = 0; i < _parts.Length; i++)
        {
            if (_slots[i][parameter] is var slot and > 0)
            {
                // An empty span has no address, which SQLite would take for NULL: the empty text is bound as such.
                _ = text.IsEmpty ? raw.sqlite3_bind_text(_parts[i], slot, "") : raw.sqlite3_bind_text(_parts[i], slot, text);
            }
        }
    }
}
