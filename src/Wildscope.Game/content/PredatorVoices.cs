/*
 * Builds the sound samples for six hunting animals, one entry method per species, each choosing by
 * the requested voice: the call, the alarm, or a growl or roar for any other value, so no value
 * goes unanswered. A sound starts as a copy of its species' throat template made with "with",
 * which leaves the shared template unchanged, and Sing turns that copy into samples. Series then
 * lays finished sounds at hand-written start times in seconds, and Repeat spaces numbered variants
 * evenly. Lengthening one sound therefore means checking the start of the next. Seeds are fixed
 * and differ between the sounds, in a separate hundred or so per species.
 */
using Wildscope.Engine;
using static Wildscope.Content.CallParts;

namespace Wildscope.Content;

/// <summary>
/// The hunters' voices, each from its own tract: a wolf howls a long, pure glide and growls with a
/// bark; a hyena whoops and giggles; a bear huffs and growls low and rough; a cheetah chirps like a
/// bird and hisses; a tiger moans a roar with high formants and chuffs; a lion roars deep and
/// cracked, then grunts. Each alarm is the species' own threat.
/// </summary>
internal static class PredatorVoices
{
    /// <summary>
    /// Whatever a wolf sound does not set itself comes from here. Jitter and Shimmer reach the
    /// barks, the alarm's short howl and the growl, and Tilt reaches the growl. The long howl sets
    /// its own, much lower Jitter and Shimmer to stay nearly pure, so a change to those two here
    /// leaves it as it was.
    /// </summary>
    private static readonly Throat WolfThroat = new()
    {
        Pitch = _ => 110f,
        Seconds = 0.6f,
        Formants = [new(650f, 120f), new(1450f, 160f), new(2500f, 220f), new(3500f, 300f)],
        Tilt = 1.2f,
        Jitter = 0.01f,
        Shimmer = 0.06f,
        Breath = 0.3f,
    };

    /// <summary>
    /// The formants here shape both the whoops and the growl, while the giggles bring their own,
    /// higher set. Tilt and Breath carry through to the whoops alone, since the giggles and the
    /// growl replace both. Jitter and Shimmer reach all three sounds.
    /// </summary>
    private static readonly Throat HyenaThroat = new()
    {
        Pitch = _ => 400f,
        Seconds = 0.5f,
        Formants = [new(650f, 150f), new(1350f, 200f), new(2700f, 300f)],
        Tilt = 1.9f,
        Jitter = 0.01f,
        Shimmer = 0.05f,
        Breath = 0.06f,
    };

    /// <summary>
    /// The call's groan changes only Pitch and Seed, so it takes its length from here: its pitch
    /// contour ends at 0.7 s to match Seconds, and the two must be changed together. RoughRate also
    /// reaches the huffs and the roar, which set their own Roughness but not its rate; the alarm's
    /// growl sets both.
    /// </summary>
    private static readonly Throat BearThroat = new()
    {
        Pitch = _ => 70f,
        Seconds = 0.7f,
        Formants = [new(250f, 90f), new(600f, 120f), new(1300f, 170f), new(2000f, 220f)],
        Tilt = 1.4f,
        Jitter = 0.03f,
        Shimmer = 0.15f,
        Roughness = 0.6f,
        RoughRate = 32f,
        Subharmonic = 0.3f,
        Breath = 0.5f,
    };

    /// <summary>
    /// The chirps replace only Pitch and Seed, so their length, formants and quick fades are these.
    /// Their contour (1300 Hz, up to 2200 at 0.05 s, down to 1700 at 0.12 s) ends exactly at
    /// Seconds, so a new length needs a new contour. The growl keeps Attack and Release from here,
    /// but the hiss sets its own. Jitter, Shimmer and Roughness are not set, which leaves them at
    /// Throat's defaults unless a sound sets them.
    /// </summary>
    private static readonly Throat CheetahThroat = new()
    {
        Pitch = _ => 1500f,
        Seconds = 0.12f,
        Formants = [new(2000f, 400f), new(3600f, 500f)],
        Tilt = 2f,
        Breath = 0.08f,
        Attack = 0.01f,
        Release = 0.05f,
    };

    /// <summary>
    /// The call's roar takes its 1.2 s from here, and its Pitch and Mouth contours both end at that
    /// time. The first chuff follows at 1.35 s, so a longer roar would use up the 0.15 s pause and
    /// then run into it. The formants serve the roars and the alarm's snarls; the chuffs replace
    /// them.
    /// </summary>
    private static readonly Throat TigerThroat = new()
    {
        Pitch = _ => 200f,
        Seconds = 1.2f,
        Formants = [new(680f, 130f), new(1450f, 170f), new(2650f, 240f), new(3700f, 300f)],
        Tilt = 1.3f,
        Jitter = 0.015f,
        Shimmer = 0.1f,
        Roughness = 0.35f,
        RoughRate = 55f,
        Subharmonic = 0.15f,
        Breath = 0.3f,
    };

