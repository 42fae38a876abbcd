/*
 * Mixes clips offline through AudioMixer and judges the resulting samples by loudness, peak and
 * spectrum. Build makes a catalogue that pairs each clip with its SoundClass, which supplies the
 * target loudness, and its keys become the cases of the single-clip test. Render gives each mix a
 * fresh mixer, so no voice or limiter state passes from one case to another. The species tests
 * skip the mixer and compare the clips themselves.
 */
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Content;

/// <summary>The game's sounds rendered offline through the mixer and read by numbers.</summary>
public class SoundMixTests
{
    private const int Rate = AudioMixer.OutputRate;

    /// <summary>
    /// Holds functions and not clips, so a clip is fetched when a test asks for it and not when the
    /// catalogue is listed.
    /// </summary>
    private static readonly Dictionary<string, (Func<AudioClip> Clip, SoundClass Kind)> Catalogue = Build();

    public static TheoryData<string> ClipNames => [.. Catalogue.Keys];

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_plays_at_its_kinds_loudness(string name)
    {
        var (make, kind) = Catalogue[name];
        var clip = make();
        // The extra tenth of a second lets the clip play to its end inside the mix.
        var mix = Render(clip.length + 0.1f, [(clip, 0f, 1f)]);
        var loudness = Loudness.OfStereo(mix, Rate);

        Assert.True(MathF.Abs(loudness - SoundLevels.Target(kind)) <= 2f, $"{name}: {loudness:0.0} LUFS against {SoundLevels.Target(kind)}");
        // Full scale is 1, so a larger sample in either direction would clip.
        Assert.True(mix.Max(MathF.Abs) <= 1f, $"{name} clips");
    }

    public static TheoryData<string> PileUps => ["shot over the wind", "shot, hit and alarm over the wind", "two roars over the wind", "a herd bolting under a shot"];

    [Theory]
    [MemberData(nameof(PileUps))]
    public void The_worst_sums_stay_under_full_scale(string label)
    {
        (AudioClip, float, float)[] layers = label switch
        {
            "shot over the wind" => [(Sounds.Ambience, 0f, 1f), (GunSounds.ShotFor(5), 0.3f, 1f)],
            "shot, hit and alarm over the wind" =>
                [(Sounds.Ambience, 0f, 1f), (GunSounds.ShotFor(5), 0.3f, 1f), (GunSounds.Hit, 0.35f, 1f), (AnimalSounds.For(AnimalKind.Buffalo, AnimalVoice.Alarm), 0.4f, 1f)],
            "two roars over the wind" =>
                [(Sounds.Ambience, 0f, 1f), (AnimalSounds.For(AnimalKind.Lion, AnimalVoice.Charge), 0.2f, 1f), (AnimalSounds.For(AnimalKind.Bear, AnimalVoice.Charge), 0.25f, 1f)],
            _ =>
            [
                (GunSounds.ShotFor(5), 0f, 1f), (GunSounds.Hit, 0.05f, 1f),
                .. Enumerable.Range(0, 12).Select(i => (AnimalSounds.For(AnimalKind.Buffalo, i % 2 == 0 ? AnimalVoice.Alarm : AnimalVoice.Charge), 0.1f + 0.03f * i, 1f)),
            ],
        };
        // Long enough for each layer to start well inside it: the twelfth herd voice comes in at
        // 0.1 + 0.03 * 11 = 0.43 s.
        var mix = Render(2.5f, layers);

        // The sample peak gets a small allowance for float rounding. The true peak below also
        // catches a wave that rises above the ceiling between two samples.
        Assert.True(mix.Max(MathF.Abs) <= AudioMixer.Ceiling + 1e-5f, $"{label}: peak {mix.Max(MathF.Abs)}");
        Assert.True(TruePeak.Of(mix, 2) <= AudioMixer.Ceiling, $"{label}: true peak {TruePeak.Decibels(TruePeak.Of(mix, 2)):0.00} dBTP");
        // Held under the ceiling, but not squashed below the loudest of its parts.
        var loudest = layers.Max(l => SoundLevels.Target(Catalogue.Values.First(c => c.Clip() == l.Item1).Kind));
        // The layer's kind is found by matching its clip against the catalogue, so a clip used in
        // a pile-up must be listed in Build or First throws. The mix may be at most 2 LU quieter
        // than the highest target among its layers.
        Assert.True(Loudness.OfStereo(mix, Rate) > loudest - 2f, $"{label} was squashed to {Loudness.OfStereo(mix, Rate):0.0} LUFS");
    }

