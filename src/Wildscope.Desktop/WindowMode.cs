using Raylib_cs;
using Wildscope.Controls;

namespace Wildscope.Desktop;

/// <summary>
/// Windowed or full screen. Full screen is a borderless window over the whole monitor, so switching
/// is instant and never changes the monitor's mode; the window comes back at the size it had.
/// </summary>
public static class WindowMode
{
    public static void Toggle() => Raylib.ToggleBorderlessWindowed();

    /// <summary>The full-screen control (F11 unless rebound), or Alt+Enter, switches between the two.</summary>
    public static bool ToggleAsked()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        return PlayerBindings.Down(PlayerAction.FullScreen) || (alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)));
    }
}
