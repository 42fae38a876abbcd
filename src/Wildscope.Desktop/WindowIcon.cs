using Raylib_cs;

namespace Wildscope.Desktop;

/// <summary>The window's icon, drawn in code: a rifle scope's reticle over a dusk-green disc.</summary>
public static class WindowIcon
{
    private const int Size = 64;

    public static void Apply()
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
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
