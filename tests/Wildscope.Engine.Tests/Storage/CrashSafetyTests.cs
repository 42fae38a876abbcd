using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Wildscope.Engine.Tests.Storage;

/// <summary>
/// A child process writes to the store as fast as it can and is killed with SIGKILL at seeded
/// moments; every write it reported before dying must be there when the store is reopened.
/// </summary>
public sealed class CrashSafetyTests : EngineTest, IDisposable
{
    private const int Rounds = 50;

    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        Prefs.Close();
        _folder.Dispose();
    }

    [Fact]
    public void Every_reported_write_survives_a_kill_and_the_database_stays_sound()
    {
        var random = new Random(1301);
        var reported = 0;
        for (var round = 0; round < Rounds; round++)
        {
            var last = RunAndKill(TimeSpan.FromMilliseconds(random.Next(0, 60)));
            Assert.True(last > reported, $"round {round}: the writer reported nothing new ({last} after {reported})");
            reported = last;

            using (var store = PrefStore.Open(_folder.Path))
            {
                var counter = store.Get("Counter", PrefKind.Int)?.Int ?? 0;
                Assert.True(counter >= reported, $"round {round}: reported {reported}, stored {counter}");
                // A kill between the writes of one unreported round leaves the later keys one behind.
                var label = int.Parse((store.Get("Label", PrefKind.String)?.String ?? "round 0")["round ".Length..], CultureInfo.InvariantCulture);
                Assert.InRange(label, Math.Max(reported, counter - 1), counter);
                Assert.InRange(store.Get("Half", PrefKind.Float)?.Float ?? 0f, label * 0.5f - 0.5f, label * 0.5f);
                reported = counter;
            }
            Assert.Equal("ok", IntegrityCheck());
            Assert.Empty(Errors());
        }
    }

    /// <summary>Starts the writer, lets it run for a while after its first report, kills it; the last number it reported.</summary>
    private int RunAndKill(TimeSpan after)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(WriterDll());
        start.ArgumentList.Add(_folder.Path);
        using var child = Process.Start(start)!;
        var last = 0;
        var first = new ManualResetEventSlim();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null && int.TryParse(e.Data, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            {
                Volatile.Write(ref last, n);
                first.Set();
            }
        };
        child.BeginOutputReadLine();
        var started = first.Wait(TimeSpan.FromSeconds(20));
        if (started)
        {
            Thread.Sleep(after);
        }
        child.Kill();
        child.WaitForExit();
        Assert.True(started, "the writer never reported a write: " + child.StandardError.ReadToEnd());
        return Volatile.Read(ref last);
    }

    private string IntegrityCheck()
    {
        var source = new SqliteConnectionStringBuilder { DataSource = _folder.File(PrefStore.FileName), Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(source.ToString());
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA integrity_check";
        return (string)cmd.ExecuteScalar()!;
    }

    // The writer is built next to this project's output, in the same configuration and framework folder.
    internal static string WriterDll()
    {
        var here = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        var framework = Path.GetFileName(here);
        var configuration = Path.GetFileName(Path.GetDirectoryName(here)!);
        var tests = Path.GetFullPath(Path.Combine(here, "..", "..", "..", ".."));
        var dll = Path.Combine(tests, "Wildscope.StoreWriter", "bin", configuration, framework, "Wildscope.StoreWriter.dll");
        Assert.True(File.Exists(dll), $"the store writer is not built at {dll}");
        return dll;
    }
}
