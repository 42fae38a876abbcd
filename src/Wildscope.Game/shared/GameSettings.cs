using Wildscope.Engine;

namespace Wildscope.Shared;

/// <summary>
/// The player's desktop settings, each a typed setting holding its key, default and range once:
/// the sound and music switches, master volume, a volume per sound bus, invert look, field of view, head bob, the frame-time
/// overlay (the mission's own "FPS" key), the on-screen controls, ballistics, the bullet camera,
/// anti-aliasing, the mouse and scoped look speeds, the target markers, the shadows and the render scale. The lower-case
/// properties are the game's names for their values. Every change is written at once, counted and
/// told to the setting's subscribers.
/// </summary>
public static class GameSettings
{
    public const float MinFieldOfView = 60f;
    public const float MaxFieldOfView = 90f;
    public const float MinZoomedSensitivity = 0.25f;
    public const float MaxZoomedSensitivity = 2f;

    /// <summary>What the drag look adds to the stored mouse sensitivity.</summary>
    private const float LookSensitivityOffset = 0.001f;

    /// <summary>The anti-aliasing levels offered, in samples a pixel.</summary>
    public static IReadOnlyList<int> AntiAliasingLevels { get; } = [0, 2, 4];

    /// <summary>The render scales offered, in percent of the window's width and height.</summary>
    public static IReadOnlyList<int> RenderScaleLevels { get; } = [50, 60, 75, 85, 100];

    /// <summary>
    /// The sound effects' switch ("Sound"): on only where 1 is stored, so a store without it (before
    /// the menu's first run writes 1) is silent. It also switches every bus but the music's.
    /// </summary>
    public static ToggleSetting Sound { get; } = new(PrefKeys.Sound);

    /// <summary>The music's switch ("Music"), on only where 1 is stored.</summary>
    public static ToggleSetting Music { get; } = new(PrefKeys.Music);

    /// <summary>0 silent to 1 full; applied to the output at once.</summary>
    public static FloatSetting MasterVolume { get; } = new(PrefKeys.MasterVolume, 1f, 0f, 1f);

    public static FloatSetting EffectsVolume { get; } = new(PrefKeys.EffectsVolume, 1f, 0f, 1f);

    public static FloatSetting AmbienceVolume { get; } = new(PrefKeys.AmbienceVolume, 1f, 0f, 1f);

    public static FloatSetting MusicVolume { get; } = new(PrefKeys.MusicVolume, 1f, 0f, 1f);

    public static FloatSetting InterfaceVolume { get; } = new(PrefKeys.InterfaceVolume, 1f, 0f, 1f);

    public static ToggleSetting InvertLook { get; } = new(PrefKeys.InvertLook);

    /// <summary>The unscoped view's field of view in whole degrees.</summary>
    public static FloatSetting FieldOfView { get; } = new(PrefKeys.FieldOfView, MinFieldOfView, MinFieldOfView, MaxFieldOfView, step: 1f);

    public static ToggleSetting HeadBob { get; } = new(PrefKeys.HeadBob, fallback: true);

    /// <summary>The frame-time overlay in missions; the same switch as the hidden tap counter's.</summary>
    public static ToggleSetting FrameTimeOverlay { get; } = new(PrefKeys.FPS);

    /// <summary>Samples a pixel the world is drawn with; a stored value between the levels reads as the one below.</summary>
    public static LevelSetting AntiAliasing { get; } = new(PrefKeys.AntiAliasing, AntiAliasingLevels, () => automaticAntiAliasing, (levels, samples) => levels.LastOrDefault(level => level <= samples));

    /// <summary>When the hunt draws its touch controls.</summary>
    public static ChoiceSetting<OnScreenControlsMode> OnScreenControls { get; } = new(PrefKeys.OnScreenControls, OnScreenControlsMode.Auto);

    /// <summary>Realistic ballistics in the hunt instead of the arcade's straight line of fire.</summary>
    public static ToggleSetting RealisticBallistics { get; } = new(PrefKeys.Ballistics);

    /// <summary>When the camera rides a killing bullet in the hunt.</summary>
    public static ChoiceSetting<BulletCameraMode> BulletCamera { get; } = new(PrefKeys.BulletCamera, BulletCameraMode.Off);

    /// <summary>
    /// The scoped look speed as a multiple of the one that moves the view the same distance on screen
    /// as unscoped at every zoom step: 1 keeps a mouse count the same number of pixels at every zoom.
    /// </summary>
    public static FloatSetting ZoomedSensitivity { get; } = new(PrefKeys.ZoomedSensitivity, 1f, MinZoomedSensitivity, MaxZoomedSensitivity);

    /// <summary>The shadows the world is drawn with, from the next frame on; unchosen, what suits the graphics.</summary>
    public static ChoiceSetting<ShadowMode> Shadows { get; } = new(PrefKeys.Shadows, () => automaticShadows);

