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

    public static IReadOnlyList<(int Size, bool Bold)> Read(string dataDir)
    {
        var atlases = new List<(int, bool)>();
        try
        {
            foreach (var line in File.ReadLines(Path.Combine(dataDir, FileName)).Take(MostAtlases))
            {
                if (line.Split(' ') is [var size, var bold] && int.TryParse(size, NumberStyles.None, CultureInfo.InvariantCulture, out var pixels) && bold is "0" or "1")
                {
                    atlases.Add((pixels, bold == "1"));
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No note yet, or none that can be read.
        }
        return atlases;
    }

    public static void Write(string dataDir, IEnumerable<(int Size, bool Bold)> atlases)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            OwnerOnlyFile.Create(path);
            File.WriteAllLines(path, atlases.Take(MostAtlases).Select(a => $"{a.Size.ToString(CultureInfo.InvariantCulture)} {(a.Bold ? 1 : 0)}"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next start builds its atlases in its first frame, as without a note.
        }
    }
}
