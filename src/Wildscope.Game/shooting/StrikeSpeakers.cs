using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// A few speakers, made once a scene, that play the thud of a bullet striking an animal from the
/// strike. They are no part of the animal: a kill puts the animal (and its own voice) away in the
/// very frame of the hit, before the sound could start. Taken in turn, so quick hits overlap.
/// </summary>
public static class StrikeSpeakers
{
    private const int Count = 4;

    private static readonly PerRun<Ring> Speakers = new(static () => new Ring());

    /// <summary>Makes the speakers if this scene has none yet, so the first hit in play allocates nothing.</summary>
    public static void Prepare()
    {
        var ring = Speakers.Value;
        if (ring.Sources[0] is { destroyed: false })
        {
            return;
        }
        for (var i = 0; i < Count; i++)
        {
            ring.Sources[i] = new GameObject("Strike speaker").AddComponent<AudioSource>(s =>
            {
                s.playOnAwake = false;
                s.spatial = true;
            });
        }
    }

    /// <summary>Plays a clip once from a point, heard over the distances of the voice it stands for.</summary>
    public static void Play(AudioClip clip, Vector3 point, AudioSource? voice)
    {
        Prepare();
        var ring = Speakers.Value;
        var speaker = ring.Sources[ring.Next]!;
        ring.Next = (ring.Next + 1) % Count;
        speaker.transform.position = point;
        if (voice != null)
        {
            speaker.bus = voice.bus;
            speaker.minDistance = voice.minDistance;
            speaker.maxDistance = voice.maxDistance;
        }
        speaker.PlayOneShot(clip);
    }

    private sealed class Ring
    {
        public readonly AudioSource?[] Sources = new AudioSource?[Count];
        public int Next;
    }
}
