using System.Globalization;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>
/// The font atlases the last start drew its first frame with, noted in the data folder ("size
/// bold" a line), so the next start builds them while it waits for its first scene instead of in
/// its first frame. A missing or unreadable note only means they are built as the frame asks.
/// </summary>
internal static class StartupFonts
{
    public const string FileName = "startup.fonts";

    // More than a first frame ever draws with: a longer note is not one of ours.
    private const int MostAtlases = 16;
    private const int MostBytes = 1024;

    public static IReadOnlyList<(int Size, bool Bold)> Read(string dataDir)
    {
        var atlases = new List<(int, bool)>();
        // A missing note, or one that is not ours (a link, a pipe, a long file), reads as nothing to build.
        var note = KeptFile.ReadAllText(Path.Combine(dataDir, FileName), MostBytes) ?? "";
        foreach (var line in note.Split('\n').Take(MostAtlases))
        {
            if (line.Split(' ') is [var size, var bold] && int.TryParse(size, NumberStyles.None, CultureInfo.InvariantCulture, out var pixels) && bold is "0" or "1")
            {
                atlases.Add((pixels, bold == "1"));
            }
        }
        return atlases;
    }

    public static void Write(string dataDir, IEnumerable<(int Size, bool Bold)> atlases)
    {
        // A note that cannot be written means the next start builds its atlases in its first frame, as without one.
        KeptFile.WriteAllText(Path.Combine(dataDir, FileName),
            string.Concat(atlases.Take(MostAtlases).Select(a => $"{a.Size.ToString(CultureInfo.InvariantCulture)} {(a.Bold ? 1 : 0)}\n")));
    }
}
