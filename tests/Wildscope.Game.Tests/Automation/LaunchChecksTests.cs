/*
 * Exercises the checks made before a start: whether the places named by parsed flags can be used,
 * and whether there is a display to open a window on. Both return null when all is well and a
 * message otherwise. Each case gets its own temporary folder, whose path replaces {0} in the
 * arguments and in the expected message.
 */
using Wildscope.Automation;

namespace Wildscope.Game.Tests.Automation;

/// <summary>The places a command line names are checked before anything starts, and so is the display.</summary>
public sealed class LaunchChecksTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The rows lean on /dev and /proc, so they need a Linux system; a null fault marks the row
    /// that must be accepted.
    /// </summary>
    [Theory]
    [InlineData("data folder is a file", "--data-dir: {0}/afile is a file, not a folder", "--data-dir", "{0}/afile")]
    [InlineData("data folder is a device", "--data-dir: /dev/null is a file, not a folder", "--data-dir", "/dev/null")]
    [InlineData("data folder under a file", "--data-dir: the folder {0}/afile/d cannot be made", "--data-dir", "{0}/afile/d")]
    [InlineData("data folder in a place that takes no files", "--data-dir: the folder /proc/wildscope cannot be made", "--data-dir", "/proc/wildscope")]
    [InlineData("screenshot over a folder", "--screenshot: {0} is a folder", "--screenshot", "{0}")]
    [InlineData("screenshot over a device", "--screenshot: /dev/full is not a regular file", "--screenshot", "/dev/full")]
    [InlineData("screenshot under a file", "--screenshot: {0}/afile is a file, not a folder", "--screenshot", "{0}/afile/shot.png")]
    [InlineData("screenshot where no file can be written", "--screenshot: the folder /proc cannot be written", "--screenshot", "/proc/shot.png")]
    [InlineData("usable places", null, "--data-dir", "{0}/new/data", "--screenshot", "{0}/shots/a.png")]
    [InlineData("a data folder too long for its store", "the data folder's path is too long for its store to open", "--data-dir", "{0}/LONG")]
    public void A_place_that_cannot_be_used_is_refused_before_the_start(string label, string? fault, params string[] args)
    {
        Directory.CreateDirectory(_folder.Path);
        File.WriteAllText(Path.Combine(_folder.Path, "afile"), "x");
        // Just past what the store can open: its journal's path one byte over 512.
        var tooLong = new string('d', 512 - "/prefs.db-journal".Length - _folder.Path.Length);
        // The journal's suffix takes 17 bytes, so under a 40-byte folder path LONG becomes 455
        // letters: 40 + 1 + 455 + 17 = 513.
        var options = LaunchFlags.Parse([.. args.Select(a => string.Format(a, _folder.Path).Replace("LONG", tooLong, StringComparison.Ordinal))]).Options;

        var found = LaunchChecks.Places(options, options.DataDir ?? _folder.Path);

        if (fault == null)
        {
            Assert.True(found == null, $"{label}: {found}");
            // Accepting a place includes making it: neither folder existed before the check ran.
            Assert.True(Directory.Exists(Path.Combine(_folder.Path, "new", "data")) && Directory.Exists(Path.Combine(_folder.Path, "shots")), label);
            return;
        }
        // Only the start is compared, so a message may go on with further detail; comparing with
        // true makes a null result fail as well.
        Assert.True(found?.StartsWith(string.Format(fault, _folder.Path), StringComparison.Ordinal) == true, $"{label}: {found}");
    }

    /// <summary>
    /// An empty variable counts as unset, and an X display is enough even when a Wayland one is
    /// also named.
    /// </summary>
    [Theory]
    [InlineData(null, null, LaunchChecks.NoDisplay)]
    [InlineData("", "", LaunchChecks.NoDisplay)]
    [InlineData(":0", null, null)]
    [InlineData(null, "wayland-0", LaunchChecks.WaylandOnly)]
    [InlineData(":0", "wayland-0", null)]
    public void A_windowed_start_without_a_display_says_so_before_the_window_opens(string? display, string? wayland, string? expected)
    {
        // The lookup is passed in, so the result does not depend on the display of the machine
        // running the tests.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        Assert.Equal(expected, LaunchChecks.MissingDisplay(name => environment.GetValueOrDefault(name)));
    }
}
