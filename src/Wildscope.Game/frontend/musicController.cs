using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Frontend;

/// <summary>A music source that plays only while "Music" is on, with the scene-wide pause.</summary>
public sealed class musicController : AudioSettingFollower
{
    protected override ToggleSetting Setting => GameSettings.Music;

    protected override AudioBus? Bus => AudioBus.Music;

    public void MusicPause() => StopEverySource();

    public void MusicResume() => ResumeOwnSource();
}
