using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Controls;

/// <summary>
/// The controls and accessibility settings, each under a key of its own and read with its default
/// while never set: scope and run as hold or toggle, the pad's look speed, the UI's text size and
/// the captions for sounds. Every change is written at once.
/// </summary>
public static class AccessSettings
{
    public const float MinPadLookSpeed = 0.25f;
    public const float MaxPadLookSpeed = 2f;

    /// <summary>The text sizes offered, in percent.</summary>
    public static readonly int[] TextSizes = [100, 125, 150];

    /// <summary>True: the scope stays up only while its control is held. False (the default): a press raises or lowers it.</summary>
    public static bool scopeHold
    {
        get => Prefs.GetInt(PrefKeys.ScopeHold) == 1;
        set => Prefs.SetInt(PrefKeys.ScopeHold, value ? 1 : 0);
    }

    /// <summary>True: a press of the run control starts or stops running. False (the default): run while held.</summary>
    public static bool runToggle
    {
        get => Prefs.GetInt(PrefKeys.RunToggle) == 1;
        set => Prefs.SetInt(PrefKeys.RunToggle, value ? 1 : 0);
    }

    /// <summary>The pad's look rate as a multiple of the normal one; applied to the input at once.</summary>
    public static float padLookSpeed
    {
        get => ClampSpeed(Prefs.GetFloat(PrefKeys.PadLookSpeed, 1f));
        set
        {
            Prefs.SetFloat(PrefKeys.PadLookSpeed, ClampSpeed(value));
            Apply();
        }
    }

    /// <summary>The UI's text size in percent: 100, 125 or 150 (anything else stored reads as the nearest).</summary>
    public static int textSize
    {
        get => NearestTextSize(Prefs.GetInt(PrefKeys.TextSize, 100));
        set
        {
            Prefs.SetInt(PrefKeys.TextSize, NearestTextSize(value));
            Apply();
        }
    }

    public static bool captions
    {
        get => Prefs.GetInt(PrefKeys.Captions) == 1;
        set => Prefs.SetInt(PrefKeys.Captions, value ? 1 : 0);
    }

    /// <summary>Applies what the engine holds for the whole run: the pad's look rate and the text scale.</summary>
    public static void Apply()
    {
        InputSystem.stickLookSpeed = padLookSpeed;
        Text.sizeScale = textSize / 100f;
    }

    private static float ClampSpeed(float v) => float.IsFinite(v) ? Math.Clamp(v, MinPadLookSpeed, MaxPadLookSpeed) : 1f;

    private static int NearestTextSize(int percent) => TextSizes.MinBy(s => Math.Abs((long)s - percent));
}
