namespace Wildscope.Shared;

/// <summary>
/// Every key the game keeps in the preference store, spelled exactly as stored ("Senstivity" and
/// "First Play" included), and the composed keys built from plain decimal numbers.
/// </summary>
public static class PrefKeys
{
    /// <summary>int: 1 once the first-run values were written.</summary>
    public const string FirstPlay = "First Play";

    /// <summary>int: set to 1 at menu start; nothing else reads it.</summary>
    public const string LevelComplete = "LevelComplete";

    /// <summary>int: 1 plays sound effects; any other value is off.</summary>
    public const string Sound = "Sound";

    /// <summary>int: 1 plays music; any other value is off.</summary>
    public const string Music = "Music";

    /// <summary>int: the player's money.</summary>
    public const string Cash = "Cash";

    /// <summary>int: the species chosen for the next mission, 1 to 10; 0 means none.</summary>
    public const string AnimalNumber = "AnimalNumber";

    /// <summary>int: the level chosen for the next mission, 0 to 9.</summary>
    public const string LevelNumber = "LevelNumber";

    /// <summary>float: +0.2 per completed mission.</summary>
    public const string Experience = "Experience";

    /// <summary>int: the equipped rifle's position in the store.</summary>
    public const string EquipeItem = "EquipeItem";

    /// <summary>int: written with "EquipeItem"; read for a diagnostic line only.</summary>
    public const string CurrentItem = "CurrentItem";

    /// <summary>float: the drag-look sensitivity; written as 0.0025 when missing.</summary>
    public const string Senstivity = "Senstivity";

    /// <summary>int: 1 shows the frame-time overlay in the mission.</summary>
    public const string FPS = "FPS";

    /// <summary>int: 1 asks every ad request for non-personalised ads.</summary>
    public const string GDPR = "GDPR";

    /// <summary>int: the analytics consent value.</summary>
    public const string ConsentValue = "ConsentValue";

    /// <summary>int: anything but 0 silences the event reporter.</summary>
    public const string FireBaseDB = "FireBaseDB";

    /// <summary>int: 1 once the player has said whether to keep the event record (the menu then stops asking).</summary>
    public const string EventRecordAnswered = "EventRecordAnswered";

    /// <summary>float: the master volume over every sound and the music, 0 to 1; absent reads as 1.</summary>
    public const string MasterVolume = "MasterVolume";

    /// <summary>float: the volume of the world's effects (rifle, hits, animals, footsteps), 0 to 1; absent reads as 1.</summary>
    public const string EffectsVolume = "EffectsVolume";

    /// <summary>float: the volume of the valley's wind and birds, 0 to 1; absent reads as 1.</summary>
    public const string AmbienceVolume = "AmbienceVolume";

    /// <summary>float: the volume of the music, 0 to 1; absent reads as 1.</summary>
    public const string MusicVolume = "MusicVolume";

    /// <summary>float: the volume of the buttons and the mission-end stings, 0 to 1; absent reads as 1.</summary>
    public const string InterfaceVolume = "InterfaceVolume";

    /// <summary>int: 1 turns the vertical look the other way; absent reads as 0.</summary>
    public const string InvertLook = "InvertLook";

    /// <summary>float: the unscoped view's field of view in degrees, 60 to 90; absent reads as 60.</summary>
    public const string FieldOfView = "FieldOfView";

    /// <summary>int: samples a pixel the window draws with, 0 (off), 2 or 4; absent reads as what suits the graphics (see GameSettings).</summary>
    public const string AntiAliasing = "AntiAliasing";

    /// <summary>int: the shadows the world is drawn with: 0 none, 1 soft shadows on the ground, 2 those and the sun's near the eye; absent reads as what suits the graphics (see GameSettings).</summary>
    public const string Shadows = "Shadows";

    /// <summary>int: the percent of the window's width and height the world is drawn at, 50 to 100; absent reads as 100.</summary>
    public const string RenderScale = "RenderScale";

