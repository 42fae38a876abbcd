using Raylib_cs;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>Saves what has been drawn so far this frame as a PNG at a full path, readable by its owner alone.</summary>
public static class Screenshot
{
    /// <summary>Saves the picture; false (with an error line) when it cannot be written.</summary>
    public static bool Save(string path)
    {
        if (!OwnerOnlyFolder.Create(Path.GetDirectoryName(Path.GetFullPath(path))!, out var why))
        {
            Log.Error($"Cannot save the screenshot {path}: {why}");
            return false;
        }
        // Made first with the owner's mode alone, which the export keeps when it writes the file.
        OwnerOnlyFile.Create(path);
        // Drawing is batched; flush it so the picture holds everything drawn this frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!saved)
        {
            Log.Error($"Cannot save the screenshot {path}");
            return false;
        }
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        Log.Info($"Screenshot saved to {path}");
        return true;
    }
}
