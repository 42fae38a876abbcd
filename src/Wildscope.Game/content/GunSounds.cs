using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// The rifles' sounds, synthesised once each: a shot per rifle whose calibre sets its weight and
/// tail, the valley's echo of it, the bolt's two strokes and the magazine as filtered clicks and
/// slides of metal, the dry click of an empty chamber, the scope's detent and a bullet striking flesh.
/// </summary>
public static class GunSounds
{
    private static readonly AudioClip?[] Shots = new AudioClip?[RifleCatalog.All.Count];
    private static readonly AudioClip?[] Echoes = new AudioClip?[RifleCatalog.All.Count];
    private static AudioClip? _boltStart;
    private static AudioClip? _boltEnd;
    private static AudioClip? _reloadStart;
    private static AudioClip? _reloadEnd;
    private static AudioClip? _dryFire;
    private static AudioClip? _zoom;
    private static AudioClip? _hit;

    /// <summary>The first rifle's shot.</summary>
    public static AudioClip Shot => ShotFor(0);

    /// <summary>
    /// A rifle's report: the bullet's bright crack, the muzzle's short boom, the ground's reflection
    /// of both a few milliseconds later and the valley's fading tail; heavier calibres crack and
    /// boom lower and ring longer.
    /// </summary>
    public static AudioClip ShotFor(int rifle)
    {
        var index = Math.Clamp(rifle, 0, Shots.Length - 1);
        return Shots[index] ??= BuildShot(index);
    }

    /// <summary>The shot coming back off the valley's sides: dull, spread out, in two returns.</summary>
    public static AudioClip EchoFor(int rifle)
    {
        var index = Math.Clamp(rifle, 0, Echoes.Length - 1);
        return Echoes[index] ??= BuildEcho(index);
    }

    /// <summary>The bolt lifted and drawn back: a click, a slide, a knock at the stop.</summary>
    public static AudioClip BoltStart => _boltStart ??= Synth.Silence(0.24f)
        .Place(Tick(21, 2600f, 0.004f, 1f), 0f)
        .Place(Slide(22, 0.11f, 1900f, 0.35f), 0.03f)
        .Place(Tick(23, 1700f, 0.006f, 0.8f), 0.15f)
        .Levelled("BoltStart", SoundClass.Mechanism);

    /// <summary>The bolt pushed home and locked down.</summary>
    public static AudioClip BoltEnd => _boltEnd ??= Synth.Silence(0.26f)
        .Place(Slide(24, 0.09f, 2200f, 0.3f), 0f)
        .Place(Tick(25, 1500f, 0.007f, 1f), 0.1f)
        .Place(Tick(26, 2900f, 0.004f, 0.7f), 0.17f)
        .Levelled("BoltEnd", SoundClass.Mechanism);

    /// <summary>The magazine released and drawn out.</summary>
    public static AudioClip ReloadStart => _reloadStart ??= Synth.Silence(0.32f)
        .Place(Tick(31, 3100f, 0.004f, 0.8f), 0f)
        .Place(Slide(32, 0.16f, 1200f, 0.3f), 0.06f)
        .Levelled("ReloadStart", SoundClass.Mechanism);

    /// <summary>A full magazine seated with a knock and a latch.</summary>
    public static AudioClip ReloadEnd => _reloadEnd ??= Synth.Silence(0.3f)
        .Place(Slide(33, 0.07f, 1400f, 0.25f), 0f)
        .Place(Knock(34), 0.07f)
        .Place(Tick(35, 2700f, 0.004f, 0.7f), 0.16f)
        .Levelled("ReloadEnd", SoundClass.Mechanism);

    /// <summary>The firing pin falling on an empty chamber: one dry, bright click.</summary>
    public static AudioClip DryFire => _dryFire ??= Synth.Silence(0.12f)
        .Place(Tick(41, 3300f, 0.003f, 1f), 0f)
        .Levelled("DryFire", SoundClass.DryFire);

