using Raylib_cs;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>Saves what has been drawn so far this frame as a PNG at a full path, readable by its owner alone.</summary>
public static unsafe class Screenshot
{
    /// <summary>Saves the picture; false (with an error line) when it cannot be written.</summary>
    public static bool Save(string path)
    {
        if (!OwnerOnlyFolder.Create(Path.GetDirectoryName(Path.GetFullPath(path))!, out var why))
        {
            return Failed(path, why);
        }
        // Only ever a picture file: a device, a pipe or a link named by mistake is neither written nor removed.
        if (FileTypes.Of(path) is not (FileType.Missing or FileType.Regular))
        {
            return Failed(path, "it is not a regular file");
        }
        // Drawing is batched; flush it so the picture holds everything drawn this frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var png = Encode(image);
        Raylib.UnloadImage(image);
        if (png == null)
        {
            return Failed(path, "the picture could not be encoded");
        }
        // Written here rather than by raylib, whose writer reports a file cut short by a full disk as saved.
        var opened = false;
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }
            using (var file = new FileStream(path, options))
            {
                opened = true;
                file.Write(png);
            }
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (opened)
            {
                RemoveCutShort(path);
            }
            return Failed(path, e.Message);
        }
        Log.Info($"Screenshot saved to {path}");
        return true;
    }

    /// <summary>Says why on the terminal as well as in the log: whoever asked for the picture is looking there.</summary>
    private static bool Failed(string path, string why)
    {
        var line = $"Cannot save the screenshot {path}: {why}";
        Log.Error(line);
        Console.Error.WriteLine($"wildscope: {line}");
        return false;
    }

    // A picture cut short is no picture; what this run wrote of it goes. A file this run could not open is not its own to remove.
    private static void RemoveCutShort(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left as it is; the error line already names it.
        }
    }

    private static byte[]? Encode(Raylib_cs.Image image)
    {
        var size = 0;
        byte* data;
        fixed (byte* type = ".png\0"u8)
        {
            data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        }
        if (data == null || size <= 0)
        {
            return null;
        }
        var bytes = new ReadOnlySpan<byte>(data, size).ToArray();
        Raylib.MemFree(data);
        return bytes;
    }
}
