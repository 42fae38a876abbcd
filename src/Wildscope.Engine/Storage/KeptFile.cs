using System.Globalization;
using System.Text;

namespace Wildscope.Engine;

/// <summary>
/// A file the game keeps in its data folder: the log and the notes one start leaves the next. Only
/// a regular file of the folder's own is read or written. A link, a folder, a pipe or a device in
/// its place is moved aside with a warning (never followed or opened, which could write elsewhere
/// or hang the start), and so is a file past its size limit; writes go to a new file renamed over
/// the old one, so they never pass through a link made in between.
/// </summary>
public static class KeptFile
{
    /// <summary>Moves whatever stands at the path aside unless it is a regular file within the limit.</summary>
    public static void ClearWay(string path, long maxBytes = long.MaxValue)
    {
        if (WhatIsWrong(path, maxBytes) is not { } what)
        {
            return;
        }
        var aside = Aside(path);
        try
        {
            if (what == "a folder")
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }
            Log.Warning($"{path} was {what}; it was moved to {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} is {what} and cannot be moved aside ({e.Message}); the game does without it");
            throw new IOException($"{path} is {what}", e);
        }
    }

    /// <summary>The file's text, or null when it is absent, unreadable, or not what it should be (then moved aside).</summary>
    public static string? ReadAllText(string path, int maxBytes)
    {
        try
        {
            ClearWay(path, maxBytes);
            return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes the file anew, owner-only; false when it cannot be written.</summary>
    public static bool WriteAllText(string path, string text)
    {
        var fresh = path + ".new";
        try
        {
            ClearWay(path);
            // A leftover of a write cut short, or anything else in its place: the new file is made from nothing.
            if (File.Exists(fresh) || new FileInfo(fresh).LinkTarget != null)
            {
                File.Delete(fresh);
            }
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }
            using (var stream = new FileStream(fresh, options))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
            }
            File.Move(fresh, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>What stands at the path when it is not a regular file within the limit, else null (absent too).</summary>
    private static string? WhatIsWrong(string path, long maxBytes) => FileTypes.Of(path) switch
    {
        FileType.Link => "a link",
        FileType.Folder => "a folder",
        FileType.Special => "a pipe, socket or device",
        FileType.Regular when new FileInfo(path).Length > maxBytes => $"larger than the {maxBytes.ToString(CultureInfo.InvariantCulture)} bytes it may hold",
        _ => null,
    };

    private static string Aside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.not-kept-{stamp}";
        for (var n = 2; File.Exists(target) || Directory.Exists(target) || new FileInfo(target).LinkTarget != null; n++)
        {
            target = $"{path}.not-kept-{stamp}-{n}";
        }
        return target;
    }

}
