using System.Globalization;
using Wildscope.Engine;

namespace Wildscope.Journal;

/// <summary>
/// The hunter's journal in the preference store's database: a row for every kill, one for every
/// wounded animal that was lost, and one for every finished mission (its shots fired and hits give the
/// accuracy), each written as one committed statement. Columns and tables a later build adds are added
/// to an older store as it opens, its rows kept; a column an older row lacks reads as none.
/// A write that fails leaves the game playing; the journal then says it could not be kept.
/// </summary>
public static class HuntJournal
{
    public const string KillsTable = "kills";
    public const string MissionsTable = "missions";
    public const string LossesTable = "losses";

    private static readonly (string, string)[] KillColumns =
    [
        ("at", "TEXT"), ("species", "INTEGER"), ("level", "INTEGER"), ("rifle", "INTEGER"),
        ("zone", "TEXT"), ("distance_m", "REAL"), ("flight_s", "REAL"), ("award", "INTEGER"),
        ("finished", "INTEGER"),
    ];

    private static readonly (string, string)[] LossColumns =
    [
        ("at", "TEXT"), ("species", "INTEGER"), ("level", "INTEGER"), ("rifle", "INTEGER"),
        ("zone", "TEXT"), ("distance_m", "REAL"), ("escaped", "INTEGER"),
    ];

    private static readonly (string, string)[] MissionColumns =
    [
        ("at", "TEXT"), ("species", "INTEGER"), ("level", "INTEGER"), ("won", "INTEGER"), ("score", "INTEGER"),
        ("time_left", "REAL"), ("shots", "INTEGER"), ("hits", "INTEGER"), ("kills", "INTEGER"),
    ];

    private static readonly PerRun<PrefStore?> PreparedState = new();
    private static readonly PerRun<bool> UnkeptState = new();
    private static readonly PerRun<HashSet<string>> WarnedState = new(() => []);

    // The species and the missions a row can name.
    private const int Species = 10;
    private const int Levels = 10;

    /// <summary>Some write of this run could not be made: the journal is missing what came after.</summary>
    public static bool Unkept { get => UnkeptState.Value; private set => UnkeptState.Value = value; }

    /// <summary>The journal lives in memory this run (the data folder could not be used): nothing of it will last.</summary>
    public static bool InMemoryOnly => Prefs.Store.IsInMemory;

    /// <summary>Writes the kill's row; the store's reused row keeps the kill's frame from allocating for it.</summary>
    public static void RecordKill(ShotReport report, int level, int rifle)
    {
        if (Prepare())
        {
            Write(Prefs.Store.Row(KillsTable, KillColumns)
                .Time(DateTime.UtcNow).Int(report.Species).Int(level).Int(rifle).Text(HitZones.Word(report.Zone))
                .Real(report.DistanceM).Real(report.FlightS).Int(report.Award).Int(report.Finished ? 1 : 0));
        }
        else
        {
            NotKept(KillsTable);
        }
    }

    /// <summary>Writes the row of a wounded animal that was lost; its time is now.</summary>
    public static void RecordLoss(JournalLoss loss)
    {
        if (Prepare())
        {
            Write(Prefs.Store.Row(LossesTable, LossColumns)
                .Time(DateTime.UtcNow).Int(loss.Species).Int(loss.Level).Int(loss.Rifle).Text(HitZones.Word(loss.Zone))
                .Real(loss.DistanceM).Int(loss.Escaped ? 1 : 0));
        }
        else
        {
            NotKept(LossesTable);
        }
    }

    public static void RecordMission(JournalMission mission)
    {
        if (Prepare())
        {
            Write(Prefs.Store.Row(MissionsTable, MissionColumns)
                .Time(DateTime.UtcNow).Int(mission.Species).Int(mission.Level).Int(mission.Won ? 1 : 0).Int(mission.Score)
                .Real(mission.TimeLeft).Int(mission.Shots).Int(mission.Hits).Int(mission.Kills));
        }
        else
        {
            NotKept(MissionsTable);
        }
    }

    /// <summary>Everything the journal holds, oldest first.</summary>
    public static JournalBook Read() => ReadWhere(null);

    /// <summary>One species' kills, losses and missions, oldest first: what a mission is measured against, without reading the rest.</summary>
    public static JournalBook ReadSpecies(int species) => ReadWhere(("species", species));

    private static JournalBook ReadWhere((string, long)? where)
    {
        // A table that cannot be made ready may still be read; each table reads what it can on its own.
        Prepare();
        var damaged = new List<string>();
        var kills = Rows(KillsTable, where, damaged, KillOf);
        var missions = Rows(MissionsTable, where, damaged, MissionOf);
        var losses = Rows(LossesTable, where, damaged, LossOf);
        return new JournalBook(kills, missions, losses) { Unreadable = damaged };
    }