    /// <summary>The scope's turret stepping one detent: two tiny ticks.</summary>
    public static AudioClip Zoom => _zoom ??= Synth.Silence(0.1f)
        .Place(Tick(51, 4200f, 0.002f, 1f), 0f)
        .Place(Tick(52, 3800f, 0.002f, 0.6f), 0.035f)
        .Levelled("Zoom", SoundClass.Zoom);

    /// <summary>A dull thud.</summary>
    public static AudioClip Hit => _hit ??= Synth.Mix(
        Synth.Noise(0.35f, 41).Envelope(0.001f, 0.05f).LowPass(500f),
        Synth.Chirp(160f, 70f, 0.3f).Envelope(0.001f, 0.05f)).Levelled("Hit", SoundClass.Hit);

    /// <summary>0 for the lightest calibre in the store to 1 for the heaviest.</summary>
    private static float Weight(int rifle) => Shots.Length > 1 ? rifle / (float)(Shots.Length - 1) : 0f;

    private static AudioClip BuildShot(int rifle)
    {
        var w = Weight(rifle);
        var length = 1.5f + 0.7f * w;
        var crack = Crack(rifle, w);
        var boom = Boom(rifle, w);
        // The boom is set by the crack: the crack's energy over the split stands CrackOverBoom dB over
        // the boom's under it, before the blast is rounded off and the tail laid under it.
        var balance = BandEnergy.Between(crack, Synth.SampleRate, Split, Synth.SampleRate / 2f) /
            (BandEnergy.Between(boom, Synth.SampleRate, 0f, Split) * MathF.Pow(10f, (CrackOverBoom + 2f * w) / 10f));
        var direct = Synth.Mix(crack, boom.Gain(MathF.Sqrt((float)balance)));
        // The same report off the ground between rifle and ear: a few milliseconds later, duller and weaker.
        var ground = direct.ToArray().LowPass(1800f).LowPass(2400f).Gain(0.45f);
        var delay = RifleCatalog.Get(rifle).Look.Bipod ? ProneGroundDelay : GroundDelay;
        // Kept under 12 kHz after rounding: a hard edge there would swing far over its samples between them.
        var blast = Synth.Silence(0.25f).Place(direct, 0f).Place(ground, delay).Saturate(BlastDrive).LowPass(12000f).LowPass(14000f);
        return Synth.Silence(length)
            .Place(blast, 0f)
            .Place(Tail(rifle, w, length), 0.008f)
            .Normalize(0.95f).Levelled("Shot" + rifle, SoundClass.Shot);
    }

    /// <summary>Where the crack's band begins and the boom's ends, in Hz.</summary>
    private const float Split = 2000f;

    /// <summary>
    /// The crack's energy over the split against the boom's under it, in dB, for the lightest
    /// calibre; 2 dB more for the heaviest, whose crack reaches lower and loses more under the split.
    /// </summary>
    private const float CrackOverBoom = 5f;

    /// <summary>Seconds the ground's reflection trails the direct sound, for a rifle held at the shoulder.</summary>
    private const float GroundDelay = 0.0045f;

    /// <summary>The same off a bipod, the muzzle near the ground: the reflection follows sooner.</summary>
    private const float ProneGroundDelay = 0.0025f;

    /// <summary>How hard the blast is rounded off, as air and a microphone round one off: the peaks sit nearer the body.</summary>
    private const float BlastDrive = 1.5f;

    /// <summary>
    /// The bullet's supersonic crack: a jump and a straight fall through zero (an N-wave) into a few
    /// milliseconds of hard, bright noise. A heavier bullet's wave is longer and its noise lower.
    /// </summary>
    private static float[] Crack(int rifle, float w)
    {
        var wave = Synth.Silence(0.014f);
        var span = (int)((0.00025f + 0.00045f * w) * Synth.SampleRate);
        for (var i = 0; i <= span; i++)
        {
            wave[i] = 1f - 2f * i / span;
        }
        var centre = 8000f * MathF.Pow(0.74f, rifle);
        var fall = 0.006f + 0.003f * w;
        var burst = Synth.Noise(0.014f, 11 + rifle).Resonate(centre, 1.2f).HighPass(2200f).LowPass(centre * 1.5f).Saturate(1.5f)
            .Shape(t => MathF.Min(1f, t / 0.0002f) * MathF.Exp(-t / fall));
        return wave.Gain(0.8f).Place(burst.Gain(0.6f), span / (float)Synth.SampleRate);
    }

