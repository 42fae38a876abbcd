using System.Diagnostics;

namespace Wildscope.Desktop;

/// <summary>
/// Finds the sans-serif face files text is drawn with: the face shipped beside the game first (the
/// same on every desktop), then the one fontconfig picks (without a shell), then the faces in the
/// desktop's own font folders.
/// </summary>
internal static class SystemFont
{
    /// <summary>The regular face and its bold; both null when no face was found anywhere.</summary>
    public static (string? Regular, string? Bold) Faces()
    {
        var shipped = FontPlaces.Find([FontPlaces.Shipped]);
        if (shipped.Regular != null)
        {
            return shipped;
        }
        if (Find("sans-serif") is { } regular)
        {
            return (regular, Find("sans-serif:bold"));
        }
        return FontPlaces.Find(FontPlaces.SystemFolders(Environment.GetEnvironmentVariable));
    }

    /// <summary>The file fontconfig picks for a pattern such as "sans-serif" or "sans-serif:bold", or null when there is none.</summary>
    private static string? Find(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null)
            {
                return null;
            }
            var path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000) || process.ExitCode != 0)
            {
                return null;
            }
            // Only faces raylib can rasterise.
            return File.Exists(path) && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }
}
