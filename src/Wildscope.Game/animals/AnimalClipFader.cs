using Wildscope.Engine;

namespace Wildscope.Animals;

/// <summary>How every animal changes clip: the named clip becomes the default, then fades in while all others stop.</summary>
public static class AnimalClipFader
{
    public static void Fade(AnimationPlayer? player, IReadOnlyList<string> names, int entry, float seconds)
    {
        if (player == null || entry < 0 || entry >= names.Count)
        {
            return;
        }
        Fade(player, names[entry], seconds);
    }

    public static void Fade(AnimationPlayer? player, string name, float seconds)
    {
        if (player == null)
        {
            return;
        }
        player.clip = player.GetClip(name) ?? player.clip;
        player.CrossFade(name, seconds, stopOthers: true);
    }
}
