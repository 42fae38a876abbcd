using System.Runtime.InteropServices;

namespace Wildscope.Desktop;

/// <summary>
/// The folders a desktop keeps font files in, and the sans-serif faces the game looks for there by
/// file name, best first: DejaVu Sans (shipped beside a published build, and on most Linux desktops),
/// then the faces each system carries (Noto and Liberation on Linux, Segoe UI and Arial on Windows,
/// Arial on macOS). This is how text finds a face where fontconfig's `fc-match` is not on the PATH.
/// </summary>
internal static class FontPlaces
{
    /// <summary>Each face as its regular and bold files.</summary>
    private static readonly (string Regular, string Bold)[] Faces =
    [
        ("DejaVuSans.ttf", "DejaVuSans-Bold.ttf"),
        ("NotoSans-Regular.ttf", "NotoSans-Bold.ttf"),
        ("LiberationSans-Regular.ttf", "LiberationSans-Bold.ttf"),
        ("segoeui.ttf", "segoeuib.ttf"),
        ("arial.ttf", "arialbd.ttf"),
        ("Arial.ttf", "Arial Bold.ttf"),
    ];

    // Font folders nest (a folder per family or foundry), but never deeply.
    private static readonly EnumerationOptions Search = new()
    {
        RecurseSubdirectories = true,
        MaxRecursionDepth = 4,
        IgnoreInaccessible = true,
        MatchCasing = MatchCasing.CaseInsensitive,
        AttributesToSkip = FileAttributes.ReparsePoint,
    };

    /// <summary>The font folder shipped beside the game's files.</summary>
    public static string Shipped => Path.Combine(AppContext.BaseDirectory, "fonts");

    /// <summary>This desktop's font folders, the user's own before the system's.</summary>
    public static IReadOnlyList<string> SystemFolders(Func<string, string?> environment)
    {
        var home = environment("HOME") ?? environment("USERPROFILE") ?? "";
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
        {
            return [Combine(environment("LOCALAPPDATA"), "Microsoft", "Windows", "Fonts"), Combine(environment("WINDIR") ?? @"C:\Windows", "Fonts")];
        }
        if (RuntimeInformation.IsOSPlatform(OSPlatform.OSX))
        {
            return [Combine(home, "Library", "Fonts"), "/Library/Fonts", "/System/Library/Fonts/Supplemental", "/System/Library/Fonts"];
        }
        var dataHome = environment("XDG_DATA_HOME") is { Length: > 0 } set && Path.IsPathRooted(set) ? set : Combine(home, ".local", "share");
        var dataDirs = environment("XDG_DATA_DIRS") is { Length: > 0 } dirs ? dirs : "/usr/local/share:/usr/share";
        return [Combine(dataHome, "fonts"), Combine(home, ".fonts"), .. dataDirs.Split(':').Where(Path.IsPathRooted).Select(d => Combine(d, "fonts"))];
    }

    /// <summary>The best face found in the folders, in the order given, with its bold when there is one.</summary>
    public static (string? Regular, string? Bold) Find(IEnumerable<string> folders)
    {
        var files = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var folder in folders.Where(Directory.Exists))
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*.ttf", Search))
            {
                files.TryAdd(Path.GetFileName(file), file);
            }
        }
        foreach (var (regular, bold) in Faces)
        {
            if (files.TryGetValue(regular, out var found))
            {
                return (found, files.GetValueOrDefault(bold));
            }
        }
        return (null, null);
    }

    private static string Combine(string? root, params string[] parts) => root is { Length: > 0 } ? Path.Combine([root, .. parts]) : "";
}
