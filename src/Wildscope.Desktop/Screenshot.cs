using Raylib_cs;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>Saves what has been drawn so far this frame as a PNG at a full path.</summary>
public static class Screenshot
{
    public static void Save(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot save the screenshot {path}: {e.Message}");
            return;
        }
        // Drawing is batched; flush it so the picture holds everything drawn this frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved)
        {
            Log.Info($"Screenshot saved to {path}");
        }
        else
        {
            Log.Error($"Cannot save the screenshot {path}");
        }
    }
}
