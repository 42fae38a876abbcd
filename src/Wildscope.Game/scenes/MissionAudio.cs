using Wildscope.Animals;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Mission;
using Wildscope.Shared;

namespace Wildscope.Scenes;

/// <summary>
/// The hunting scene's sounds that the front end owns: the valley's wind on the menu's own object
/// (so its pause message reaches them), gustier the higher the level, birds calling around the
/// player, the hunt's quiet music bed that rises while a predator charges, the button click, and
/// the two end-of-mission stingers under the names the mission controller looks for.
/// </summary>
public static class MissionAudio
{
    /// <summary>The levels of a species; the last one's wind blows hardest.</summary>
    private const int Levels = 10;

    /// <summary>Builds the sounds and returns the ambience's follower, whose resume the pause panel binds.</summary>
    public static soundController Build(UIController ui)
    {
        ui.gameObject.AddComponent<AudioSource>(s =>
        {
            s.playOnAwake = false;
            s.loop = true;
            s.bus = AudioBus.Ambience;
            s.volume = 0.6f + 0.4f * Math.Clamp(Prefs.GetInt(PrefKeys.LevelNumber), 0, Levels - 1) / (Levels - 1);
            s.clip = Sounds.Ambience;
        });
        var ambience = ui.gameObject.AddComponent<soundController>();
        ui.gameObject.AddComponent<ValleyBirds>(b => b.calls = [.. Sounds.Birds]);
        var music = new GameObject("HuntMusic");
        music.AddComponent<AudioSource>(s =>
        {
            s.playOnAwake = false;
            s.loop = true;
            s.bus = AudioBus.Music;
            s.volume = HuntMusicSwell.Bed;
            s.clip = Sounds.HuntMusic;
        });
        music.AddComponent<musicController>();
        music.AddComponent<HuntMusicSwell>();
        Effect("ButtonClick", Sounds.Click);
        Effect("MissionCompleted", Sounds.MissionComplete);
        Effect("MissionFailed", Sounds.MissionFail);
        return ambience;
    }

    private static void Effect(string name, AudioClip clip) =>
        new GameObject(name).AddComponent<AudioSource>(s =>
        {
            s.playOnAwake = false;
            s.bus = AudioBus.UI;
            s.clip = clip;
        });
}