    /// <summary>
    /// No lion sound replaces the formants, so changing them alters the moan, the roar, the grunts
    /// and the snarl together. Jitter, Shimmer and Breath are shared in the same way. The moan
    /// lowers Roughness and Subharmonic to sound smoother than the roar after it, and the snarl
    /// raises Roughness to 0.8.
    /// </summary>
    private static readonly Throat LionThroat = new()
    {
        Pitch = _ => 150f,
        Seconds = 1.2f,
        Formants = [new(380f, 100f), new(850f, 130f), new(1500f, 170f), new(2300f, 220f), new(3100f, 280f)],
        Tilt = 1.1f,
        Jitter = 0.02f,
        Shimmer = 0.15f,
        Roughness = 0.5f,
        RoughRate = 45f,
        Subharmonic = 0.5f,
        Breath = 0.35f,
    };

    /// <summary>A howl gliding up and holding, nearly a pure tone; the alarm, two barks and a short howl.</summary>
    public static float[] Wolf(AnimalVoice voice) => voice switch
    {
        AnimalVoice.Call => (WolfThroat with
        {
            Pitch = PitchContour.Through((0f, 330f), (0.35f, 470f), (1.9f, 450f), (2.6f, 360f)).WithVibrato(0.01f, 5f),
            Seconds = 2.6f,
            Formants = [new(520f, 250f), new(1500f, 400f), new(3000f, 500f)],
            Tilt = 3f,
            Breath = 0.03f,
            Jitter = 0.003f,
            Shimmer = 0.02f,
            Mouth = PitchContour.Through((0f, 0.8f), (0.4f, 1.05f), (2.6f, 0.8f)),
            Attack = 0.15f,
            Release = 0.5f,
            Seed = 300,
        }).Sing(),
        AnimalVoice.Alarm => Series(
            (0f, WolfBark(310)),
            (0.3f, WolfBark(311)),
            (0.55f, (WolfThroat with
            {
                Pitch = PitchContour.Through((0f, 380f), (0.15f, 430f), (0.7f, 330f)),
                Seconds = 0.7f,
                Formants = [new(520f, 250f), new(1500f, 400f), new(3000f, 500f)],
                Tilt = 2.6f,
                Breath = 0.05f,
                Attack = 0.05f,
                Release = 0.3f,
                Seed = 312,
            }).Sing().Gain(0.8f))),
        _ => Repeat(3, 0.25f, i => (WolfThroat with
        {
            Pitch = PitchContour.Through((0f, 240f), (0.18f, 170f)),
            Seconds = 0.18f,
            Formants = [new(1000f, 250f), new(2300f, 300f), new(3600f, 400f)],
            Voicing = 0.6f,
            Breath = 1.2f,
            Roughness = 0.6f,
            RoughRate = 60f,
            Attack = 0.005f,
            Release = 0.06f,
            Seed = 320 + i,
        }).Sing()),
    };

    /// <summary>Whoops swooping up; the alarm, a run of giggles stepping down.</summary>
    public static float[] Hyena(AnimalVoice voice) => voice switch
    {
        AnimalVoice.Call => Repeat(3, 0.75f, i => (HyenaThroat with
        {
            Pitch = PitchContour.Through((0f, 250f), (0.45f, 720f - 30f * i), (0.55f, 650f)),
            Seconds = 0.55f,
            Mouth = PitchContour.Through((0f, 0.8f), (0.45f, 1.2f)),
            Attack = 0.08f,
            Release = 0.12f,
            Seed = 600 + i,
        }).Sing()),
        AnimalVoice.Alarm => Repeat(9, 0.09f, Giggle, fade: 0.05f),
        _ => Repeat(2, 0.5f, i => (HyenaThroat with
        {
            Pitch = PitchContour.Through((0f, 300f), (0.4f, 180f)),
            Seconds = 0.4f,
            Tilt = 1.2f,
            Roughness = 0.6f,
            RoughRate = 50f,
            Breath = 0.4f,
            Seed = 620 + i,
        }).Sing()),
    };

