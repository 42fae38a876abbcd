using Raylib_cs;

namespace Wildscope.Desktop;

/// <summary>
/// Windowed or full screen. Full screen is a borderless window over the whole monitor, so switching
/// is instant and never changes the monitor's mode; the window comes back at the size it had.
/// </summary>
public static class WindowMode
{
    public static void Toggle() => Raylib.ToggleBorderlessWindowed();

    /// <summary>F11, or Alt+Enter, switches between the two.</summary>
    public static bool ToggleAsked()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        return Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)));
    }
}
