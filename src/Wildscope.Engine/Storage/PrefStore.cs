using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Wildscope.Engine;

/// <summary>
/// The persistent preference store: int, float and string values by key in a SQLite file, every
/// write committed at once (WAL), every read served from memory. Only a file that truly cannot be
/// read as a store of ours is moved aside (under a timestamped name; nothing is ever deleted) for a
/// fresh one. When the file cannot be written (a full disk, a read-only folder) the values live on in
/// memory, <see cref="SaveProblem"/> says why, and every later write (or <see cref="RetrySaving"/>)
/// tries again until one succeeds. Each fault gives one log line, and the game plays on.
/// </summary>
public sealed partial class PrefStore : IDisposable
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "prefs.db";

    // Marks the file as ours ("WSCP"), so a foreign database is told apart from an empty one.
    private const int ApplicationId = 0x57534350;

    private const int SqliteFull = 13;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    // Less room than a few pages of the database counts as a full disk.
    private const long FullBelowBytes = 64 * 1024;

    // One statement where the key is the table's key, as in every store this game made.
    private const string Upsert = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    // A table without that constraint (an older or edited file) takes an update, then an insert when no row was there.
    private const string UpdateThenInsert = "UPDATE prefs SET kind = $kind, value = $value WHERE key = $key; INSERT INTO prefs (key, kind, value) SELECT $key, $kind, $value WHERE changes() = 0";

    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private readonly List<PendingEvent> _unsavedEvents = [];
    private readonly HashSet<string> _reportedKeys = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StoreRow> _rows = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private SqliteConnection? _connection;
    private StoreStatement? _upsert;
    private StoreStatement? _insertEvent;

    private PrefStore(string? path)
    {
        FilePath = path;
    }

    /// <summary>The database file, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>True when values will not outlive this run: an in-memory store, or a file that cannot be written now.</summary>
    public bool IsInMemory
    {
        get
        {
            lock (_gate)
            {
                return FilePath == null || _connection == null;
            }
        }
    }

    /// <summary>Why changes are not reaching the file ("the disk is full"), or null while everything is saved.</summary>
    public string? SaveProblem { get; private set; }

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
        var path = Path.Combine(folder, FileName);
        var store = new PrefStore(path);
        if (!OwnerOnlyFolder.Create(folder, out var why))
        {
            Log.Error($"Cannot create the data folder {folder} ({why}); progress is kept in memory and saved once the folder can be made");
            store.SaveProblem = "the data folder cannot be made";
            return store;
        }
        SetStaleJournalAside(path);
        var salvaged = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        var (health, problem) = store.Probe(path, salvaged);
        string? aside = null;
        if (health == StoreHealth.Damaged)
        {
            aside = MoveAside(path, "bad");
            if (aside == null)
            {
                Log.Error($"The preference store {path} is unusable ({problem}) and cannot be moved aside; progress is kept in memory for this run only");
                var memory = InMemory();
                memory.Hold(salvaged);
                memory.SaveProblem = "the data folder cannot be written";
                return memory;
            }
            Log.Error($"The preference store {path} is damaged ({problem}); it was moved to {aside} and what can still be read of it goes into a fresh store");
        }
        store.Hold(salvaged);
        lock (store._gate)
        {
            // What was salvaged from a file moved aside belongs in the fresh one.
            if (health == StoreHealth.Damaged)
            {
                store._unsaved.UnionWith(salvaged.Keys);
            }
            if (store.TryConnectFile(out var failure))
            {
                store.SaveUnsaved();
                if (aside != null)
                {
                    store.CarryTables(aside, salvaged.Count);
                }
            }
            else
            {
                var left = health == StoreHealth.Unreadable && salvaged.Count == 0 ? $"it cannot be read ({problem}) and is left as it is; " : "";
                Log.Error($"Cannot write the preference store {path} ({failure.Message}); {left}progress is kept in memory and saved once it can be written");
                store.SaveProblem = store.Describe(failure);
            }
        }
        return store;
    }

    public bool HasKey(string key)
    {
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    /// <summary>The value under key when it is stored with this kind, else null (a value of another kind is logged once).</summary>
    public PrefValue? Get(string key, PrefKind kind)
    {
        lock (_gate)
        {
            if (!_values.TryGetValue(key, out var v))
            {
                return null;
            }
            if (v.Kind == kind)
            {
                return v;
            }
            if (_reportedKeys.Add(key))
            {
                Log.Warning($"The stored \"{key}\" is {Name(v.Kind)}, not {Name(kind)}; it reads as the default");
            }
            return null;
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

    /// <summary>Stores a value, overwriting whatever was there, and commits it before returning when the file can be written.</summary>
    public void Set(string key, PrefValue value)
    {
        lock (_gate)
        {
            _values[key] = value;
            _unsaved.Add(key);
            SaveUnsaved();
        }
    }

    /// <summary>Appends one analytics event to the store's event table.</summary>
    public void AddEvent(string name, string? parameter)
    {
        lock (_gate)
        {
            _unsavedEvents.Add(new(DateTime.UtcNow, name, parameter));
            SaveUnsaved();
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

    /// <summary>
    /// The store's row for a table made by <see cref="EnsureTable"/> with these columns (those of the
    /// first call for the table), emptied: fill in every column's value in order, then hand it to
    /// <see cref="AddRow(StoreRow)"/>.
    /// </summary>
    public StoreRow Row(string table, IReadOnlyList<(string Name, string Type)> columns)
    {
        CheckName(table);
        lock (_gate)
        {
            if (!_rows.TryGetValue(table, out var row))
            {
                foreach (var (name, _) in columns)
                {
                    CheckName(name);
                }
                row = new StoreRow(table, columns);
                _rows[table] = row;
            }
            return row.Clear();
        }
    }

    /// <summary>Appends a filled row as one statement, committed before returning; the insert is compiled once per connection. False when it could not be written.</summary>
    public bool AddRow(StoreRow row)
    {
        if (row.Filled != row.Columns.Length)
        {
            throw new ArgumentException($"A row of {row.Table} needs {row.Columns.Length} values, not {row.Filled}.", nameof(row));
        }
        lock (_gate)
        {
            if (_connection == null)
            {
                return false;
            }
            try
            {
                row.Statement ??= StoreStatement.Prepare(_connection, row.Sql, row.Parameters);
                row.BindTo(row.Statement);
                row.Statement.Run();
                return true;
            }
            catch (SqliteException e)
            {
                Log.Error($"Writing a row of the store's table {row.Table} failed ({e.Message})");
                return false;
            }
        }
    }

    /// <summary>Every row of a table in id order, by column name; empty when the table is missing or unreadable.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, object?>> ReadRows(string table)
    {
        var rows = new List<IReadOnlyDictionary<string, object?>>();
        TryReadRows(table, rows);
        return rows;
    }

    /// <summary>
    /// Adds a table's rows in id order, by column name, to a list: all of them, or those whose column
    /// holds a value. False when the table could not be read to its end (the rows before the fault
    /// are kept); a missing table is empty.
    /// </summary>
    public bool TryReadRows(string table, List<IReadOnlyDictionary<string, object?>> into, (string Column, long Value)? where = null)
    {
        CheckName(table);
        if (where is { } filter)
        {
            CheckName(filter.Column);
        }
        lock (_gate)
        {
            if (_connection == null)
            {
                return true;
            }
            try
            {
                using var cmd = _connection.CreateCommand();
                cmd.CommandText = "SELECT count(*) FROM sqlite_schema WHERE name = $table";
                cmd.Parameters.AddWithValue("$table", table);
                if (Convert.ToInt64(cmd.ExecuteScalar(), CultureInfo.InvariantCulture) == 0)
                {
                    return true;
                }
                cmd.Parameters.Clear();
                cmd.CommandText = where is { } w ? $"SELECT * FROM {table} WHERE {w.Column} = $value ORDER BY id" : $"SELECT * FROM {table} ORDER BY id";
                if (where is { } v)
                {
                    cmd.Parameters.AddWithValue("$value", v.Value);
                }
                using var reader = cmd.ExecuteReader();
                while (reader.Read())
                {
                    var row = new Dictionary<string, object?>(StringComparer.OrdinalIgnoreCase);
                    for (var i = 0; i < reader.FieldCount; i++)
                    {
                        row[reader.GetName(i)] = reader.IsDBNull(i) ? null : reader.GetValue(i);
                    }
                    into.Add(row);
                }
                return true;
            }
            catch (SqliteException e)
            {
                Log.Error($"Reading the store's table {table} failed ({e.Message})");
                return false;
            }
        }
    }

    // Table and column names are the game's own constants; anything else is refused rather than put into SQL.
    private static void CheckName(string name)
    {
        if (!IsPlainName(name))
        {
            throw new ArgumentException($"Not a plain table or column name: {name}", nameof(name));
        }
    }

    /// <summary>Tries once more to write what has not been saved (the host calls it now and then while <see cref="SaveProblem"/> is set).</summary>
    public void RetrySaving()
    {
        lock (_gate)
        {
            if (SaveProblem == null || FilePath == null)
            {
                return;
            }
            if (_connection == null && !TryConnectFile(out _))
            {
                return;
            }
            SaveUnsaved();
        }
    }

    /// <summary>The stored events in order (name, parameter), those not yet saved last.</summary>
    public IReadOnlyList<(string Name, string? Parameter)> ReadEvents()
    {
        lock (_gate)
        {
            var list = new List<(string, string?)>();
            if (_connection != null)
            {
                using var cmd = _connection.CreateCommand();
                cmd.CommandText = "SELECT name, parameter FROM events ORDER BY id";
                using var reader = cmd.ExecuteReader();
                while (reader.Read())
                {
                    list.Add((reader.GetString(0), reader.IsDBNull(1) ? null : reader.GetString(1)));
                }
            }
            list.AddRange(_unsavedEvents.Select(e => (e.Name, e.Parameter)));
            return list;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            SaveUnsaved();
            Disconnect();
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
        if (!File.Exists(path))
        {
            return null;
        }
        FoldInJournal(path);
        return MoveAside(path, "old");
    }

    /// <summary>
    /// Writes what the write-ahead journal holds into the store file and ends the journal, so a
    /// move cut short between the file and its journal cannot part the last writes from the store.
    /// A store that cannot be opened for it is moved with its journal as it is.
    /// </summary>
    private static void FoldInJournal(string path)
    {
        if (!File.Exists(path + "-wal"))
        {
            return;
        }
        try
        {
            using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWrite));
            connection.Open();
            Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException e)
        {
            Log.Warning($"The store's journal could not be written into {path} before it was moved aside ({e.Message}); they move together");
        }
    }

    private void Hold(Dictionary<string, PrefValue> values)
    {
        lock (_gate)
        {
            foreach (var (key, value) in values)
            {
                _values[key] = value;
            }
        }
    }

    private static string Name(PrefKind kind) => kind == PrefKind.Int ? "an int" : "a " + kind.ToString().ToLowerInvariant();

    private static string ConnectionString(string path, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString();

    /// <summary>The reason the notice gives; SQLite reports a full disk as an I/O error when it cannot grow its shared memory, so the free space decides too.</summary>
    private string Describe(Exception failure)
    {
        if (failure is FolderInTheWayException inTheWay)
        {
            return $"a folder is in the way of {Path.GetFileName(inTheWay.Path)}";
        }
        var full = failure is SqliteException { SqliteErrorCode: SqliteFull };
        try
        {
            full |= new DriveInfo(Path.GetDirectoryName(FilePath!)!).AvailableFreeSpace < FullBelowBytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Without the free space the error code alone decides.
        }
        return full ? "the disk is full" : "the data folder cannot be written";
    }

    /// <summary>
    /// Checks an existing file without changing it, and reads whatever values it still holds into
    /// salvaged; returns what it found and, unless sound, why.
    /// </summary>
    private (StoreHealth, string?) Probe(string path, Dictionary<string, PrefValue> salvaged)
    {
        if (!File.Exists(path))
        {
            return (StoreHealth.Sound, null);
        }
        try
        {
            // An empty file is an empty database (as a first start on a full disk leaves it), not a damaged one.
            if (new FileInfo(path).Length == 0)
            {
                return (StoreHealth.Sound, null);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (StoreHealth.Unreadable, e.Message);
        }
        // A WAL database needs its shared-memory file even to be read, which a folder we may not
        // write cannot give; such a file is read as immutable, which sees all of a cleanly closed store.
        var plain = ReadStore(ConnectionString(path, SqliteOpenMode.ReadOnly), salvaged);
        if (plain.Health != StoreHealth.Unreadable)
        {
            return (plain.Health, plain.Problem);
        }
        salvaged.Clear();
        var immutable = ReadStore(ConnectionString(new Uri(path).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly), salvaged);
        return immutable.Health == StoreHealth.Sound ? (StoreHealth.Unreadable, plain.Problem) : (immutable.Health, immutable.Problem ?? plain.Problem);
    }

    private (StoreHealth Health, string? Problem) ReadStore(string connectionString, Dictionary<string, PrefValue> into)
    {
        try
        {
            using var connection = new SqliteConnection(connectionString);
            connection.Open();
            var check = Scalar(connection, "PRAGMA quick_check");
            if (!string.Equals(check as string, "ok", StringComparison.Ordinal))
            {
                SalvageValues(connection, into);
                return (StoreHealth.Damaged, $"integrity check failed: {check}");
            }
            var appId = Convert.ToInt64(Scalar(connection, "PRAGMA application_id"), CultureInfo.InvariantCulture);
            var tables = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE type = 'table'"), CultureInfo.InvariantCulture);
            if (appId != ApplicationId)
            {
                return tables == 0 ? (StoreHealth.Sound, null) : (StoreHealth.Damaged, "it is a database of another program");
            }
            if (!HasColumns(connection, "prefs", "key", "kind", "value"))
            {
                return (StoreHealth.Damaged, "its preference table has an unknown layout");
            }
            RowReader.ReadAll(connection, into, ReportSkipped);
            return (StoreHealth.Sound, null);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return (StoreHealth.Damaged, e.Message);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return (StoreHealth.Unreadable, e.Message);
        }
    }

    /// <summary>The preference rows of a damaged file up to the first that cannot be read, when the file is ours.</summary>
    private void SalvageValues(SqliteConnection connection, Dictionary<string, PrefValue> into)
    {
        try
        {
            if (Convert.ToInt64(Scalar(connection, "PRAGMA application_id"), CultureInfo.InvariantCulture) == ApplicationId)
            {
                RowReader.ReadAll(connection, into, ReportSkipped);
            }
        }
        catch (SqliteException)
        {
            // What was read before the torn page is kept.
        }
    }

    private void ReportSkipped(string key, string why)
    {
        if (_reportedKeys.Add(key))
        {
            Log.Warning($"The preference store's row for \"{key}\" cannot be read ({why}); it is skipped");
        }
    }

    /// <summary>
    /// A rollback journal beside a WAL store is never the store's own (a WAL store keeps none), yet it
    /// would stop the store from being read; it is moved aside, not deleted.
    /// </summary>
    private static void SetStaleJournalAside(string path)
    {
        var journal = path + "-journal";
        if (!File.Exists(journal) || !IsWalStore(path))
        {
            return;
        }
        if (MoveAside(journal, "stale") is { } aside)
        {
            Log.Info($"A stale journal beside the preference store was moved to {aside}");
        }
    }

    private static bool IsWalStore(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var header = new byte[20];
            // Bytes 18 and 19 of a SQLite file are its write and read versions; 2 means WAL.
            return stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length
                && header.AsSpan(0, 16).SequenceEqual("SQLite format 3\0"u8) && header[18] == 2 && header[19] == 2;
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

    private static string? MoveAside(string path, string label)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.{label}-{stamp}";
        for (var n = 2; File.Exists(target); n++)
        {
            target = $"{path}.{label}-{stamp}-{n}";
        }
        // Its journals belong with it: left behind, a fresh store in its place would roll one back or delete it.
        var moved = new List<string>();
        try
        {
            foreach (var suffix in new[] { "", "-wal", "-shm", "-journal" })
            {
                if (suffix.Length == 0 || File.Exists(path + suffix))
                {
                    File.Move(path + suffix, target + suffix);
                    moved.Add(suffix);
                }
            }
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A store parted from its journal loses what the journal holds: all of it goes back.
            foreach (var suffix in moved)
            {
                try
                {
                    File.Move(target + suffix, path + suffix);
                }
                catch (Exception back) when (back is IOException or UnauthorizedAccessException)
                {
                    Log.Error($"Cannot move {target + suffix} back to {path + suffix} ({back.Message})");
                }
            }
            return null;
        }
    }

    /// <summary>Connects to the file; values it holds that this run has not changed join the ones in memory.</summary>
    private bool TryConnectFile(out Exception failure)
    {
        failure = null!;
        try
        {
            var folder = Path.GetDirectoryName(FilePath)!;
            if (!OwnerOnlyFolder.Create(folder, out var why))
            {
                throw new IOException(why);
            }
            OwnerOnlyFile.Create(FilePath!);
            // SQLite opens a file it may not write read-only without a word; the player should
            // hear of it before the first change is lost.
            foreach (var file in new[] { FilePath!, FilePath + "-wal", FilePath + "-shm" })
            {
                if (Directory.Exists(file))
                {
                    throw new FolderInTheWayException(file);
                }
                if (File.Exists(file))
                {
                    using var probe = new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
                }
            }
            Connect(ConnectionString(FilePath!, SqliteOpenMode.ReadWriteCreate));
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            failure = e;
            return false;
        }
    }

    private void Connect(string connectionString)
    {
        var connection = new SqliteConnection(connectionString);
        var fromFile = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        StoreStatement? upsert = null;
        StoreStatement? insertEvent = null;
        try
        {
            connection.Open();
            // Each statement below writes only when the file lacks what it sets, so a sound store
            // opens on a full disk.
            if (!string.Equals(Scalar(connection, "PRAGMA journal_mode") as string, "wal", StringComparison.OrdinalIgnoreCase))
            {
                Execute(connection, "PRAGMA journal_mode=WAL");
            }
            // With WAL, NORMAL keeps every committed write through a crash of the process;
            // only a power cut can lose the last few.
            Execute(connection, "PRAGMA synchronous=NORMAL");
            if (!HasColumns(connection, "prefs", "key") || !HasColumns(connection, "events", "id"))
            {
                Execute(connection, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value)");
                Execute(connection, "CREATE TABLE IF NOT EXISTS events (id INTEGER PRIMARY KEY AUTOINCREMENT, at TEXT NOT NULL, name TEXT NOT NULL, parameter TEXT)");
            }
            if (Convert.ToInt64(Scalar(connection, "PRAGMA application_id"), CultureInfo.InvariantCulture) != ApplicationId)
            {
                Execute(connection, $"PRAGMA application_id={ApplicationId}");
            }
            RowReader.ReadAll(connection, fromFile, ReportSkipped);
            upsert = PrepareUpsert(connection, Upsert) ?? PrepareUpsert(connection, UpdateThenInsert);
            insertEvent = StoreStatement.Prepare(connection, "INSERT INTO events (at, name, parameter) VALUES ($at, $name, $parameter)", "$at", "$name", "$parameter");
        }
        catch
        {
            upsert?.Dispose();
            insertEvent?.Dispose();
            connection.Dispose();
            throw;
        }
        foreach (var (key, value) in fromFile)
        {
            if (!_unsaved.Contains(key))
            {
                _values[key] = value;
            }
        }
        _connection = connection;
        _upsert = upsert;
        _insertEvent = insertEvent;
    }

    /// <summary>The prepared write of one value; null when the table does not take this form (the caller's last form must fit).</summary>
    private static StoreStatement? PrepareUpsert(SqliteConnection connection, string sql)
    {
        try
        {
            return StoreStatement.Prepare(connection, sql, "$key", "$kind", "$value");
        }
        catch (SqliteException) when (sql == Upsert)
        {
            return null;
        }
    }

    /// <summary>
    /// A store file deleted under the running game (its folder with it, say) would take every later
    /// write into a file nobody can open again. Before a write the file is looked for; when it is gone
    /// the whole database, journal included, is copied from the open connection into a new file at its
    /// place, and the store goes on there.
    /// </summary>
    private void RestoreIfGone()
    {
        if (FilePath == null || _connection == null || File.Exists(FilePath))
        {
            return;
        }
        try
        {
            if (!OwnerOnlyFolder.Create(Path.GetDirectoryName(FilePath)!, out var why))
            {
                throw new IOException(why);
            }
            OwnerOnlyFile.Create(FilePath);
            using (var fresh = new SqliteConnection(ConnectionString(FilePath, SqliteOpenMode.ReadWrite)))
            {
                fresh.Open();
                _connection.BackupDatabase(fresh);
            }
            Disconnect();
            Connect(ConnectionString(FilePath, SqliteOpenMode.ReadWrite));
            Log.Warning($"The preference store {FilePath} was deleted while the game ran; it was written anew with everything the game held");
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Disconnect();
            // Everything goes into the file that is made once the folder can be written again.
            _unsaved.UnionWith(_values.Keys);
            SaveProblem = "the data folder was deleted";
            Log.Error($"The preference store {FilePath} was deleted while the game ran and cannot be written anew ({e.Message}); progress is kept in memory and saved once it can be written");
        }
    }

    private void Disconnect()
    {
        // A compiled statement outliving its connection would keep the file open.
        foreach (var row in _rows.Values)
        {
            row.Statement?.Dispose();
            row.Statement = null;
        }
        _upsert?.Dispose();
        _insertEvent?.Dispose();
        _connection?.Dispose();
        _upsert = null;
        _insertEvent = null;
        _connection = null;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private static void Bind(StoreStatement statement, int parameter, PrefValue value)
    {
        switch (value.Kind)
        {
            case PrefKind.Int:
                statement.Int(parameter, value.Int);
                break;
            // SQLite turns a NaN REAL into NULL, so values that are not finite are kept as text.
            case PrefKind.Float when float.IsFinite(value.Float):
                statement.Real(parameter, value.Float);
                break;
            case PrefKind.Float:
                statement.Text(parameter, value.Float.ToString("R", CultureInfo.InvariantCulture));
                break;
            default:
                statement.Text(parameter, value.String);
                break;
        }
    }

    // Without a copy of the set: Set runs this on every change, and most times there is one key.
    private string? FirstUnsaved()
    {
        foreach (var key in _unsaved)
        {
            return key;
        }
        return null;
    }

    /// <summary>Writes every value and event not yet in the file, one commit each; the first failure keeps the rest for the next try.</summary>
    private void SaveUnsaved()
    {
        RestoreIfGone();
        if (_upsert == null || _insertEvent == null)
        {
            return;
        }
        try
        {
            while (FirstUnsaved() is { } key)
            {
                var value = _values[key];
                _upsert.Text(0, key);
                _upsert.Int(1, (int)value.Kind);
                Bind(_upsert, 2, value);
                _upsert.Run();
                _unsaved.Remove(key);
            }
            while (_unsavedEvents.Count > 0)
            {
                var e = _unsavedEvents[0];
                _insertEvent.Time(0, e.At);
                _insertEvent.Text(1, e.Name);
                if (e.Parameter != null)
                {
                    _insertEvent.Text(2, e.Parameter);
                }
                else
                {
                    _insertEvent.Null(2);
                }
                _insertEvent.Run();
                _unsavedEvents.RemoveAt(0);
            }
        }
        catch (SqliteException e)
        {
            if (SaveProblem == null)
            {
                Log.Error($"Writing the preference store failed ({e.Message}); progress is kept in memory and saved once a write succeeds");
            }
            SaveProblem = Describe(e);
            return;
        }
        if (SaveProblem != null)
        {
            SaveProblem = null;
            Log.Info("The preference store is saved again");
        }
    }
}
