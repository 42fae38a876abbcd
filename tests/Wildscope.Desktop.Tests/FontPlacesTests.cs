/*
 * Runs FontPlaces.Find over empty files laid out under a temporary folder, and
 * FontPlaces.SystemFolders over a made-up set of environment variables. xUnit builds a new
 * instance for each case, so each gets its own _root and Dispose clears it afterwards.
 */
namespace Wildscope.Desktop.Tests;

public sealed class FontPlacesTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "wildscope-fonts-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The test of the Linux folders writes no files, so the folder may not exist, and deleting
        // a missing one throws.
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    /// <summary>
    /// In the first row Arial lies in the user's folder, yet DejaVu from the system's wins: the
    /// face ranks before the folder.
    /// </summary>
    public static TheoryData<string, string[], string?, string?> Folders => new()
    {
        { "nested family folders, best face first", ["user/arial.ttf", "system/truetype/dejavu/DejaVuSans.ttf", "system/truetype/dejavu/DejaVuSans-Bold.ttf"], "DejaVuSans.ttf", "DejaVuSans-Bold.ttf" },
        { "a face without its bold", ["system/liberation/LiberationSans-Regular.ttf"], "LiberationSans-Regular.ttf", null },
        { "names in another case (Windows)", ["user/ARIAL.TTF", "user/ARIALBD.TTF"], "ARIAL.TTF", "ARIALBD.TTF" },
        { "the user's folder before the system's", ["user/x/NotoSans-Regular.ttf", "system/y/NotoSans-Regular.ttf"], "user/x/NotoSans-Regular.ttf", null },
        { "no face the game knows", ["system/Comic.ttf", "system/DejaVuSans.otf.bak"], null, null },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void The_best_known_face_is_found_in_the_folders_without_fontconfig(string label, string[] files, string? regular, string? bold)
    {
        foreach (var file in files)
        {
            var path = Path.Combine(_root, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, []);
        }

        // The middle folder is never made, so the search has to pass over it and still reach the
        // last.
        var (foundRegular, foundBold) = FontPlaces.Find([Path.Combine(_root, "user"), Path.Combine(_root, "missing"), Path.Combine(_root, "system")]);

        Assert.True(regular == null ? foundRegular == null : foundRegular!.Replace('\\', '/').EndsWith(regular, StringComparison.Ordinal), $"{label}: {foundRegular}");
        Assert.True(bold == null ? foundBold == null : foundBold!.EndsWith(bold, StringComparison.Ordinal), $"{label}: {foundBold}");
    }

    [Fact]
    public void Linux_folders_follow_the_xdg_variables_and_ignore_relative_ones()
    {
        // The relative data home falls back to .local/share under HOME, and "nowhere" drops out of
        // the list.
        var variables = new Dictionary<string, string> { ["HOME"] = "/home/ann", ["XDG_DATA_HOME"] = "relative/data", ["XDG_DATA_DIRS"] = "/opt/share:nowhere:/usr/share" };

        var folders = FontPlaces.SystemFolders(variables.GetValueOrDefault);

        if (OperatingSystem.IsLinux())
        {
            Assert.Equal(["/home/ann/.local/share/fonts", "/home/ann/.fonts", "/opt/share/fonts", "/usr/share/fonts"], folders);
        }
    }
}
