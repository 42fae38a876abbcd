/*
 * Turns an animal's voice into a buffer of float samples, one public method per animal. Each
 * method switches on the voice: Call and Alarm have their own arms, and any other value falls to
 * the last arm, the sound of flight or charge. The static throats are templates: a with expression
 * copies one, changes what differs, and Sing renders the copy, so the template stays as it was.
 * Series lays finished pieces at start times in seconds, so lengthening a piece may mean moving
 * those after it. Seeds are fixed numbers, stepped between repeats.
 */
using Wildscope.Engine;
using static Wildscope.Content.CallParts;

namespace Wildscope.Content;

/// <summary>
/// The grazers' and the gorilla's voices: a deer bleats and barks, a buffalo bellows a low drone
/// and grunts, a rhino snorts through its nose and honks, a gorilla hoots and beats its chest.
/// Each flees (or charges) to its hooves' drumming.
/// </summary>
internal static class PreyVoices
{
    /// <summary>
    /// The bleats take their formants, tilt and breath from here, but Bark sets its own and keeps
    /// only the jitter and shimmer.
    /// </summary>
    private static readonly Throat DeerThroat = new()
    {
        Pitch = _ => 400f,
        Seconds = 0.3f,
        Formants = [new(780f, 120f), new(1750f, 160f), new(2900f, 220f), new(3900f, 300f)],
        Tilt = 1.3f,
        Jitter = 0.01f,
        Shimmer = 0.08f,
        Breath = 0.15f,
    };

    /// <summary>
    /// Shared with the rhino: Honk keeps this tilt, jitter and shimmer, so changing those alters
    /// the rhino's alarm as well as the buffalo.
    /// </summary>
    private static readonly Throat BuffaloThroat = new()
    {
        Pitch = _ => 80f,
        Seconds = 1f,
        Formants = [new(300f, 80f), new(820f, 100f), new(2100f, 180f), new(3000f, 250f)],
        Tilt = 1.2f,
        Jitter = 0.005f,
        Shimmer = 0.04f,
        Breath = 0.05f,
    };

    /// <summary>
    /// Every snort keeps this flat pitch; callers vary length, release or formants. Attack and
    /// release must fit the length: the alarm's 0.25 s snort still holds 0.01 + 0.2 s.
    /// </summary>
    private static readonly Throat RhinoNose = new()
    {
        Pitch = _ => 55f,
        Seconds = 0.35f,
        Formants = [new(420f, 220f), new(1250f, 300f), new(2500f, 450f)],
        Tilt = 1.5f,
        Ceiling = 2000f,
        Voicing = 0.12f,
        Breath = 1f,
        Roughness = 0.4f,
        RoughRate = 30f,
        Attack = 0.01f,
        Release = 0.2f,
    };

    /// <summary>
    /// Hoots change only pitch, length and seed, so this attack and release (0.1 s together) must
    /// fit their 0.17 s. GorillaBark keeps them too, but brings its own formants and tilt.
    /// </summary>
    private static readonly Throat GorillaThroat = new()
    {
        Pitch = _ => 200f,
        Seconds = 0.2f,
        Formants = [new(330f, 80f), new(750f, 120f), new(2400f, 250f)],
        Tilt = 2.2f,
        Jitter = 0.01f,
        Shimmer = 0.05f,
        Breath = 0.08f,
        Attack = 0.02f,
        Release = 0.08f,
    };

    /// <summary>Two nasal bleats with a quaver; the alarm, three hoarse barks.</summary>
    public static float[] Deer(AnimalVoice voice) => voice switch
    {
        AnimalVoice.Call => Repeat(2, 0.55f, i => (DeerThroat with
        {
            Pitch = PitchContour.Through((0f, 380f), (0.1f, 470f - 20f * i), (0.36f, 350f)).WithVibrato(0.03f, 9f),
            Seconds = 0.38f,
            Seed = 100 + i,
        }).Sing()),
        AnimalVoice.Alarm => Series(
            (0f, Bark(260f, 110)),
            (0.3f, Bark(245f, 111)),
            (0.55f, Bark(230f, 112).Gain(0.8f))),
        _ => Hooves(5, 0.16f, 260f, 120),
    };

    /// <summary>A low, even bellow, the mouth opening then closing on it; the alarm, gruff grunts.</summary>
    public static float[] Buffalo(AnimalVoice voice) => voice switch
    {
        AnimalVoice.Call => (BuffaloThroat with
        {
            Pitch = PitchContour.Through((0f, 74f), (0.3f, 82f), (1.3f, 72f)),
            Seconds = 1.3f,
            Mouth = PitchContour.Through((0f, 0.75f), (0.35f, 1.15f), (1.3f, 0.7f)),
            Attack = 0.12f,
            Release = 0.35f,
            Seed = 200,
        }).Sing(),
        AnimalVoice.Alarm => Repeat(3, 0.3f, i => (BuffaloThroat with
        {
            Pitch = PitchContour.Through((0f, 115f), (0.22f, 90f)),
            Seconds = 0.24f,
            Roughness = 0.5f,
            RoughRate = 35f,
            Breath = 0.5f,
            Attack = 0.01f,
            Release = 0.1f,
            Seed = 210 + i,
        }).Sing()),
        _ => Hooves(8, 0.13f, 110f, 220),
    };

