using Wildscope.Animals;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Mission;
using Wildscope.Shared;

namespace Wildscope.Scenes;

/// <summary>
/// The hunting scene's sounds that the front end owns: the valley's sounds on the menu's own object
/// (the menu's Escape pauses its wind), the menu's button click, and the mission controller's two
/// end-of-mission stingers. The range plays the same valley.
/// </summary>
public static class MissionAudio
{
    /// <summary>The levels of a species; the last one's wind blows hardest.</summary>
    private const int Levels = 10;

    /// <summary>Builds the sounds and returns the wind's and the music's followers, whose resumes the pause panel binds.</summary>
    public static (soundController Ambience, musicController Music) Build(gameManager manager, UIController ui)
    {
        var valley = Valley(ui.gameObject, Prefs.GetInt(PrefKeys.LevelNumber));
        ui.ambience = valley.Ambience;
        ui.ClickSound = Effect("ButtonClick", Sounds.Click);
        manager.MissionCompletedSound = Effect("MissionCompleted", Sounds.MissionComplete);
        manager.MissionFailedSound = Effect("MissionFailed", Sounds.MissionFail);
        return valley;
    }

    /// <summary>
    /// The valley's sounds, each following its switch: the wind on the holder, gustier the higher the
    /// level, birds calling around the listener, and the quiet music bed that rises while a predator
    /// charges. Returns the wind's and the music's followers.
    /// </summary>
    public static (soundController Ambience, musicController Music) Valley(GameObject holder, int level)
    {
        holder.AddComponent<AudioSource>(s =>
        {
            s.playOnAwake = false;
            s.loop = true;
            s.bus = AudioBus.Ambience;
            s.volume = WindVolume(level);
            s.clip = Sounds.Ambience;
        });
        var wind = holder.AddComponent<soundController>();
        holder.AddComponent<ValleyBirds>(b => b.calls = [.. Sounds.Birds]);
        var music = new GameObject("HuntMusic");
        music.AddComponent<AudioSource>(s =>
        {
            s.playOnAwake = false;
            s.loop = true;
            s.bus = AudioBus.Music;
            s.volume = HuntMusicSwell.Bed;
            s.clip = Sounds.HuntMusic;
        });
        var bed = music.AddComponent<musicController>();
        music.AddComponent<HuntMusicSwell>();
        return (wind, bed);
    }

    /// <summary>The wind bed's volume at a level: gustier the higher the level, full at the last.</summary>
    public static float WindVolume(int level) => 0.6f + 0.4f * Math.Clamp(level, 0, Levels - 1) / (Levels - 1);

    private static AudioSource Effect(string name, AudioClip clip) =>
        new GameObject(name).AddComponent<AudioSource>(s =>
        {
            s.playOnAwake = false;
            s.bus = AudioBus.UI;
            s.clip = clip;
        });
}
