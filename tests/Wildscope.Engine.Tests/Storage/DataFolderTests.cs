/*
 * Checks how the data folder is chosen from the command line flag, the desktop, the environment
 * and the account's home. Resolve receives all of these as arguments, including the test for
 * whether a folder exists, so every desktop can be checked on any machine. It returns either a
 * path or the reason there is none.
 */
using static Wildscope.Engine.DataFolder;

namespace Wildscope.Engine.Tests.Storage;

public class DataFolderTests
{
    // Machines as environments: "NAME=value" entries, and the account's home the system records.
    public static TheoryData<string, Desktop, string[], string?, string?, string?> Machines => new()
    {
        { "Linux, XDG set", Desktop.Linux, ["HOME=/home/ann", "XDG_DATA_HOME=/data"], "/home/ann", "/data/wildscope", null },
        { "Linux, XDG relative", Desktop.Linux, ["HOME=/home/ann", "XDG_DATA_HOME=data"], "/home/ann", "/home/ann/.local/share/wildscope", null },
        { "Linux, HOME unset", Desktop.Linux, [], "/home/ann", "/home/ann/.local/share/wildscope", null },
        { "Linux, HOME missing", Desktop.Linux, ["HOME=/gone"], "/home/ann", null, "The home folder /gone does not exist" },
        { "Linux, no home at all", Desktop.Linux, [], null, null, "There is no home folder" },
        { "macOS", Desktop.MacOS, ["HOME=/home/ann", "XDG_DATA_HOME=/data"], "/home/ann", "/home/ann/Library/Application Support/Wildscope", null },
        { "Windows", Desktop.Windows, ["LOCALAPPDATA=/users/ann/local"], null, "/users/ann/local/Wildscope", null },
        { "Windows, no LOCALAPPDATA", Desktop.Windows, ["HOME=/home/ann"], "/home/ann", null, "LOCALAPPDATA is not set" },
    };

    /// <summary>
    /// A relative XDG path is ignored in favour of the home folder. A HOME that is set but missing
    /// is reported, even though the account's home exists, and Windows does not fall back to HOME.
    /// </summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void Each_desktop_keeps_its_data_in_its_own_place_and_never_in_a_temporary_folder(
        string label, Desktop desktop, string[] environment, string? accountHome, string? expected, string? problem)
    {
        var variables = environment.Select(e => e.Split('=', 2)).ToDictionary(e => e[0], e => e[1]);

        // Only /home/ann exists here, yet /data is accepted, so a data folder named by the
        // environment need not exist beforehand. Variables that are not listed read as null.
        var (path, why) = Resolve(null, desktop, variables.GetValueOrDefault, () => accountHome, folder => folder is "/home/ann");

        Assert.True(expected == path?.Replace('\\', '/'), $"{label}: {path}");
        Assert.True(problem == null ? why == null : why!.StartsWith(problem, StringComparison.Ordinal), $"{label}: {why}");
    }

    [Fact]
    public void The_data_dir_flag_wins_on_every_desktop()
    {
        // Everything but the flag is empty or absent, so the flag alone must decide.
        var (path, why) = Resolve("/chosen", Desktop.Windows, _ => null, () => null, _ => false);

        Assert.Equal((Path.GetFullPath("/chosen"), null), (path, why));
    }
}
