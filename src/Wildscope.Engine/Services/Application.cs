using System.Diagnostics;

namespace Wildscope.Engine;

/// <summary>Process-level services: the window's focus, quitting, and opening web addresses and folders with the system's handler.</summary>
public static class Application
{
    static Application() => Runtime.Resetting += () =>
    {
        isFocused = true;
        urlHandler = null;
    };

    /// <summary>True while the game's window has the keyboard focus; the host sets it at each frame start, headless runs keep it true.</summary>
    public static bool isFocused { get; set; } = true;

    /// <summary>
    /// Takes the addresses OpenURL and OpenFolder let through instead of the system's opener, while set: a
    /// headless run has no desktop to show a page on, so it keeps them for its caller.
    /// </summary>
    public static Action<Uri>? urlHandler { get; set; }

    /// <summary>Asks the host to end the run after this frame.</summary>
    public static void Quit() => Runtime.Current.QuitRequested = true;

    /// <summary>
    /// Hands an http or https address to the desktop's opener (xdg-open, open or the shell's
    /// association), passed as one argument and never through a shell. Anything else is refused.
    /// </summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Error($"Refusing to open \"{url}\": only http and https addresses are opened");
            return false;
        }
        return Open(uri);
    }

    /// <summary>
    /// Shows a folder of the player's own (the data folder) in the desktop's file manager, through
    /// the same opener as addresses. A path that is not an existing folder is refused.
    /// </summary>
    public static bool OpenFolder(string path)
    {
        if (!Path.IsPathRooted(path) || !Directory.Exists(path))
        {
            Log.Error($"Refusing to open \"{path}\": it is not an existing folder");
            return false;
        }
        return Open(new Uri(Path.GetFullPath(path)));
    }

    private static bool Open(Uri uri)
    {
        if (urlHandler != null)
        {
            urlHandler(uri);
            Log.Info($"Opened {uri.AbsoluteUri}");
            return true;
        }
        var opener = OperatingSystem.IsWindows() ? null : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var info = opener == null
                ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(opener) { UseShellExecute = false, ArgumentList = { uri.AbsoluteUri } };
            using var process = Process.Start(info);
            Log.Info($"Opened {uri.AbsoluteUri}");
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Error($"Cannot open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}