    /// <summary>int: 0 keeps the view from bobbing while walking; absent reads as 1.</summary>
    public const string HeadBob = "HeadBob";

    /// <summary>int: 1 for realistic ballistics (drop, drag, wind, real flight time); absent reads as 0, the arcade line of fire.</summary>
    public const string Ballistics = "Ballistics";

    /// <summary>int: when the camera rides a killing bullet in the hunt: 0 never, 1 beyond 150 m, 2 every kill shot; absent reads as 0.</summary>
    public const string BulletCamera = "BulletCamera";

    /// <summary>int: the frame on which the shooting range fires one scripted shot at a walking animal (for screenshots); the range clears it when it reads it; 0 or missing fires none.</summary>
    public const string RangeAutoShot = "RangeAutoShot";

    /// <summary>int: when the hunt draws its touch controls: 0 automatic (for touch and a pointer on them), 1 always, 2 never; absent reads as 0.</summary>
    public const string OnScreenControls = "OnScreenControls";

    /// <summary>float: the look speed through the scope as a share of the unscoped one at the same on-screen distance, 0.25 to 2; absent reads as 1.</summary>
    public const string ZoomedSensitivity = "ZoomedSensitivity";

    /// <summary>int: when the hunt marks its targets: 0 never, 1 once seen through the scope, 2 always; absent reads as 1.</summary>
    public const string TargetMarkers = "TargetMarkers";

    /// <summary>int: 1 once the player has scoped in, so the hunt stops saying how.</summary>
    public const string ScopeHintDone = "ScopeHintDone";

    /// <summary>int: 1 once the player has changed the scope's zoom, so the hunt stops saying how.</summary>
    public const string ZoomHintDone = "ZoomHintDone";

    /// <summary>The default aim sensitivity written when the key is missing.</summary>
    public const float DefaultSenstivity = 0.0025f;

    /// <summary>string: the keyboard or mouse control bound to an action ("Key.Reload" = "Key:R"); absent reads as the default.</summary>
    public static string KeyBinding(string action) => "Key." + action;

    /// <summary>string: the pad control bound to an action ("Pad.Reload" = "Pad:West"); absent reads as the default.</summary>
    public static string PadBinding(string action) => "Pad." + action;

    /// <summary>int: 1 keeps the scope up only while its control is held; absent reads as 0 (a press toggles it).</summary>
    public const string ScopeHold = "ScopeHold";

    /// <summary>int: 1 makes a press of the run control switch running on and off; absent reads as 0 (run while held).</summary>
    public const string RunToggle = "RunToggle";

    /// <summary>float: how fast the pad's right stick turns the view, 0.25 to 2 times the normal rate; absent reads as 1.</summary>
    public const string PadLookSpeed = "PadLookSpeed";

    /// <summary>int: the size of the UI's text in percent, 100, 125 or 150; absent reads as 100.</summary>
    public const string TextSize = "TextSize";

    /// <summary>int: 1 shows captions for the sounds that carry meaning; absent reads as 0.</summary>
    public const string Captions = "Captions";

    /// <summary>int: 1 when level q of species n is open ("3_Level_2").</summary>
    public static string LevelOpen(int species, int level) => $"{Decimal(species)}_Level_{Decimal(level)}";

    /// <summary>int: 1 when the k-th species button of the selection screen is available.</summary>
    public static string AnimalAvailable(int buttonPosition) => "AnimalNumber_" + Decimal(buttonPosition);

    /// <summary>int: 1 when rifle n is owned.</summary>
    public static string BuyItem(int rifle) => "BuyItem_" + Decimal(rifle);

    /// <summary>int: the metres rifle n is zeroed at with realistic ballistics, 100, 200 or 300; absent or another value reads as 100.</summary>
    public static string RifleZero(int rifle) => "Zero_" + Decimal(rifle);

    // Invariant culture: a plain decimal number, never a locale's digits or separators.
    private static string Decimal(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