    /// <summary>A table's rows that are the game's; a row with a value of the wrong kind or out of range is skipped with one warning a run.</summary>
    private static List<T> Rows<T>(string table, (string, long)? where, List<string> damaged, Func<IReadOnlyDictionary<string, object?>, T?> make)
        where T : class
    {
        var rows = new List<IReadOnlyDictionary<string, object?>>();
        if (!Prefs.Store.TryReadRows(table, rows, where))
        {
            damaged.Add(table);
        }
        var made = new List<T>(rows.Count);
        var skipped = 0;
        foreach (var row in rows)
        {
            if (make(row) is { } item)
            {
                made.Add(item);
            }
            else
            {
                skipped++;
            }
        }
        if (skipped > 0 && WarnedState.Value.Add(table))
        {
            Log.Warning($"The journal's table {table} holds {skipped} rows with a value of the wrong kind or out of range; they are skipped");
        }
        return made;
    }

    private static JournalKill? KillOf(IReadOnlyDictionary<string, object?> r) =>
        Whole(r, "species", out var species) && species is >= 1 and <= Species && Whole(r, "level", out var level) && level is >= 0 and < Levels
        && Whole(r, "rifle", out var rifle) && rifle >= 0 && Real(r, "distance_m", out var distance) && Real(r, "flight_s", out var flight)
        && Whole(r, "award", out var award) && award >= 0 && Whole(r, "finished", out var finished)
            ? new JournalKill(Text(r, "at"), level, rifle, new ShotReport(species, HitZones.Parse(Text(r, "zone")), distance, flight, award, finished != 0))
            : null;

    private static JournalMission? MissionOf(IReadOnlyDictionary<string, object?> r) =>
        Whole(r, "species", out var species) && species is >= 1 and <= Species && Whole(r, "level", out var level) && level is >= 0 and < Levels
        && Whole(r, "won", out var won) && Whole(r, "score", out var score) && score >= 0 && Real(r, "time_left", out var left)
        && Whole(r, "shots", out var shots) && shots >= 0 && Whole(r, "hits", out var hits) && hits >= 0 && Whole(r, "kills", out var kills) && kills >= 0
            ? new JournalMission(species, level, won != 0, score, left, shots, r.GetValueOrDefault("hits") is null ? null : hits, kills)
            : null;

    private static JournalLoss? LossOf(IReadOnlyDictionary<string, object?> r) =>
        Whole(r, "species", out var species) && species is >= 1 and <= Species && Whole(r, "level", out var level) && level is >= 0 and < Levels
        && Whole(r, "rifle", out var rifle) && rifle >= 0 && Real(r, "distance_m", out var distance) && Whole(r, "escaped", out var escaped)
            ? new JournalLoss(Text(r, "at"), species, level, rifle, HitZones.Parse(Text(r, "zone")), distance, escaped != 0)
            : null;

    private static void Write(StoreRow row)
    {
        if (!Prefs.Store.AddRow(row))
        {
            NotKept(row.Table);
        }
    }

    private static void NotKept(string table)
    {
        if (!Unkept)
        {
            Log.Error($"The hunter's journal could not be kept: a row of {table} was not written");
        }
        Unkept = true;
    }

    /// <summary>Makes the tables once for each store that is opened.</summary>
    private static bool Prepare()
    {
        var store = Prefs.Store;
        if (ReferenceEquals(PreparedState.Value, store))
        {
            return true;
        }
        if (!store.EnsureTable(KillsTable, KillColumns) || !store.EnsureTable(MissionsTable, MissionColumns) || !store.EnsureTable(LossesTable, LossColumns))
        {
            return false;
        }
        PreparedState.Value = store;
        return true;
    }

    private static string Text(IReadOnlyDictionary<string, object?> row, string column) =>
        row.TryGetValue(column, out var v) && v != null ? Convert.ToString(v, CultureInfo.InvariantCulture) ?? "" : "";

    /// <summary>A whole number of the int range; a column an older row lacks (or holds nothing in) reads as 0.</summary>
    private static bool Whole(IReadOnlyDictionary<string, object?> row, string column, out int value)
    {
        value = 0;
        switch (row.GetValueOrDefault(column))
        {
            case null:
                return true;
            case long whole when whole is >= int.MinValue and <= int.MaxValue:
                value = (int)whole;
                return true;
            default:
                return false;
        }
    }

    /// <summary>A finite number, not below zero; a column an older row lacks reads as 0.</summary>
    private static bool Real(IReadOnlyDictionary<string, object?> row, string column, out float value)
    {
        value = row.GetValueOrDefault(column) switch
        {
            null => 0f,
            long whole => whole,
            double real when double.IsFinite(real) && real <= float.MaxValue => (float)real,
            _ => float.NaN,
        };
        return value >= 0f;
    }
}
