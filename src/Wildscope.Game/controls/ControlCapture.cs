using Wildscope.Engine;

namespace Wildscope.Controls;

/// <summary>The control that went down this frame, for "press the new key": keys, mouse buttons and the wheel, or the pad's buttons and triggers.</summary>
public static class ControlCapture
{
    private static readonly KeyCode[] Keys = [.. Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None)];
    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>();

    /// <summary>The first control of that side pressed this frame, if any.</summary>
    public static InputBinding? Pressed(bool pad) => pad ? PadPressed() : KeyPressed();

    private static InputBinding? KeyPressed()
    {
        foreach (var key in Keys)
        {
            if (Input.GetKeyDown(key))
            {
                return InputBinding.Key(key);
            }
        }
        for (var button = 0; button < InputState.MouseButtonCount; button++)
        {
            if (Input.GetMouseButtonDown(button))
            {
                return InputBinding.Mouse(button);
            }
        }
        var wheel = Input.mouseScrollDelta.Y;
        return wheel > 0f ? InputBinding.WheelUp : wheel < 0f ? InputBinding.WheelDown : null;
    }

    private static InputBinding? PadPressed()
    {
        var input = InputSystem.Current;
        foreach (var button in PadButtons)
        {
            if (input.state.padButtons[(int)button] && !input.previousState.padButtons[(int)button])
            {
                return InputBinding.Pad(button);
            }
        }
        foreach (var trigger in (InputBinding[])[InputBinding.LeftTrigger, InputBinding.RightTrigger])
        {
            if (trigger.Held(input.state, false) && !trigger.Held(input.previousState, false))
            {
                return trigger;
            }
        }
        return null;
    }
}
