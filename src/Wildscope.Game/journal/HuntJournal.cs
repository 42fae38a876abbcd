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
    public static JournalBook Read()
    {
        if (!Prepare())
        {
            return new JournalBook([], [], []);
        }
        var kills = Prefs.Store.ReadRows(KillsTable).Select(r => new JournalKill(
            Text(r, "at"), Int(r, "level"), Int(r, "rifle"),
            new ShotReport(Int(r, "species"), HitZones.Parse(Text(r, "zone")), Real(r, "distance_m"), Real(r, "flight_s"), Int(r, "award"), Int(r, "finished") != 0))).ToList();
        var missions = Prefs.Store.ReadRows(MissionsTable).Select(r => new JournalMission(
            Int(r, "species"), Int(r, "level"), Int(r, "won") != 0, Int(r, "score"), Real(r, "time_left"), Int(r, "shots"), r.GetValueOrDefault("hits") is null ? null : Int(r, "hits"), Int(r, "kills"))).ToList();
        var losses = Prefs.Store.ReadRows(LossesTable).Select(r => new JournalLoss(
            Text(r, "at"), Int(r, "species"), Int(r, "level"), Int(r, "rifle"), HitZones.Parse(Text(r, "zone")), Real(r, "distance_m"), Int(r, "escaped") != 0)).ToList();
        return new JournalBook(kills, missions, losses);
    }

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

    private static int Int(IReadOnlyDictionary<string, object?> row, string column) =>
        row.TryGetValue(column, out var v) && v is long or int or double ? (int)Convert.ToDouble(v, CultureInfo.InvariantCulture) : 0;

    private static float Real(IReadOnlyDictionary<string, object?> row, string column) =>
        row.TryGetValue(column, out var v) && v is long or int or double ? (float)Convert.ToDouble(v, CultureInfo.InvariantCulture) : 0f;
}
