using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Frontend;

namespace Wildscope.Scenes;

/// <summary>The front end's looping music on an object of its own, started by its music controller.</summary>
public static class MenuMusic
{
    public static GameObject Build(string name)
    {
        var music = new GameObject(name);
        music.AddComponent<AudioSource>(s =>
        {
            s.playOnAwake = false;
            s.loop = true;
            s.bus = AudioBus.Music;
            s.clip = Sounds.MenuMusic;
        });
        music.AddComponent<musicController>();
        return music;
    }
}
