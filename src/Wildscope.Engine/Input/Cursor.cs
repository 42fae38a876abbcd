namespace Wildscope.Engine;

/// <summary>The pointer lock the game asks for; the host applies it at the start of the next frame.</summary>
public static class Cursor
{
    /// <summary>Locked while the pointer steers the view, free on pause and in menus.</summary>
    public static CursorLockMode lockState
    {
        get => InputSystem.Current.pointerLockRequested ? CursorLockMode.Locked : CursorLockMode.None;
        set => InputSystem.Current.pointerLockRequested = value == CursorLockMode.Locked;
    }
}
