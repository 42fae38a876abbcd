/*
 * Exercises repeated writes through one open PrefStore, where a value left over from an earlier
 * write could leak into a later one. Each test writes inside a using block, so the store is closed
 * before a second one opens the same folder and reads back what reached the file. The refusal test
 * also adds triggers over a separate connection while the store is open, then alternates refused
 * and accepted writes.
 */
using Microsoft.Data.Sqlite;

namespace Wildscope.Engine.Tests.Storage;

/// <summary>
/// The store compiles each of its writes once and rebinds it for every value and row: what it
/// writes reads back exactly after reopening, whatever the value's form, and a write the database
/// refuses leaves the compiled writes working for the next ones.
/// </summary>
public sealed class ReusedWriteTests : EngineTest, IDisposable
{
    private static readonly (string, string)[] Columns = [("at", "TEXT"), ("species", "INTEGER"), ("zone", "TEXT"), ("distance_m", "REAL"), ("hits", "INTEGER")];

    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        Prefs.Close();
        _folder.Dispose();
    }

    /// <summary>
    /// The long text is 200 repeats of 8 characters, 1,600 in all, and more in UTF-8, where the
    /// accented letters take two bytes each. The other values sit at the edges of their types.
    /// </summary>
    public static TheoryData<string, PrefValue> Values() => new()
    {
        { "empty text", PrefValue.Of("") },
        { "text longer than the stack buffer", PrefValue.Of(string.Concat(Enumerable.Repeat("ünïcode ", 200))) },
        { "largest int", PrefValue.Of(int.MaxValue) },
        { "smallest int", PrefValue.Of(int.MinValue) },
        { "infinite float", PrefValue.Of(float.NegativeInfinity) },
        { "tiny float", PrefValue.Of(float.Epsilon) },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_overwritten_through_the_reused_write_reads_back_after_reopening(string label, PrefValue value)
    {
        using (var store = PrefStore.Open(_folder.Path))
        {
            store.Set("Key", PrefValue.Of(1));
            // The key already holds an int, so this overwrites a row and, for the text and float
            // cases, changes its kind as well. The write to Other then shows that nothing of this
            // value lingers in the next one.
            store.Set("Key", value);
            store.Set("Other", PrefValue.Of("after"));
        }

        using var reopened = PrefStore.Open(_folder.Path);
        // Asks for the value by its own kind; a missing value comes back as null and fails the
        // comparison.
        Assert.True(Equals(value, reopened.Get("Key", value.Kind)), label);
        Assert.Equal("after", reopened.Get("Other", PrefKind.String)?.String);
        Assert.Empty(Errors());
    }

    [Fact]
    public void Rows_written_through_the_reused_row_keep_every_value_and_null()
    {
        var at = new DateTime(2026, 5, 4, 3, 2, 1, 123, DateTimeKind.Utc);
        var longZone = new string('z', 600);
        using (var store = PrefStore.Open(_folder.Path))
        {
            Assert.True(store.EnsureTable("kills", Columns));
            Assert.True(store.AddRow(store.Row("kills", Columns).Time(at).Int(3).Text("head").Real(212.5).Int(7)));
            // Empty text and null follow a filled row on purpose: a binding that was not replaced
            // would read back as "head" or 7. The next row follows the null with 0, so a null that
            // stuck would show too.
            Assert.True(store.AddRow(store.Row("kills", Columns).Time(at).Int(4).Text("").Real(-1).Int(null)));
            Assert.True(store.AddRow(store.Row("kills", Columns).Time(at).Int(5).Text(longZone).Real(0).Int(0)));
        }

        using var reopened = PrefStore.Open(_folder.Path);
        var rows = reopened.ReadRows("kills");
        Assert.Equal(3, rows.Count);
        // The "O" format keeps the fraction of a second and the UTC mark, so losing either fails
        // here.
        Assert.All(rows, r => Assert.Equal(at.ToString("O"), r["at"]));
        // Integer columns read back as long and REAL ones as double, hence the literal types in
        // these comparisons.
        Assert.Equal([3L, 4L, 5L], rows.Select(r => r["species"]));
        Assert.Equal(["head", "", longZone], rows.Select(r => r["zone"]));
        Assert.Equal([212.5, -1.0, 0.0], rows.Select(r => r["distance_m"]));
        Assert.Equal([7L, null, 0L], rows.Select(r => r["hits"]));
    }

    [Fact]
    public void A_write_the_database_refuses_leaves_the_reused_writes_working()
    {
        using (var store = PrefStore.Open(_folder.Path))
        {
            Assert.True(store.EnsureTable("kills", Columns));
            Assert.True(store.AddRow(store.Row("kills", Columns).Time(DateTime.UtcNow).Int(1).Text("body").Real(90).Int(1)));
            // Cash needs a row before the triggers exist, because refuse_cash fires on updates
            // only and would let a first insert of 666 through.
            store.Set("Cash", PrefValue.Of(100));
            // Another connection makes the database refuse some values; the store's compiled writes see the new schema.
            Refuse(_folder.File(PrefStore.FileName));

            // A refused row is reported by the return value, while a refused Set shows in
            // SaveProblem, which the next successful Set clears.
            Assert.False(store.AddRow(store.Row("kills", Columns).Time(DateTime.UtcNow).Int(666).Text("head").Real(90).Int(1)));
            Assert.True(store.AddRow(store.Row("kills", Columns).Time(DateTime.UtcNow).Int(2).Text("head").Real(95).Int(2)));
            store.Set("Cash", PrefValue.Of(666));
            Assert.NotNull(store.SaveProblem);
            store.Set("Cash", PrefValue.Of(250));
            Assert.Null(store.SaveProblem);
            store.AddEvent("kill", "deer");
        }

        using var reopened = PrefStore.Open(_folder.Path);
        Assert.Equal([1L, 2L], reopened.ReadRows("kills").Select(r => r["species"]));
        Assert.Equal(250, reopened.Get("Cash", PrefKind.Int)?.Int);
        Assert.Contains(("kill", "deer"), reopened.ReadEvents());
    }

    private static void Refuse(string path)
    {
        // Without pooling, disposing the connection really closes its handle on the file; a pooled
        // one would stay open beside the store's.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        // ABORT undoes only the statement that fired the trigger, so what was written earlier
        // stays.
        command.CommandText = """
            CREATE TRIGGER refuse_kill BEFORE INSERT ON kills WHEN NEW.species = 666 BEGIN SELECT RAISE(ABORT, 'refused'); END;
            CREATE TRIGGER refuse_cash BEFORE UPDATE ON prefs WHEN NEW.value = 666 BEGIN SELECT RAISE(ABORT, 'refused'); END;
            """;
        command.ExecuteNonQuery();
    }
}
