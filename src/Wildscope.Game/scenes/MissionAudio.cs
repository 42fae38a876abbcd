using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Mission;

namespace Wildscope.Scenes;

/// <summary>
/// The hunting scene's sounds that the front end owns: the valley's wind and birds on the menu's
/// own object (so its pause message reaches them), the button click, and the two end-of-mission
/// stingers under the names the mission controller looks for.
/// </summary>
public static class MissionAudio
{
    /// <summary>Builds the sounds and returns the ambience's follower, whose resume the pause panel binds.</summary>
    public static soundController Build(UIController ui)
    {
        ui.gameObject.AddComponent<AudioSource>(s =>
        {
            s.playOnAwake = false;
            s.loop = true;
            s.volume = 0.6f;
            s.clip = Sounds.Ambience;
        });
        var ambience = ui.gameObject.AddComponent<soundController>();
        Effect("ButtonClick", Sounds.Click);
        Effect("MissionCompleted", Sounds.MissionComplete);
        Effect("MissionFailed", Sounds.MissionFail);
        return ambience;
    }

    private static void Effect(string name, AudioClip clip) =>
        new GameObject(name).AddComponent<AudioSource>(s =>
        {
            s.playOnAwake = false;
            s.clip = clip;
        });
}
