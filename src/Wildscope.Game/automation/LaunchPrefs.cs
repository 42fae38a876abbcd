using System.Globalization;
using System.Text.RegularExpressions;
using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Automation;

/// <summary>
/// The preferences --set may write, each with the kind the game reads it as, so that a value the
/// game would ignore ("Cash=abc") or a key it never reads is refused before the start.
/// </summary>
public static partial class LaunchPrefs
{
    /// <summary>Every plain key the game reads, with its kind.</summary>
    public static IReadOnlyDictionary<string, PrefKind> Keys { get; } = new Dictionary<string, PrefKind>(StringComparer.Ordinal)
    {
        [PrefKeys.FirstPlay] = PrefKind.Int,
        [PrefKeys.LevelComplete] = PrefKind.Int,
        [PrefKeys.Sound] = PrefKind.Int,
        [PrefKeys.Music] = PrefKind.Int,
        [PrefKeys.Cash] = PrefKind.Int,
        [PrefKeys.AnimalNumber] = PrefKind.Int,
        [PrefKeys.LevelNumber] = PrefKind.Int,
        [PrefKeys.Experience] = PrefKind.Float,
        [PrefKeys.EquipeItem] = PrefKind.Int,
        [PrefKeys.CurrentItem] = PrefKind.Int,
        [PrefKeys.Senstivity] = PrefKind.Float,
        [PrefKeys.ZoomedSensitivity] = PrefKind.Float,
        [PrefKeys.TargetMarkers] = PrefKind.Int,
        [PrefKeys.FPS] = PrefKind.Int,
        [PrefKeys.GDPR] = PrefKind.Int,
        [PrefKeys.ConsentValue] = PrefKind.Int,
        [PrefKeys.FireBaseDB] = PrefKind.Int,
        [PrefKeys.EventRecordAnswered] = PrefKind.Int,
        [PrefKeys.MasterVolume] = PrefKind.Float,
        [PrefKeys.EffectsVolume] = PrefKind.Float,
        [PrefKeys.AmbienceVolume] = PrefKind.Float,
        [PrefKeys.MusicVolume] = PrefKind.Float,
        [PrefKeys.InterfaceVolume] = PrefKind.Float,
        [PrefKeys.InvertLook] = PrefKind.Int,
        [PrefKeys.FieldOfView] = PrefKind.Float,
        [PrefKeys.HeadBob] = PrefKind.Int,
        [PrefKeys.RangeAutoShot] = PrefKind.Int,
        [PrefKeys.OnScreenControls] = PrefKind.Int,
        [PrefKeys.AntiAliasing] = PrefKind.Int,
        [PrefKeys.Shadows] = PrefKind.Int,
        [PrefKeys.RenderScale] = PrefKind.Int,
        [PrefKeys.Ballistics] = PrefKind.Int,
        [PrefKeys.BulletCamera] = PrefKind.Int,
        [PrefKeys.ScopeHintDone] = PrefKind.Int,
        [PrefKeys.ZoomHintDone] = PrefKind.Int,
        [PrefKeys.ScopeHold] = PrefKind.Int,
        [PrefKeys.RunToggle] = PrefKind.Int,
        [PrefKeys.PadLookSpeed] = PrefKind.Float,
        [PrefKeys.TextSize] = PrefKind.Int,
        [PrefKeys.Captions] = PrefKind.Int,
        [PrefKeys.ZoomedSensitivity] = PrefKind.Float,
        [PrefKeys.TargetMarkers] = PrefKind.Int,
        // The content preview scenes, set up for the screenshots this way.
        ["PreviewShot"] = PrefKind.Int,
        ["PreviewSpecies"] = PrefKind.Int,
        ["PreviewRifle"] = PrefKind.Int,
        ["PreviewClip"] = PrefKind.String,
        ["PreviewTime"] = PrefKind.Float,
    };

    /// <summary>The composed keys, all int, as the help and the refusal show them.</summary>
    public static IReadOnlyList<string> Patterns { get; } = ["N_Level_Q", "AnimalNumber_K", "BuyItem_N", "Zero_N"];

    /// <summary>Reads KEY's value in its kind; null with the value, else why it is refused.</summary>
    public static string? Read(string key, string text, out PrefValue value)
    {
        value = default;
        PrefKind kind;
        if (Keys.TryGetValue(key, out var known))
        {
            kind = known;
        }
        else if (ComposedKey().IsMatch(key))
        {
            kind = PrefKind.Int;
        }
        else if (IsBindingKey(key))
        {
            kind = PrefKind.String;
        }
        else
        {
            return $"the game reads no preference \"{key}\"; the known keys are {string.Join(", ", Keys.Keys.Select(k => k.Contains(' ') ? $"\"{k}\"" : k))} and {string.Join(", ", Patterns)} (N, Q and K whole numbers)";
        }
        switch (kind)
        {
            case PrefKind.Int when int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i):
                value = PrefValue.Of(i);
                return null;
            case PrefKind.Int:
                return $"{key} takes a whole number";
            case PrefKind.Float when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                value = PrefValue.Of(f);
                return null;
            case PrefKind.Float:
                return $"{key} takes a number, as 0.5";
            default:
                value = PrefValue.Of(text);
                return null;
        }
    }

    /// <summary>"Key.Reload", "Pad.Jump": an action's binding, kept as its control's text.</summary>
    private static bool IsBindingKey(string key) =>
        Enum.GetNames<PlayerAction>().Any(a => key == PrefKeys.KeyBinding(a) || key == PrefKeys.PadBinding(a));

    // Plain decimals without sign or leading zeros, as the game composes them.
    [GeneratedRegex("^(?:(?:0|[1-9][0-9]{0,8})_Level_(?:0|[1-9][0-9]{0,8})|AnimalNumber_(?:0|[1-9][0-9]{0,8})|BuyItem_(?:0|[1-9][0-9]{0,8})|Zero_(?:0|[1-9][0-9]{0,8}))$")]
    private static partial Regex ComposedKey();
}
