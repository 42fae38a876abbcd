using Wildscope.Engine;

namespace Wildscope.Hud;

/// <summary>
/// A hint worded for the device in use: the mouse's words until the pad is used, the pad's from
/// then on, and back once the mouse or the keyboard is used again. The words are asked for afresh
/// whenever the device changes or the hint shows again, so they follow the player's bindings.
/// </summary>
public sealed class DeviceHint : Behaviour
{
    public Text? label;

    /// <summary>The hint's words, for the pad (true) or the mouse and keyboard (false).</summary>
    public Func<bool, string> wording = static _ => "";

    /// <summary>The last input came from the pad.</summary>
    public bool padLast;

    protected override void OnEnable() => Apply();

    protected override void Update()
    {
        var input = InputSystem.Current.state;
        var pad = InputDevices.PadUsed(input) ? true
            : InputDevices.PointerActive(input) || input.wheel != 0f || Array.IndexOf(input.keys, true) >= 0 ? false
            : padLast;
        if (pad != padLast)
        {
            padLast = pad;
            Apply();
        }
    }

    private void Apply()
    {
        if (label != null)
        {
            label.text = wording(padLast);
        }
    }
}
