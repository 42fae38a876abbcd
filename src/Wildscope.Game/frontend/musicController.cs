using Wildscope.Mission;

namespace Wildscope.Frontend;

/// <summary>A music source that plays only while "Music" reads 1, with the scene-wide pause.</summary>
public sealed class musicController : AudioSettingFollower
{
    protected override string SettingKey => PrefKeys.Music;

    public void MusicPause() => StopEverySource();

    public void MusicResume() => ResumeOwnSource();
}