    /// <summary>The share of the window's size the world is drawn at before it is scaled up under the interface; a stored value between the levels reads as the nearest.</summary>
    public static LevelSetting RenderScale { get; } = new(PrefKeys.RenderScale, RenderScaleLevels, () => 100, (levels, percent) => levels.MinBy(level => Math.Abs(level - percent)));

    /// <summary>When the hunt marks its targets.</summary>
    public static ChoiceSetting<TargetMarkerMode> TargetMarkers { get; } = new(PrefKeys.TargetMarkers, TargetMarkerMode.OnceSpotted);

    /// <summary>
    /// The drag look's mouse sensitivity as stored, 0 to 0.01 (the default sits a quarter of the way
    /// along); the look turns by <see cref="LookSensitivity"/>.
    /// </summary>
    public static FloatSetting MouseSensitivity { get; } = new(PrefKeys.Senstivity, PrefKeys.DefaultSenstivity, 0f, 0.01f, outsideReadsDefault: true);

    /// <summary>Goes up with every change.</summary>
    public static int revision { get; private set; }

    public static bool sound { get => Sound.Value; set => Sound.Value = value; }

    public static bool music { get => Music.Value; set => Music.Value = value; }

    public static float masterVolume { get => MasterVolume.Value; set => MasterVolume.Value = value; }

    public static bool invertLook { get => InvertLook.Value; set => InvertLook.Value = value; }

    public static float fieldOfView { get => FieldOfView.Value; set => FieldOfView.Value = value; }

    public static bool headBob { get => HeadBob.Value; set => HeadBob.Value = value; }

    public static bool frameTimeOverlay { get => FrameTimeOverlay.Value; set => FrameTimeOverlay.Value = value; }

    /// <summary>
    /// The anti-aliasing a player who never chose gets. The window sets it once it knows its graphics:
    /// 4 on a GPU, 0 on a software renderer, where multisampling costs a third of the frame rate.
    /// </summary>
    public static int automaticAntiAliasing { get; set; } = 4;

    public static int antiAliasing { get => AntiAliasing.Value; set => AntiAliasing.Value = value; }

    /// <summary>
    /// The shadows a player who never chose gets. The window sets it once it knows its graphics: the
    /// sun's shadows on a GPU, the soft ones alone on a software renderer, where the sun's cost a
    /// share of the frame rate that the soft ones do not.
    /// </summary>
    public static ShadowMode automaticShadows { get; set; } = ShadowMode.Sun;

    public static int renderScale { get => RenderScale.Value; set => RenderScale.Value = value; }

    public static OnScreenControlsMode onScreenControls { get => OnScreenControls.Value; set => OnScreenControls.Value = value; }

    public static bool realisticBallistics { get => RealisticBallistics.Value; set => RealisticBallistics.Value = value; }

    public static BulletCameraMode bulletCamera { get => BulletCamera.Value; set => BulletCamera.Value = value; }

    public static float zoomedSensitivity { get => ZoomedSensitivity.Value; set => ZoomedSensitivity.Value = value; }

    public static TargetMarkerMode targetMarkers { get => TargetMarkers.Value; set => TargetMarkers.Value = value; }

    public static ShadowMode shadows { get => Shadows.Value; set => Shadows.Value = value; }

    /// <summary>How far the drag look turns for a mouse count: the stored sensitivity and the look's offset.</summary>
    public static float LookSensitivity => LookSensitivityFor(MouseSensitivity.Value);

    /// <summary>The drag look's turn for a stored mouse sensitivity: the look adds its offset to what is stored.</summary>
    public static float LookSensitivityFor(float stored) => stored + LookSensitivityOffset;

    /// <summary>What the player's scene applies to its look, view and motor (the hunt and the range alike), each at once on change.</summary>
    public static IReadOnlyList<Setting> Look { get; } = [MouseSensitivity, ZoomedSensitivity, InvertLook, FieldOfView, HeadBob, FrameTimeOverlay];

    /// <summary>A bus's volume under the master volume, 0 to 1.</summary>
    public static FloatSetting Volume(AudioBus bus) => bus switch
    {
        AudioBus.Effects => EffectsVolume,
        AudioBus.Ambience => AmbienceVolume,
        AudioBus.Music => MusicVolume,
        _ => InterfaceVolume,
    };

    public static float BusVolume(AudioBus bus) => Volume(bus).Value;

    public static void SetBusVolume(AudioBus bus, float value) => Volume(bus).Value = value;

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

    private static bool EffectsOn() => Sound.Value;

    /// <summary>Counts a write and applies what belongs to no scene; every setting's write ends here.</summary>
    internal static void Count()
    {
        revision++;
        Apply();
    }
}
