/*
 * Runs the store and the log file on a small mounted disk that is filled and freed during the
 * test. Both must notice the full disk, report it once, and write again when there is room. The
 * store is told to retry by a call, while the log retries by its clock, which the test moves by
 * hand.
 */
namespace Wildscope.Engine.Tests.Storage;

/// <summary>A disk that fills up under the game: nothing crashes, nothing is moved aside, and what was kept in memory is saved once there is room.</summary>
public sealed class FullDiskTests : EngineTest, IDisposable
{
    private readonly SmallDisk _disk = new();

    public void Dispose()
    {
        Prefs.Close();
        _disk.Dispose();
    }

    [SmallDiskFact]
    public void A_full_disk_keeps_the_progress_in_memory_and_saves_it_when_room_comes_back()
    {
        Assert.True(_disk.Mounted);
        using (var before = PrefStore.Open(_disk.Path))
        {
            before.Set("Cash", PrefValue.Of(4321));
        }
        _disk.Fill();

        using (var store = PrefStore.Open(_disk.Path))
        {
            Assert.Equal(4321, store.Get("Cash", PrefKind.Int)?.Int);
            // Small writes may still fit into space the file already has, so up to 200 values of
            // 4000 characters are added until the store reports a problem.
            for (var i = 0; i < 200 && store.SaveProblem == null; i++)
            {
                store.Set($"Filler_{i}", PrefValue.Of(new string('x', 4000)));
            }
            // These two are made after saving has failed, so they live in memory only until the
            // retry below.
            store.Set("Cash", PrefValue.Of(9999));
            store.AddEvent("kill", "deer");

            Assert.True(store.SaveProblem == "the disk is full", $"{store.SaveProblem}: {string.Join(" | ", Errors())}");
            // A full disk must not be taken for a damaged file, which would be moved aside under
            // this name.
            Assert.Empty(Directory.GetFiles(_disk.Path, PrefStore.FileName + ".bad-*"));
            Assert.Single(Errors());

            _disk.Free();
            store.RetrySaving();
            Assert.Null(store.SaveProblem);
        }

        // Reading through a new store proves that the retry reached the disk: 9999 has replaced
        // the 4321 saved at the start.
        using var reopened = PrefStore.Open(_disk.Path);
        Assert.Equal(9999, reopened.Get("Cash", PrefKind.Int)?.Int);
        Assert.Contains(("kill", "deer"), reopened.ReadEvents());
        Assert.Null(reopened.SaveProblem);
    }

    [SmallDiskFact]
    public void The_log_file_on_a_full_disk_turns_itself_off_with_one_line_and_comes_back()
    {
        Assert.True(_disk.Mounted);
        var now = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        var errors = new StringWriter();
        using var file = new LogFile(_disk.File("wildscope.log"), errors, () => now);
        file.WriteLine("before");
        _disk.Fill();

        for (var i = 0; i < 100; i++)
        {
            file.WriteLine(new string('x', 2000));
            // The lambda captures this local, so the log sees 100 s go by, and still only one
            // error line may come of it.
            now += TimeSpan.FromSeconds(1);
        }

        Assert.False(file.IsWriting);
        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        _disk.Free();
        // Once this wait is over, the next WriteLine tries the file again by itself.
        now += LogFile.RetryAfter;
        file.WriteLine("after");
        Assert.True(file.IsWriting);
        Assert.Equal("after", File.ReadAllLines(file.Path)[^1]);
    }
}