    [Fact]
    public void The_ten_species_are_told_apart_by_their_calls()
    {
        var species = Enum.GetValues<AnimalKind>();
        // The condition a < b takes each pair once and never pairs a species with itself: ten
        // species make 45 pairs. Checking the closest pair covers the rest.
        var closest = (from a in species
                       from b in species
                       where a < b
                       select (Pair: $"{a}-{b}", Distance: ThirdOctaveBands.Distance(AnimalSounds.For(a, AnimalVoice.Call), AnimalSounds.For(b, AnimalVoice.Call)))).MinBy(p => p.Distance);

        Assert.True(closest.Distance > 3f, $"closest pair {closest.Pair}: {closest.Distance:0.00} dB");
    }

    [Fact]
    public void A_species_calls_alarms_and_charges_each_in_its_own_voice_and_never_twice_the_same()
    {
        foreach (var species in Enum.GetValues<AnimalKind>())
        {
            var voices = Enum.GetValues<AnimalVoice>().Select(v => AnimalSounds.For(species, v)).ToArray();
            // Compares names, so each of a species' three voices must be a clip with a name of its
            // own.
            Assert.Equal(3, voices.Select(v => v.name).Distinct().Count());
            Assert.All(voices, v => Assert.True(v.length > 0.1f && v.length < 4f, $"{v.name} lasts {v.length}"));
        }
    }

    /// <summary>Renders clips that start at times in seconds at volumes, centred, through a mixer of their own.</summary>
    private static float[] Render(float seconds, (AudioClip Clip, float At, float Volume)[] layers)
    {
        var mixer = new AudioMixer();
        var frames = (int)(seconds * Rate);
        // Two samples a frame, left and right interleaved.
        var mix = new float[frames * 2];
        var voice = 0;
        foreach (var (clip, at, volume) in layers)
        {
            // Voices get ids from 1 upwards and are all started before the first block is
            // rendered; the delay alone places each one in time.
            mixer.Start(++voice, new VoiceStart(clip, volume, 1f, clip == Sounds.Ambience, 0f, clip.name, true, Delay: at));
        }
        // Renders in blocks of 512 frames with a shorter last one: 1000 frames make blocks of 512
        // and 488. Offsets and lengths are doubled because the buffer counts samples, not frames.
        for (var at = 0; at < frames; at += 512)
        {
            mixer.Render(mix.AsSpan(at * 2, Math.Min(512, frames - at) * 2));
        }
        return mix;
    }

    private static Dictionary<string, (Func<AudioClip>, SoundClass)> Build()
    {
        var all = new Dictionary<string, (Func<AudioClip>, SoundClass)>
        {
            ["Hit"] = (() => GunSounds.Hit, SoundClass.Hit),
            ["BoltStart"] = (() => GunSounds.BoltStart, SoundClass.Mechanism),
            ["BoltEnd"] = (() => GunSounds.BoltEnd, SoundClass.Mechanism),
            ["ReloadStart"] = (() => GunSounds.ReloadStart, SoundClass.Mechanism),
            ["ReloadEnd"] = (() => GunSounds.ReloadEnd, SoundClass.Mechanism),
            ["DryFire"] = (() => GunSounds.DryFire, SoundClass.DryFire),
            ["Zoom"] = (() => GunSounds.Zoom, SoundClass.Zoom),
            ["Ambience"] = (() => Sounds.Ambience, SoundClass.Wind),
            ["Click"] = (() => Sounds.Click, SoundClass.Click),
            ["MissionComplete"] = (() => Sounds.MissionComplete, SoundClass.Sting),
            ["MissionFail"] = (() => Sounds.MissionFail, SoundClass.Sting),
            ["MenuMusic"] = (() => Sounds.MenuMusic, SoundClass.MenuMusic),
            ["HuntMusic"] = (() => Sounds.HuntMusic, SoundClass.HuntMusic),
        };
        for (var rifle = 0; rifle < RifleCatalog.All.Count; rifle++)
        {
            // The lambdas run after the loop has ended, and a for loop shares one variable between
            // its rounds. Without this copy each entry would ask for rifle number Count, which is
            // past the end. The bird and step loops copy for the same reason.
            var r = rifle;
            all["Shot" + r] = (() => GunSounds.ShotFor(r), SoundClass.Shot);
            all["Echo" + r] = (() => GunSounds.EchoFor(r), SoundClass.Echo);
        }
        for (var i = 0; i < Sounds.Birds.Count; i++)
        {
            var b = i;
            all["Bird" + b] = (() => Sounds.Birds[b], SoundClass.Bird);
        }
        for (var i = 0; i < Sounds.Steps.Count; i++)
        {
            var s = i;
            all["Step" + s] = (() => Sounds.Steps[s], SoundClass.Footstep);
        }
        foreach (var species in Enum.GetValues<AnimalKind>())
        {
            foreach (var voice in Enum.GetValues<AnimalVoice>())
            {
                // No copy is needed here, since foreach gives each round its own variable.
                all[$"{species}{voice}"] = (() => AnimalSounds.For(species, voice), SoundClass.AnimalCall);
            }
        }
        return all;
    }
}
