using Raylib_cs;
using Wildscope.Controls;
using Wildscope.Engine;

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
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt) || Input.GetKey(KeyCode.LeftAlt) || Input.GetKey(KeyCode.RightAlt);
        return PlayerBindings.Down(PlayerAction.FullScreen) || (alt && (Tapped(KeyboardKey.Enter, KeyCode.Return) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)));
    }

    /// <summary>A window key went down this frame: in raylib's view, or in the engine's (which also keeps quick taps).</summary>
    public static bool Tapped(KeyboardKey key, KeyCode code) => Raylib.IsKeyPressed(key) || Input.GetKeyDown(code);
}
