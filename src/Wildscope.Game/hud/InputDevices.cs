using Wildscope.Engine;

namespace Wildscope.Hud;

/// <summary>Which device a frame's input came from, for the HUD pieces that follow the device in use.</summary>
public static class InputDevices
{
    /// <summary>Stick and trigger travel below this is drift, not use.</summary>
    private const float PadThreshold = 0.3f;

    /// <summary>A pad button, stick or trigger is in use.</summary>
    public static bool PadUsed(InputState input) =>
        Array.IndexOf(input.padButtons, true) >= 0
        || input.leftStick.Length() > PadThreshold || input.rightStick.Length() > PadThreshold
        || input.leftTrigger > PadThreshold || input.rightTrigger > PadThreshold;

    /// <summary>The pointer moves or one of its buttons is held.</summary>
    public static bool PointerActive(InputState input) =>
        input.pointerDelta != System.Numerics.Vector2.Zero || Array.IndexOf(input.mouseButtons, true) >= 0;
}
