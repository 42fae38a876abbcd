/*
 * Follows a saved cash value through a progress reset in a throwaway folder. A headless game
 * writes the value, the reset moves the store file aside and prints where it went, a second game
 * must find no such key, and a copy of the moved file must still hold it. Each game is disposed
 * before the next step touches the folder's files.
 */
using System.Text.RegularExpressions;
using Wildscope.Automation;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Automation;

public class ProgressResetTests
{
    [Fact]
    public void Reset_moves_the_old_store_aside_says_where_and_the_next_run_starts_fresh()
    {
        var folder = Path.Combine(Path.GetTempPath(), "wildscope-reset-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = HeadlessGame.Start(dataDir: folder))
            {
                first.SetInt("Cash", 5000);
            }
            var output = new StringWriter();

            Assert.True(ProgressReset.Run(folder, output, TextWriter.Null));

            // Group 1 is the printed path. Without a match it is an empty string, so the
            // File.Exists check fails and shows the whole output.
            var moved = Regex.Match(output.ToString(), "^Saved progress moved to (.+); starting fresh\\.$", RegexOptions.Multiline).Groups[1].Value;
            Assert.True(File.Exists(moved), output.ToString());
            Assert.False(File.Exists(Path.Combine(folder, PrefStore.FileName)));
            using (var second = HeadlessGame.Start(dataDir: folder))
            {
                Assert.False(second.HasKey("Cash"));
            }
            using (var old = new TemporaryCopy(moved))
            {
                Assert.Equal(5000, PrefValueOf(old.Folder, "Cash"));
            }

            var again = new StringWriter();
            // Whatever store the second game left is removed, so this run finds nothing to move
            // and must still return true.
            File.Delete(Path.Combine(folder, PrefStore.FileName));
            Assert.True(ProgressReset.Run(folder, again, TextWriter.Null));
            Assert.Equal($"No saved progress in {folder}; starting fresh.", again.ToString().Trim());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int? PrefValueOf(string folder, string key)
    {
        // A null from Get is passed on as null and not as 0.
        using var store = PrefStore.Open(folder);
        return store.Get(key, PrefKind.Int)?.Int;
    }

    /// <summary>The moved-aside file, copied into a folder of its own under the store's usual name, to open it.</summary>
    private sealed class TemporaryCopy : IDisposable
    {
        public TemporaryCopy(string file)
        {
            Directory.CreateDirectory(Folder);
            File.Copy(file, Path.Combine(Folder, PrefStore.FileName));
            // SQLite may keep recent writes in the -wal file beside the database, so the
            // companions are copied under matching names when they exist.
            foreach (var suffix in new[] { "-wal", "-shm" })
            {
                if (File.Exists(file + suffix))
                {
                    File.Copy(file + suffix, Path.Combine(Folder, PrefStore.FileName + suffix));
                }
            }
        }

        public string Folder { get; } = Path.Combine(Path.GetTempPath(), "wildscope-old-" + Guid.NewGuid().ToString("N"));

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }
}
