using Wildscope.Engine;

namespace Wildscope.Shared;

/// <summary>
/// The player's desktop settings, each under a key of its own in the store and read with its
/// default while never set: master volume, a volume per sound bus, invert look, field of view,
/// head bob, the frame-time overlay (the mission's own "FPS" key), the on-screen controls,
/// ballistics, the bullet camera, anti-aliasing, the scoped look speed and the target markers. Every change is written at once and counted,
/// so what applies a setting in a scene can tell that it should look again.
/// </summary>
public static class GameSettings
{
    public const float MinFieldOfView = 60f;
    public const float MaxFieldOfView = 90f;

    /// <summary>The anti-aliasing levels offered, in samples a pixel.</summary>
    public static IReadOnlyList<int> AntiAliasingLevels { get; } = [0, 2, 4];

    /// <summary>Goes up with every change.</summary>
    public static int revision { get; private set; }

    /// <summary>0 silent to 1 full; applied to the output at once.</summary>
    public static float masterVolume
    {
        get => Stored(PrefKeys.MasterVolume, 1f, 0f, 1f);
        set => Write(() => Prefs.SetFloat(PrefKeys.MasterVolume, Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f)));
    }

    /// <summary>A bus's volume under the master volume, 0 to 1.</summary>
    public static float BusVolume(AudioBus bus) => Stored(BusKey(bus), 1f, 0f, 1f);

    public static void SetBusVolume(AudioBus bus, float value) =>
        Write(() => Prefs.SetFloat(BusKey(bus), Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f)));

    public static bool invertLook
    {
        get => Prefs.GetInt(PrefKeys.InvertLook) == 1;
        set => Write(() => Prefs.SetInt(PrefKeys.InvertLook, value ? 1 : 0));
    }

    /// <summary>The unscoped view's field of view in whole degrees, 60 to 90.</summary>
    public static float fieldOfView
    {
        get => Stored(PrefKeys.FieldOfView, MinFieldOfView, MinFieldOfView, MaxFieldOfView);
        set => Write(() => Prefs.SetFloat(PrefKeys.FieldOfView, MathF.Round(Math.Clamp(float.IsFinite(value) ? value : MinFieldOfView, MinFieldOfView, MaxFieldOfView))));
    }

    public static bool headBob
    {
        get => Prefs.GetInt(PrefKeys.HeadBob, 1) == 1;
        set => Write(() => Prefs.SetInt(PrefKeys.HeadBob, value ? 1 : 0));
    }

    /// <summary>The frame-time overlay in missions; the same switch as the hidden tap counter's.</summary>
    public static bool frameTimeOverlay
    {
        get => Prefs.GetInt(PrefKeys.FPS) == 1;
        set => Write(() => Prefs.SetInt(PrefKeys.FPS, value ? 1 : 0));
    }

    /// <summary>
    /// The anti-aliasing a player who never chose gets. The window sets it once it knows its graphics:
    /// 4 on a GPU, 0 on a software renderer, where multisampling costs a third of the frame rate.
    /// </summary>
    public static int automaticAntiAliasing { get; set; } = 4;

    /// <summary>Samples a pixel the world is drawn with, one of <see cref="AntiAliasingLevels"/>; a stored value between them reads as the one below.</summary>
    public static int antiAliasing
    {
        get => Level(Prefs.GetInt(PrefKeys.AntiAliasing, automaticAntiAliasing));
        set => Write(() => Prefs.SetInt(PrefKeys.AntiAliasing, Level(value)));
    }

    /// <summary>When the hunt draws its touch controls; a stored value outside the choices reads as automatic.</summary>
    public static OnScreenControlsMode onScreenControls
    {
        get => Prefs.GetInt(PrefKeys.OnScreenControls) is var mode && Enum.IsDefined((OnScreenControlsMode)mode) ? (OnScreenControlsMode)mode : OnScreenControlsMode.Auto;
        set => Write(() => Prefs.SetInt(PrefKeys.OnScreenControls, (int)value));
    }

    /// <summary>Realistic ballistics in the hunt instead of the arcade's straight line of fire.</summary>
    public static bool realisticBallistics
    {
        get => Prefs.GetInt(PrefKeys.Ballistics) == 1;
        set => Write(() => Prefs.SetInt(PrefKeys.Ballistics, value ? 1 : 0));
    }

    /// <summary>When the camera rides a killing bullet in the hunt.</summary>
    public static BulletCameraMode bulletCamera
    {
        get => Prefs.GetInt(PrefKeys.BulletCamera) is var mode && Enum.IsDefined((BulletCameraMode)mode) ? (BulletCameraMode)mode : BulletCameraMode.Off;
        set => Write(() => Prefs.SetInt(PrefKeys.BulletCamera, (int)value));
    }

    public const float MinZoomedSensitivity = 0.25f;
    public const float MaxZoomedSensitivity = 2f;

    /// <summary>
    /// The scoped look speed as a multiple of the one that moves the view the same distance on screen
    /// as unscoped at every zoom step: 1 keeps a mouse count the same number of pixels at every zoom.
    /// </summary>
    public static float zoomedSensitivity
    {
        get => Stored(PrefKeys.ZoomedSensitivity, 1f, MinZoomedSensitivity, MaxZoomedSensitivity);
        set => Write(() => Prefs.SetFloat(PrefKeys.ZoomedSensitivity, Math.Clamp(float.IsFinite(value) ? value : 1f, MinZoomedSensitivity, MaxZoomedSensitivity)));
    }

    /// <summary>When the hunt marks its targets; a stored value outside the choices reads as once spotted.</summary>
    public static TargetMarkerMode targetMarkers
    {
        get => Prefs.GetInt(PrefKeys.TargetMarkers, (int)TargetMarkerMode.OnceSpotted) is var mode && Enum.IsDefined((TargetMarkerMode)mode) ? (TargetMarkerMode)mode : TargetMarkerMode.OnceSpotted;
        set => Write(() => Prefs.SetInt(PrefKeys.TargetMarkers, (int)value));
    }

    /// <summary>
    /// Applies what belongs to no scene: the master and bus volumes, and "Sound" as the switch of
    /// every bus but the music's. A run calls it once the store is open.
    /// </summary>
    public static void Apply()
    {
        AudioListener.volume = masterVolume;
        for (var bus = 0; bus < AudioBuses.Count; bus++)
        {
            AudioBuses.SetVolume((AudioBus)bus, BusVolume((AudioBus)bus));
        }
        AudioBuses.FollowSwitch(EffectsOn, AudioBus.Effects, AudioBus.Ambience, AudioBus.UI);
    }

    /// <summary>A stored number held to its range; one that is not a number (an edited or damaged store) reads as the default.</summary>
    private static float Stored(string key, float fallback, float min, float max) =>
        Prefs.GetFloat(key, fallback) is var value && !float.IsNaN(value) ? Math.Clamp(value, min, max) : fallback;

    private static bool EffectsOn() => Prefs.GetInt(PrefKeys.Sound) == 1;

    private static string BusKey(AudioBus bus) => bus switch
    {
        AudioBus.Effects => PrefKeys.EffectsVolume,
        AudioBus.Ambience => PrefKeys.AmbienceVolume,
        AudioBus.Music => PrefKeys.MusicVolume,
        _ => PrefKeys.InterfaceVolume,
    };

    private static int Level(int samples) => AntiAliasingLevels.LastOrDefault(level => level <= samples);

    private static void Write(Action write)
    {
        write();
        revision++;
        Apply();
    }
}
