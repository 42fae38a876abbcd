using Raylib_cs;

namespace Wildscope.Desktop;

/// <summary>
/// The window's icon, drawn in code: a rifle scope's reticle over a dusk-green disc. The same
/// picture is written as a PNG for the desktop's menu by the hidden <see cref="Flag"/> mode.
/// </summary>
public static class WindowIcon
{
    /// <summary>The command line that writes the icon to a PNG file and exits (used by the install script).</summary>
    public const string Flag = "--write-icon";

    private const int Size = 64;

    public static void Apply()
    {
        var image = Draw();
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Writes the icon as a PNG; 0 when written, 1 with a message when not.</summary>
    public static int Export(string path)
    {
        RaylibLog.Route();
        var image = Draw();
        var full = Path.GetFullPath(path);
        var written = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!written)
        {
            Console.Error.WriteLine($"wildscope: cannot write the icon to {full}");
            return 1;
        }
        return 0;
    }

    private static Image Draw()
    {
        var image = Raylib.GenImageColor(Size, Size, Color.Blank);
        var centre = Size / 2;
        var amber = new Color(224, 164, 58, 255);
        var ink = new Color(27, 20, 7, 255);
        Raylib.ImageDrawCircle(ref image, centre, centre, 31, ink);
        Raylib.ImageDrawCircle(ref image, centre, centre, 28, amber);
        Raylib.ImageDrawCircle(ref image, centre, centre, 24, new Color(44, 70, 48, 255));
        // The crosshair with a gap at the centre, and the dot where the shot goes.
        Raylib.ImageDrawRectangle(ref image, centre - 1, 8, 3, 18, ink);
        Raylib.ImageDrawRectangle(ref image, centre - 1, Size - 26, 3, 18, ink);
        Raylib.ImageDrawRectangle(ref image, 8, centre - 1, 18, 3, ink);
        Raylib.ImageDrawRectangle(ref image, Size - 26, centre - 1, 18, 3, ink);
        Raylib.ImageDrawCircle(ref image, centre, centre, 3, new Color(192, 69, 58, 255));
        return image;
    }
}
