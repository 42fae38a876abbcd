using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Wildscope.Engine;

/// <summary>
/// The persistent preference store: int, float and string values by key in a SQLite file, every
/// write committed at once (WAL), every read served from memory. A file that is not a healthy store
/// of ours is moved aside under a timestamped name and a fresh store starts; a folder that cannot be
/// written gives an in-memory store. Either way one error line says what happened, and the game plays on.
/// </summary>
public sealed class PrefStore : IDisposable
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "prefs.db";

    // Marks the file as ours ("WSCP"), so a foreign database is told apart from an empty one.
    private const int ApplicationId = 0x57534350;

    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _insertEvent;
    private bool _writeFailureLogged;

    private PrefStore(string? path)
    {
        FilePath = path;
    }

    /// <summary>The database file, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>True when values will not outlive this run.</summary>
    public bool IsInMemory => FilePath == null;

    /// <summary>A store that lives in memory only.</summary>
    public static PrefStore InMemory()
    {
        var store = new PrefStore(null);
        store.Connect("Data Source=:memory:");
        return store;
    }

    /// <summary>Opens (or creates) the store in a folder, recovering from any bad state on the way.</summary>
    public static PrefStore Open(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Cannot create the data folder {folder} ({e.Message}); progress is kept in memory for this run only");
            return InMemory();
        }
        var path = Path.Combine(folder, FileName);
        var problem = Probe(path, out var salvaged);
        if (problem != null)
        {
            var aside = MoveAside(path, "bad");
            if (aside == null)
            {
                Log.Error($"The preference store {path} is unusable ({problem}) and cannot be moved aside; progress is kept in memory for this run only");
                var memory = InMemory();
                memory.Import(salvaged);
                return memory;
            }
            Log.Error($"The preference store {path} is unusable ({problem}); it was moved to {aside} and a fresh store was started");
        }
        try
        {
            OwnerOnlyFile.Create(path);
            var store = new PrefStore(path);
            store.Connect(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
            store.Import(salvaged);
            return store;
        }
        catch (SqliteException e)
        {
            Log.Error($"Cannot write the preference store {path} ({e.Message}); progress is kept in memory for this run only");
            var memory = InMemory();
            memory.Import(salvaged);
            return memory;
        }
    }

    public bool HasKey(string key)
    {
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    /// <summary>The value under key when it is stored with this kind, else null.</summary>
    public PrefValue? Get(string key, PrefKind kind)
    {
        lock (_gate)
        {
            return _values.TryGetValue(key, out var v) && v.Kind == kind ? v : null;
        }
    }

    /// <summary>Every stored key and value (diagnostics and tests).</summary>
    public IReadOnlyDictionary<string, PrefValue> Snapshot()
    {
        lock (_gate)
        {
            return new Dictionary<string, PrefValue>(_values);
        }
    }

    /// <summary>Stores a value, overwriting whatever was there, and commits it before returning.</summary>
    public void Set(string key, PrefValue value)
    {
        lock (_gate)
        {
            _values[key] = value;
            if (_upsert == null)
            {
                return;
            }
            try
            {
                _upsert.Parameters["$key"].Value = key;
                _upsert.Parameters["$kind"].Value = (int)value.Kind;
                _upsert.Parameters["$value"].Value = ToColumn(value);
                _upsert.ExecuteNonQuery();
            }
            catch (SqliteException e)
            {
                if (!_writeFailureLogged)
                {
                    _writeFailureLogged = true;
                    Log.Error($"Writing the preference store failed ({e.Message}); changes from now on may not be saved");
                }
            }
        }
    }

    /// <summary>Appends one analytics event to the store's event table.</summary>
    public void AddEvent(string name, string? parameter)
    {
        lock (_gate)
        {
            if (_insertEvent == null)
            {
                return;
            }
            try
            {
                _insertEvent.Parameters["$at"].Value = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture);
                _insertEvent.Parameters["$name"].Value = name;
                _insertEvent.Parameters["$parameter"].Value = (object?)parameter ?? DBNull.Value;
                _insertEvent.ExecuteNonQuery();
            }
            catch (SqliteException e)
            {
                if (!_writeFailureLogged)
                {
                    _writeFailureLogged = true;
                    Log.Error($"Writing the preference store failed ({e.Message}); changes from now on may not be saved");
                }
            }
        }
    }

    /// <summary>
    /// Makes sure a table of the game's own exists with at least these columns (besides its integer
    /// id): a missing table is created and missing columns are added; nothing is ever dropped, so a
    /// table from an older or a newer build keeps its rows. False when the store cannot do it.
    /// </summary>
    public bool EnsureTable(string table, IReadOnlyList<(string Name, string Type)> columns)
    {
        CheckName(table);
        foreach (var (name, type) in columns)
        {
            CheckName(name);
            CheckName(type);
        }
        lock (_gate)
        {
            if (_connection == null)
            {
                return false;
            }
            try
            {
                Execute(_connection, $"CREATE TABLE IF NOT EXISTS {table} (id INTEGER PRIMARY KEY)");
                var present = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
                using (var info = _connection.CreateCommand())
                {
                    info.CommandText = $"PRAGMA table_info({table})";
                    using var reader = info.ExecuteReader();
                    while (reader.Read())
                    {
                        present.Add(reader.GetString(1));
                    }
                }
                foreach (var (name, type) in columns)
                {
                    if (!present.Contains(name))
                    {
                        Execute(_connection, $"ALTER TABLE {table} ADD COLUMN {name} {type}");
                    }
                }
                return true;
            }
            catch (SqliteException e)
            {
                Log.Error($"Preparing the store's table {table} failed ({e.Message})");
                return false;
            }
        }
    }

    /// <summary>Appends one row to a table made by <see cref="EnsureTable"/>, every value a parameter, committed before returning. False when it could not be written.</summary>
    public bool AddRow(string table, IReadOnlyList<(string Name, object? Value)> values)
    {
        CheckName(table);
        foreach (var (name, _) in values)
        {
            CheckName(name);
        }
        lock (_gate)
        {
            if (_connection == null)
            {
                return false;
            }
            try
            {
                using var insert = _connection.CreateCommand();
                var names = string.Join(", ", values.Select(v => v.Name));
                var slots = string.Join(", ", values.Select((_, i) => "$v" + i.ToString(CultureInfo.InvariantCulture)));
                insert.CommandText = $"INSERT INTO {table} ({names}) VALUES ({slots})";
                for (var i = 0; i < values.Count; i++)
                {
                    insert.Parameters.AddWithValue("$v" + i.ToString(CultureInfo.InvariantCulture), values[i].Value ?? DBNull.Value);
                }
                insert.ExecuteNonQuery();
                return true;
            }
            catch (SqliteException e)
            {
                Log.Error($"Writing a row of the store's table {table} failed ({e.Message})");
                return false;
            }
        }
    }

    /// <summary>Every row of a table in id order, by column name; empty when the table is missing or unreadable.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, object?>> ReadRows(string table)
    {
        CheckName(table);
        lock (_gate)
        {
            var rows = new List<IReadOnlyDictionary<string, object?>>();
            if (_connection == null)
            {
                return rows;
            }
            try
            {
                using var cmd = _connection.CreateCommand();
                cmd.CommandText = $"SELECT * FROM {table} ORDER BY id";
                using var reader = cmd.ExecuteReader();
                while (reader.Read())
                {
                    var row = new Dictionary<string, object?>(StringComparer.OrdinalIgnoreCase);
                    for (var i = 0; i < reader.FieldCount; i++)
                    {
                        row[reader.GetName(i)] = reader.IsDBNull(i) ? null : reader.GetValue(i);
                    }
                    rows.Add(row);
                }
            }
            catch (SqliteException e)
            {
                Log.Error($"Reading the store's table {table} failed ({e.Message})");
            }
            return rows;
        }
    }

    // Table and column names are the game's own constants; anything else is refused rather than put into SQL.
    private static void CheckName(string name)
    {
        if (name.Length == 0 || !(char.IsAsciiLetter(name[0]) || name[0] == '_') || !name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_'))
        {
            throw new ArgumentException($"Not a plain table or column name: {name}", nameof(name));
        }
    }

    /// <summary>The stored events in order (name, parameter).</summary>
    public IReadOnlyList<(string Name, string? Parameter)> ReadEvents()
    {
        lock (_gate)
        {
            var list = new List<(string, string?)>();
            if (_connection == null)
            {
                return list;
            }
            using var cmd = _connection.CreateCommand();
            cmd.CommandText = "SELECT name, parameter FROM events ORDER BY id";
            using var reader = cmd.ExecuteReader();
            while (reader.Read())
            {
                list.Add((reader.GetString(0), reader.IsDBNull(1) ? null : reader.GetString(1)));
            }
            return list;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _upsert?.Dispose();
            _insertEvent?.Dispose();
            _connection?.Dispose();
            _upsert = null;
            _insertEvent = null;
            _connection = null;
        }
    }

    private static string ConnectionString(string path, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString();

    /// <summary>
    /// Checks an existing file without changing it. Returns null when it is healthy (or absent),
    /// else why it is not; salvaged receives whatever values could still be read.
    /// </summary>
    private static string? Probe(string path, out Dictionary<string, PrefValue> salvaged)
    {
        salvaged = [];
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            if (new FileInfo(path).Length == 0)
            {
                return "the file is empty";
            }
            var writable = CanWrite(path);
            // A WAL database needs its shared-memory file even to be read, which a file (or folder)
            // we may not write cannot give; read such a file as immutable to salvage its values.
            var source = writable ? path : new Uri(path).AbsoluteUri + "?immutable=1";
            using var connection = new SqliteConnection(ConnectionString(source, SqliteOpenMode.ReadOnly));
            connection.Open();
            var check = Scalar(connection, "PRAGMA quick_check");
            if (!string.Equals(check as string, "ok", StringComparison.Ordinal))
            {
                return $"integrity check failed: {check}";
            }
            var appId = Convert.ToInt32(Scalar(connection, "PRAGMA application_id"), CultureInfo.InvariantCulture);
            var tables = Convert.ToInt32(Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE type = 'table'"), CultureInfo.InvariantCulture);
            if (appId != ApplicationId)
            {
                return tables == 0 ? null : "it is a database of another program";
            }
            if (!HasColumns(connection, "prefs", "key", "kind", "value"))
            {
                return "its preference table has an unknown layout";
            }
            ReadAll(connection, salvaged);
            connection.Close();
            if (!writable)
            {
                return "the file cannot be written";
            }
            return null;
        }
        catch (SqliteException e)
        {
            return e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private static bool CanWrite(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool HasColumns(SqliteConnection connection, string table, params string[] columns)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = $"PRAGMA table_info({table})";
        using var reader = cmd.ExecuteReader();
        var found = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        while (reader.Read())
        {
            found.Add(reader.GetString(1));
        }
        return columns.All(found.Contains);
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    private static void ReadAll(SqliteConnection connection, Dictionary<string, PrefValue> into)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var kind = (PrefKind)reader.GetInt32(1);
            var value = FromColumn(kind, reader.IsDBNull(2) ? null : reader.GetValue(2));
            if (value != null)
            {
                into[key] = value.Value;
            }
        }
    }

    private static object ToColumn(PrefValue value) => value.Kind switch
    {
        PrefKind.Int => value.Int,
        // SQLite turns a NaN REAL into NULL, so values that are not finite are kept as text.
        PrefKind.Float => float.IsFinite(value.Float) ? (double)value.Float : value.Float.ToString("R", CultureInfo.InvariantCulture),
        _ => value.String ?? "",
    };

    private static PrefValue? FromColumn(PrefKind kind, object? raw)
    {
        switch (kind)
        {
            case PrefKind.Int when raw is long l:
                return PrefValue.Of(unchecked((int)l));
            case PrefKind.Float when raw is double d:
                return PrefValue.Of((float)d);
            case PrefKind.Float when raw is long l:
                return PrefValue.Of((float)l);
            case PrefKind.Float when raw is string s && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                return PrefValue.Of(f);
            case PrefKind.String when raw is string s:
                return PrefValue.Of(s);
            default:
                return null;
        }
    }

    /// <summary>
    /// Moves the store file of a folder (with its journal files) aside under a timestamped name, so
    /// the next open starts fresh; the file's new path, or null when the folder has no store or it
    /// cannot be moved. Call it while no store is open on that folder.
    /// </summary>
    public static string? SetAside(string folder)
    {
        var path = Path.Combine(folder, FileName);
        return File.Exists(path) ? MoveAside(path, "old") : null;
    }

    private static string? MoveAside(string path, string label)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.{label}-{stamp}";
        for (var n = 2; File.Exists(target); n++)
        {
            target = $"{path}.{label}-{stamp}-{n}";
        }
        try
        {
            File.Move(path, target);
            foreach (var suffix in new[] { "-wal", "-shm" })
            {
                if (File.Exists(path + suffix))
                {
                    File.Move(path + suffix, target + suffix);
                }
            }
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Connect(string connectionString)
    {
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode=WAL");
            // With WAL, NORMAL keeps every committed write through a crash of the process;
            // only a power cut can lose the last few.
            Execute(connection, "PRAGMA synchronous=NORMAL");
            Execute(connection, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value)");
            Execute(connection, "CREATE TABLE IF NOT EXISTS events (id INTEGER PRIMARY KEY AUTOINCREMENT, at TEXT NOT NULL, name TEXT NOT NULL, parameter TEXT)");
            Execute(connection, $"PRAGMA application_id={ApplicationId}");
            ReadAll(connection, _values);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        _connection = connection;
        _upsert = connection.CreateCommand();
        _upsert.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        _upsert.Parameters.Add(new SqliteParameter("$key", ""));
        _upsert.Parameters.Add(new SqliteParameter("$kind", 0));
        _upsert.Parameters.Add(new SqliteParameter("$value", 0));
        _upsert.Prepare();
        _insertEvent = connection.CreateCommand();
        _insertEvent.CommandText = "INSERT INTO events (at, name, parameter) VALUES ($at, $name, $parameter)";
        _insertEvent.Parameters.Add(new SqliteParameter("$at", ""));
        _insertEvent.Parameters.Add(new SqliteParameter("$name", ""));
        _insertEvent.Parameters.Add(new SqliteParameter("$parameter", DBNull.Value));
        _insertEvent.Prepare();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private void Import(Dictionary<string, PrefValue> values)
    {
        foreach (var (key, value) in values)
        {
            if (!_values.ContainsKey(key))
            {
                Set(key, value);
            }
        }
    }
}