    /// <summary>Two huffs and a rough, low groan; the alarm, huffs and a jaw-snapping growl.</summary>
    public static float[] Bear(AnimalVoice voice) => voice switch
    {
        AnimalVoice.Call => Series(
            (0f, Huff(700)),
            (0.35f, Huff(701).Gain(0.8f)),
            (0.75f, (BearThroat with { Pitch = PitchContour.Through((0f, 72f), (0.7f, 60f)), Seed = 702 }).Sing())),
        AnimalVoice.Alarm => Series(
            (0f, Huff(710)),
            (0.28f, Huff(711)),
            (0.6f, (BearThroat with { Seconds = 0.6f, Pitch = _ => 78f, Roughness = 0.9f, RoughRate = 38f, Seed = 712 }).Sing())),
        _ => (BearThroat with
        {
            Pitch = PitchContour.Through((0f, 80f), (0.6f, 120f), (1.6f, 70f)),
            Seconds = 1.6f,
            Formants = [new(450f, 150f), new(1100f, 200f), new(2000f, 250f), new(2900f, 300f)],
            Tilt = 0.9f,
            Breath = 0.8f,
            Roughness = 0.7f,
            Subharmonic = 0.4f,
            Attack = 0.1f,
            Release = 0.5f,
            Seed = 720,
        }).Sing(),
    };

    /// <summary>Bird-like chirps, up and down; the alarm, a hiss and a spit.</summary>
    public static float[] Cheetah(AnimalVoice voice) => voice switch
    {
        AnimalVoice.Call => Repeat(3, 0.3f, i => (CheetahThroat with
        {
            Pitch = PitchContour.Through((0f, 1300f), (0.05f, 2200f), (0.12f, 1700f)),
            Seed = 800 + i,
        }).Sing()),
        AnimalVoice.Alarm => Series(
            (0f, Hiss(0.35f, 810)),
            (0.4f, Hiss(0.06f, 811)),
            (0.48f, CheetahGrowl(210f, 0.35f, 812).Gain(0.7f))),
        _ => Series(
            (0f, CheetahGrowl(190f, 0.6f, 820)),
            (0.1f, Hiss(0.25f, 830).Gain(0.6f))),
    };

    /// <summary>A moaning roar, bright in its formants, then chuffs; the alarm, two coughing snarls.</summary>
    public static float[] Tiger(AnimalVoice voice) => voice switch
    {
        AnimalVoice.Call => Series(
            (0f, (TigerThroat with
            {
                Pitch = PitchContour.Through((0f, 160f), (0.35f, 250f), (1.2f, 140f)),
                Mouth = PitchContour.Through((0f, 1.1f), (1.2f, 0.85f)),
                Attack = 0.1f,
                Release = 0.4f,
                Seed = 900,
            }).Sing()),
            (1.35f, Chuff(901)),
            (1.6f, Chuff(902).Gain(0.9f)),
            (1.85f, Chuff(903).Gain(0.8f))),
        AnimalVoice.Alarm => Repeat(2, 0.35f, i => (TigerThroat with
        {
            Pitch = PitchContour.Through((0f, 230f), (0.25f, 150f)),
            Seconds = 0.25f,
            Roughness = 0.6f,
            RoughRate = 60f,
            Breath = 0.6f,
            Attack = 0.01f,
            Release = 0.1f,
            Seed = 910 + i,
        }).Sing()),
        _ => (TigerThroat with
        {
            Pitch = PitchContour.Through((0f, 150f), (0.4f, 240f), (1.5f, 120f)),
            Seconds = 1.5f,
            Roughness = 0.5f,
            Subharmonic = 0.35f,
            Attack = 0.08f,
            Release = 0.5f,
            Seed = 920,
        }).Sing(),
    };

    /// <summary>A moan, a full roar rising and falling, then grunts dying away; the alarm, a deep snarl.</summary>
    public static float[] Lion(AnimalVoice voice) => voice switch
    {
        AnimalVoice.Call => Series(
            (0f, (LionThroat with { Pitch = PitchContour.Through((0f, 110f), (0.5f, 150f)), Seconds = 0.5f, Roughness = 0.2f, Subharmonic = 0.1f, Seed = 1000 }).Sing().Gain(0.5f)),
            (0.6f, Roar(1001)),
            (2f, Repeat(4, 0.42f, i => (LionThroat with
            {
                Pitch = PitchContour.Through((0f, 115f - 5f * i), (0.3f, 90f)),
                Seconds = 0.3f,
                Attack = 0.02f,
                Release = 0.15f,
                Seed = 1010 + i,
            }).Sing(), fade: 0.15f).Gain(0.7f))),
        AnimalVoice.Alarm => (LionThroat with
        {
            Pitch = PitchContour.Through((0f, 120f), (0.3f, 140f), (0.7f, 110f)),
            Seconds = 0.7f,
            Tilt = 0.9f,
            Mouth = _ => 1.25f,
            Roughness = 0.8f,
            RoughRate = 40f,
            Attack = 0.02f,
            Release = 0.2f,
            Seed = 1020,
        }).Sing(),
        _ => Roar(1030),
    };

