/*
 * Checks ResourceLimits in two ways. TooLow and Blame are given a limits table as text, filled in
 * from the Limits template, so no real limit has to change. The last test starts the built game
 * from a bash whose ulimit is lowered, and reads its exit code and output. Only that test hands
 * _folder to the game, as its data folder.
 */
using System.Diagnostics;

namespace Wildscope.Desktop.Tests;

/// <summary>
/// Limits of the session too low for the game: refused at the start with one line naming the limit,
/// and a failure one of them caused later told the same way.
/// </summary>
public sealed class ResourceLimitsTests : IDisposable
{
    /// <summary>
    /// Laid out as Linux shows a process's limits. The places take the soft limits for file size,
    /// open files and address space, padded to 20 characters so the columns stay in line.
    /// </summary>
    private const string Limits = """
        Limit                     Soft Limit           Hard Limit           Units
        Max cpu time              unlimited            unlimited            seconds
        Max file size             {0,-20} unlimited            bytes
        Max open files            {1,-20} 524288               files
        Max address space         {2,-20} unlimited            bytes
        """;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "wildscope-limits-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    /// <summary>
    /// Sizes in the table are bytes: 4294967296 is 4 times 2^30, named as 4 GiB. The 1024 open
    /// files of the other rows pass, being above 256.
    /// </summary>
    [Theory]
    [InlineData("unlimited", "1024", "unlimited", null)]
    [InlineData("unlimited", "100", "unlimited", "wildscope: the open-file limit is 100 (ulimit -n); the game needs at least 256: raise it and start again")]
    [InlineData("unlimited", "1024", "4294967296", "wildscope: the address-space limit is 4 GiB (ulimit -v); the game needs at least 12 GiB: raise it and start again")]
    [InlineData("1024", "1024", "unlimited", "wildscope: the file-size limit is 1 KiB (ulimit -f); the game needs at least 64 MiB: raise it and start again")]
    public void A_limit_below_what_the_game_needs_is_named(string fileSize, string openFiles, string addressSpace, string? expected)
    {
        Assert.Equal(expected, ResourceLimits.TooLow(string.Format(null, Limits, fileSize, openFiles, addressSpace)));
    }

    /// <summary>
    /// In the first row the telling message sits in the inner exception, so looking at the outer
    /// one alone would miss it.
    /// </summary>
    public static TheoryData<Exception, string?> Failures => new()
    {
        { new TypeInitializationException("Store", new DllNotFoundException("e_sqlite3.so: cannot open shared object file: Too many open files")), "open-file limit of 300" },
        { new IOException("Too many open files : '/etc/hostname'", 24), "open-file limit of 300" },
        { new ArgumentOutOfRangeException("value", "Specified file length was too large for the file system."), "file-size limit of 100 MiB" },
        { new OutOfMemoryException(), "address-space limit of 20 GiB" },
        { new IOException("Disk full", 28), null },
        { new InvalidOperationException("a fault of the game's own"), null },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failure_a_limit_caused_names_the_limit_and_any_other_is_left_to_the_crash_report(Exception failure, string? named)
    {
        // The shifts give 100 MiB and 20 GiB in bytes. All three limits lie above the least the
        // game asks for at the start, so these failures are ones met later.
        var line = ResourceLimits.Blame(failure, string.Format(null, Limits, 100L << 20, 300, 20L << 30));

        if (named == null)
        {
            Assert.Null(line);
        }
        else
        {
            Assert.StartsWith("wildscope: stopped at the " + named + " (ulimit -", line);
        }
    }

    [Fact]
    public void Out_of_memory_without_an_address_space_limit_is_not_blamed_on_one()
    {
        Assert.Null(ResourceLimits.Blame(new OutOfMemoryException(), string.Format(null, Limits, "unlimited", 1024, "unlimited")));
    }

    /// <summary>
    /// Bash counts -v and -f in KiB: 4194304 of them are 4 GiB, and 8192 are 8 MiB.
    /// </summary>
    [Theory]
    [InlineData("ulimit -n 64", "open-file limit is 64")]
    [InlineData("ulimit -v 4194304", "address-space limit is 4 GiB")]
    [InlineData("ulimit -f 8192", "file-size limit is 8 MiB")]
    public async Task The_game_under_a_low_limit_exits_with_one_line_and_touches_no_data(string limit, string named)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true };
        // After -c and its command, bash takes the next argument as $0 and the rest as $@. The
        // exec puts the game in the shell's place, under the same limit, so the exit code is the
        // game's own.
        foreach (var arg in new[] { "-c", limit + " && exec \"$0\" \"$@\"", Path.Combine(AppContext.BaseDirectory, "wildscope"), "--headless", "--frames", "1", "--data-dir", _folder })
        {
            start.ArgumentList.Add(arg);
        }
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = await game.StandardError.ReadToEndAsync();
        await game.WaitForExitAsync();

        Assert.Equal(1, game.ExitCode);
        Assert.Equal("", await output);
        Assert.Matches($"^wildscope: the {named} \\(ulimit -.\\); the game needs at least [^\\n]+\\n$", errors);
        // The game was told to keep its data here, so a missing folder shows that it stopped
        // before making any.
        Assert.False(Directory.Exists(_folder));
    }
}