    /// <summary>
    /// The muzzle's boom: low noise ringing at the calibre's own pitch with a falling thump under
    /// it, over within a tenth of a second; each heavier calibre lower.
    /// </summary>
    private static float[] Boom(int rifle, float w)
    {
        var pitch = BoomPitch(rifle);
        var body = Synth.Noise(0.2f, 12 + rifle).Resonate(pitch, 2f).HighPass(pitch * 0.7f).LowPass(pitch * 3f).Normalize(1f);
        var thump = Synth.Chirp(pitch * 1.6f, pitch * 0.6f, 0.2f).Gain(0.5f);
        var fall = 0.022f + 0.018f * w;
        return Synth.Mix(body, thump).Shape(t => MathF.Min(1f, t / 0.002f) * MathF.Exp(-t / fall));
    }

    /// <summary>The boom's pitch in Hz: over half an octave lower for each heavier calibre.</summary>
    private static float BoomPitch(int rifle) => 320f * MathF.Pow(0.67f, rifle);

    /// <summary>
    /// The valley's tail: diffuse noise coloured round the boom's pitch, as the valley gives back
    /// what it was given, swelling in over tens of milliseconds and dying away; longer for heavier calibres.
    /// </summary>
    private static float[] Tail(int rifle, float w, float length)
    {
        var fall = 0.22f + 0.25f * w;
        var colour = BoomPitch(rifle) * 2f;
        return Synth.Noise(length, 13 + rifle).Resonate(colour, 1f).LowPass(colour * 4f).LowPass(colour * 6f).Normalize(1f)
            .Shape(t => MathF.Min(1f, t / 0.05f) * MathF.Exp(-t / fall)).Gain(TailLevel * (0.8f + 0.5f * w));
    }

    /// <summary>The tail's peak against the blast's, for the lightest calibre; the heaviest's is 60 % more.</summary>
    private const float TailLevel = 0.55f;

    private static AudioClip BuildEcho(int rifle)
    {
        var w = Weight(rifle);
        var once = Synth.Noise(1.2f + 0.5f * w, 71 + rifle).LowPass(700f - 250f * w).LowPass(900f).HighPass(80f).Envelope(0.04f, 0.18f + 0.15f * w);
        var echo = Synth.Silence(2.2f + 0.5f * w).Place(once, 0f).Place(once.ToArray().Gain(0.45f), 0.42f);
        return echo.Normalize(0.8f).Levelled("Echo" + rifle, SoundClass.Echo);
    }

    /// <summary>Metal on metal: a burst of noise ringing at the part's pitch, dying in a few milliseconds.</summary>
    private static float[] Tick(int seed, float ring, float decay, float level)
    {
        var burst = Synth.Noise(decay * 12f, seed).Envelope(0.0002f, decay);
        var rung = burst.ToArray().Resonate(ring, 9f).Gain(2.5f);
        return Synth.Mix(burst.HighPass(ring * 0.6f).Gain(0.6f), rung).Gain(level);
    }

    /// <summary>A part sliding along a rail: filtered noise that swells and stops.</summary>
    private static float[] Slide(int seed, float seconds, float centre, float level) =>
        Synth.Noise(seconds, seed).Resonate(centre, 1.5f).HighPass(600f).Shape(t => MathF.Sin(MathF.PI * Math.Clamp(t / seconds, 0f, 1f)) * (0.6f + 0.4f * t / seconds)).Gain(level * 2f);

    /// <summary>A heavier part seated home: a short, lower knock.</summary>
    private static float[] Knock(int seed) =>
        Synth.Mix(Synth.Noise(0.06f, seed).LowPass(1400f).Envelope(0.0005f, 0.01f), Synth.Noise(0.06f, seed + 1).Resonate(620f, 4f).Envelope(0.0005f, 0.012f).Gain(2f));
}