    /// <summary>Snorts blown through the nose, the last a long puff; the alarm, a blast and a honk.</summary>
    public static float[] Rhino(AnimalVoice voice) => voice switch
    {
        AnimalVoice.Call => Series(
            (0f, (RhinoNose with { Seed = 500 }).Sing()),
            (0.45f, (RhinoNose with { Seed = 501 }).Sing().Gain(0.8f)),
            (0.9f, (RhinoNose with { Seconds = 0.7f, Release = 0.5f, Seed = 502 }).Sing().Gain(0.6f))),
        AnimalVoice.Alarm => Series(
            (0f, (RhinoNose with { Seconds = 0.25f, Formants = [new(600f, 300f), new(1800f, 400f), new(3200f, 600f)], Seed = 510 }).Sing()),
            (0.3f, Honk(511))),
        _ => Series((0f, (RhinoNose with { Seconds = 0.5f, Seed = 520 }).Sing()), (0.2f, Hooves(6, 0.15f, 90f, 530).Gain(0.8f))),
    };

    /// <summary>Hoots quickening and rising, then the chest beaten; the alarm, a roaring bark.</summary>
    public static float[] Gorilla(AnimalVoice voice) => voice switch
    {
        AnimalVoice.Call => Series(
            (0f, Hoots(5, 400)),
            (1.05f, Beats(8, 0.11f, 0.07f, 400))),
        AnimalVoice.Alarm => Series((0f, GorillaBark(410)), (0.35f, GorillaBark(411).Gain(0.8f))),
        _ => Series((0f, GorillaBark(420)), (0.3f, Beats(6, 0.12f, 0.06f, 430))),
    };

    /// <summary>
    /// The pitch drops by a quarter over 0.12 s, so a bark at 260 ends near 195.
    /// </summary>
    private static float[] Bark(float pitch, int seed) => (DeerThroat with
    {
        Pitch = PitchContour.Through((0f, pitch), (0.12f, pitch * 0.75f)),
        Seconds = 0.13f,
        Tilt = 1f,
        Voicing = 0.7f,
        Breath = 1.2f,
        Roughness = 0.3f,
        RoughRate = 70f,
        Formants = [new(950f, 220f), new(2000f, 260f), new(3100f, 320f)],
        Attack = 0.004f,
        Release = 0.08f,
        Seed = seed,
    }).Sing();

    /// <summary>
    /// Starts from the buffalo's throat, not the rhino's nose, to get a voiced note. The alarm
    /// starts it at 0.3 s, just after its 0.25 s snort.
    /// </summary>
    private static float[] Honk(int seed) => (BuffaloThroat with
    {
        Pitch = PitchContour.Through((0f, 140f), (0.15f, 180f), (0.4f, 120f)),
        Seconds = 0.4f,
        Formants = [new(520f, 150f), new(1100f, 200f), new(2400f, 300f)],
        Roughness = 0.35f,
        RoughRate = 45f,
        Breath = 0.4f,
        Seed = seed,
    }).Sing();

    /// <summary>
    /// With a count of 5 the hoots start at 0, 0.26, 0.49, 0.69 and 0.86 s, and the last ends at
    /// 1.03 s, just before the call's chest beats at 1.05 s. Raising the count means moving the
    /// beats.
    /// </summary>
    private static float[] Hoots(int count, int seed)
    {
        var at = 0f;
        var parts = new (float, float[])[count];
        for (var i = 0; i < count; i++)
        {
            // Five hoots climb through 190, 235, 280, 325 and 370.
            var pitch = 190f + 45f * i;
            // Each hoot slides up from nine tenths of its pitch, the first from 171 to 190, while
            // the gain grows from 0.6 to 1 by the fifth.
            parts[i] = (at, (GorillaThroat with { Pitch = PitchContour.Through((0f, pitch * 0.9f), (0.15f, pitch)), Seconds = 0.17f, Seed = seed + i }).Sing().Gain(0.6f + 0.1f * i));
            // The gap shrinks by 0.03 s a time; after the fifth hoot it is 0.14 s, shorter than a
            // hoot, so a sixth would overlap it.
            at += 0.26f - 0.03f * i;
        }
        return Series(parts);
    }

    /// <summary>
    /// Lasts 0.3 s, which is why the alarm's second bark waits until 0.35 s and the chest beats of
    /// the last arm start at 0.3 s.
    /// </summary>
    private static float[] GorillaBark(int seed) => (GorillaThroat with
    {
        Pitch = PitchContour.Through((0f, 170f), (0.1f, 230f), (0.3f, 150f)),
        Seconds = 0.3f,
        Tilt = 1.1f,
        Formants = [new(600f, 120f), new(1100f, 150f), new(2500f, 250f)],
        Roughness = 0.5f,
        RoughRate = 40f,
        Breath = 0.4f,
        Subharmonic = 0.3f,
        Seed = seed,
    }).Sing();
}
