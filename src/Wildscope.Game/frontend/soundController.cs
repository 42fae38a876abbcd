using Wildscope.Shared;

namespace Wildscope.Frontend;

/// <summary>An effect or ambience source that plays only while "Sound" is on, with the scene-wide pause.</summary>
public sealed class soundController : AudioSettingFollower
{
    protected override ToggleSetting Setting => GameSettings.Sound;

    /// <summary>Stops every playing source of the scene, this one included; the in-mission menu calls it on Escape.</summary>
    public void SoundPause() => StopEverySource();

    public void SoundResume() => ResumeOwnSource();
}
