using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Controls;

/// <summary>
/// The controls and accessibility settings, each a typed setting holding its key, default and range
/// once: scope and run as hold or toggle, the pad's look speed, the UI's text size and the captions
/// for sounds. The lower-case properties are the game's names for their values.
/// </summary>
public static class AccessSettings
{
    public const float MinPadLookSpeed = 0.25f;
    public const float MaxPadLookSpeed = 2f;

    /// <summary>The text sizes offered, in percent.</summary>
    public static readonly int[] TextSizes = [100, 125, 150];

    /// <summary>On: the scope stays up only while its control is held. Off (the default): a press raises or lowers it.</summary>
    public static ToggleSetting ScopeHold { get; } = new(PrefKeys.ScopeHold);

    /// <summary>On: a press of the run control starts or stops running. Off (the default): run while held.</summary>
    public static ToggleSetting RunToggle { get; } = new(PrefKeys.RunToggle);

    /// <summary>The pad's look rate as a multiple of the normal one; applied to the input at once.</summary>
    public static FloatSetting PadLookSpeed { get; } = new(PrefKeys.PadLookSpeed, 1f, MinPadLookSpeed, MaxPadLookSpeed, apply: Apply);

    /// <summary>The UI's text size in percent, one of <see cref="TextSizes"/> (anything else stored reads as the nearest).</summary>
    public static LevelSetting TextSize { get; } = new(PrefKeys.TextSize, TextSizes, () => TextSizes[0], (sizes, percent) => sizes.MinBy(s => Math.Abs((long)s - percent)), apply: Apply);

    public static ToggleSetting Captions { get; } = new(PrefKeys.Captions);

    public static bool scopeHold { get => ScopeHold.Value; set => ScopeHold.Value = value; }

    public static bool runToggle { get => RunToggle.Value; set => RunToggle.Value = value; }

    public static float padLookSpeed { get => PadLookSpeed.Value; set => PadLookSpeed.Value = value; }

    public static int textSize { get => TextSize.Value; set => TextSize.Value = value; }

    public static bool captions { get => Captions.Value; set => Captions.Value = value; }

    /// <summary>Applies what the engine holds for the whole run: the pad's look rate and the text scale.</summary>
    public static void Apply()
    {
        InputSystem.stickLookSpeed = padLookSpeed;
        Text.sizeScale = textSize / 100f;
    }
}