    /// <summary>
    /// Serves both as the middle of the call and, alone, as the voice for any other request, with
    /// only the seed differing. Pitch and Mouth peak together at 0.4 s, so the roar is highest
    /// where the mouth is widest, and both contours end at Seconds. In the call it starts at 0.6 s
    /// and ends at 1.9 s, just 0.1 s before the grunts begin.
    /// </summary>
    private static float[] Roar(int seed) => (LionThroat with
    {
        Pitch = PitchContour.Through((0f, 150f), (0.4f, 210f), (1.3f, 110f)),
        Seconds = 1.3f,
        Mouth = PitchContour.Through((0f, 0.9f), (0.4f, 1.1f), (1.3f, 0.8f)),
        Attack = 0.08f,
        Release = 0.4f,
        Seed = seed,
    }).Sing();

    /// <summary>
    /// Attack and Release together take 0.085 s of the 0.14 s, so a much shorter bark would need
    /// shorter fades too. The alarm starts barks at 0 and 0.3 s; the second ends at 0.44 s, ahead
    /// of the howl at 0.55 s.
    /// </summary>
    private static float[] WolfBark(int seed) => (WolfThroat with
    {
        Pitch = PitchContour.Through((0f, 420f), (0.14f, 320f)),
        Seconds = 0.14f,
        Tilt = 1.1f,
        Breath = 0.4f,
        Roughness = 0.3f,
        RoughRate = 70f,
        Formants = [new(700f, 150f), new(1500f, 200f), new(2600f, 250f)],
        Attack = 0.005f,
        Release = 0.08f,
        Seed = seed,
    }).Sing();

    /// <summary>
    /// Both ends of the glide drop 25 Hz with each step, and even steps start 60 Hz higher, which
    /// makes the run wobble as it descends: i = 0 glides from 880 to 700 Hz, i = 1 from 795 to 675,
    /// i = 2 from 830 to 650. At 0.07 s each and 0.09 s apart, they leave 0.02 s between them.
    /// Seeds run from 610, and the growl's start at 620, so more than ten giggles would share seeds
    /// with it.
    /// </summary>
    private static float[] Giggle(int i) => (HyenaThroat with
    {
        Pitch = PitchContour.Through((0f, 820f - 25f * i + (i % 2 == 0 ? 60f : 0f)), (0.07f, 700f - 25f * i)),
        Seconds = 0.07f,
        Tilt = 1.3f,
        Breath = 0.35f,
        Formants = [new(1000f, 200f), new(2200f, 250f), new(3400f, 300f)],
        Attack = 0.008f,
        Release = 0.03f,
        Seed = 610 + i,
    }).Sing();

    /// <summary>
    /// Voicing at 0 leaves the sound to the breath. The formants stay close to the first three of
    /// BearThroat but are given larger second values, such as 160 in place of 90. The alarm starts
    /// its second huff at 0.28 s, exactly when the first ends, so a longer huff would overlap there
    /// before it did in the call, where they are 0.35 s apart.
    /// </summary>
    private static float[] Huff(int seed) => (BearThroat with
    {
        Seconds = 0.28f,
        Voicing = 0f,
        Breath = 1f,
        Roughness = 0.2f,
        Formants = [new(260f, 160f), new(620f, 220f), new(1350f, 300f)],
        Attack = 0.01f,
        Release = 0.2f,
        Seed = seed,
    }).Sing();

    /// <summary>The cheetah's growl: a small cat's, higher and breathier than the big cats'.</summary>
    private static float[] CheetahGrowl(float pitch, float seconds, int seed) => (CheetahThroat with
    {
        Pitch = _ => pitch,
        Seconds = seconds,
        Tilt = 1.3f,
        Roughness = 0.55f,
        RoughRate = 58f,
        Breath = 0.35f,
        Formants = [new(900f, 200f), new(2050f, 300f), new(3400f, 400f)],
        Seed = seed,
    }).Sing();

    /// <summary>
    /// Release scales with the length so that one method serves both a long hiss and a spit: 0.35 s
    /// fades over 0.175 s, and 0.06 s over 0.03 s. Attack stays fixed at 0.005 s, so the two fades
    /// fit only while seconds is at least 0.01.
    /// </summary>
    private static float[] Hiss(float seconds, int seed) => (CheetahThroat with
    {
        Seconds = seconds,
        Voicing = 0f,
        Breath = 1f,
        Formants = [new(3000f, 900f), new(5500f, 1200f)],
        Attack = 0.005f,
        Release = seconds * 0.5f,
        Seed = seed,
    }).Sing();

    /// <summary>The tiger's friendly snort: air fluttered through the lips and nose.</summary>
    private static float[] Chuff(int seed) => (TigerThroat with
    {
        Seconds = 0.16f,
        Voicing = 0f,
        Breath = 1f,
        Roughness = 0.8f,
        RoughRate = 30f,
        Formants = [new(500f, 200f), new(1500f, 300f), new(3000f, 400f)],
        Attack = 0.01f,
        Release = 0.1f,
        Seed = seed,
    }).Sing();
}
