using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Frontend;

/// <summary>A music source that plays only while "Music" reads 1, with the scene-wide pause.</summary>
public sealed class musicController : AudioSettingFollower
{
    protected override string SettingKey => PrefKeys.Music;

    protected override AudioBus? Bus => AudioBus.Music;

    public void MusicPause() => StopEverySource();

    public void MusicResume() => ResumeOwnSource();
}
