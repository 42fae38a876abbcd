using Wildscope.Automation;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Scenes;
using Wildscope.Scenes.Hunt;
using Wildscope.Shooting;

namespace Wildscope.Bench;

/// <summary>
/// The sound's figures, measured on renders of the clips and of a hunt the bot plays, not timed:
/// each rifle's report (crack rise, crack against boom, the limiter's work on it, how far it sits
/// from the next calibre), how far every call at 150 m stands over the hardest wind in its band,
/// and the hunt's output: its true peak, its loudest sample, the shots and hits heard against the
/// hits made. Run alone: dotnet run -c Release --project bench/Wildscope.Bench -- --sound
/// </summary>
public static class SoundBench
{
    public const string Flag = "--sound";

    private const float HuntSeconds = 150f;
    private const float FrameDelta = 1f / 60f;

    public static void Run(ResultTable table)
    {
        Reports(table);
        Calls(table);
        Hunt(table);
    }

    private static void Reports(ResultTable table)
    {
        for (var rifle = 0; rifle < RifleCatalog.All.Count; rifle++)
        {
            var shot = GunSounds.ShotFor(rifle);
            var name = RifleCatalog.Get(rifle).Name;
            table.Add($"sound {name} crack rise", ShotFigures.RiseSeconds(shot) * 1000.0, "ms", "under 1");
            table.Add($"sound {name} crack over boom", ShotFigures.CrackOverBoom(shot), "dB", "within 6 either way");
            table.Add($"sound {name} limiter work", ShotFigures.LimiterWork(shot), "LU", "at most 0.5");
            if (rifle > 0)
            {
                table.Add($"sound {name} apart from {RifleCatalog.Get(rifle - 1).Name}", ThirdOctaveBands.Distance(GunSounds.ShotFor(rifle - 1), shot), "dB", "at least 3");
            }
        }
    }

    private static void Calls(ResultTable table)
    {
        using var game = HeadlessGame.Start();
        var voice = new GameObject("Voice").AddComponent<AudioSource>(HuntAnimals.AnimalVoiceSource);
        var wind = CallFigures.Wind(MissionAudio.WindVolume(int.MaxValue));
        var worst = (from species in Enum.GetValues<AnimalKind>()
                     from kind in Enum.GetValues<AnimalVoice>()
                     let call = AnimalSounds.For(species, kind)
                     select (call.name, Margin: CallFigures.OverWind(call, 150f, voice.minDistance, voice.maxDistance, wind))).MinBy(c => c.Margin);
        table.Add("sound quietest call at 150 m over the hardest wind", worst.Margin, "dB", $"{worst.name}; above 0");
    }

    private static void Hunt(ResultTable table)
    {
        using var game = HeadlessGame.Start();
        var output = new HeardMix();
        Audio.Use(output);
        game.FrameDelta = FrameDelta;
        game.StartAutoplay();
        var frames = 0;
        while (game.SceneName != "GamePlay" && frames++ < 60 * 120)
        {
            game.Step();
            output.Pull(FrameDelta);
        }
        output.Clear();
        var hits = 0;
        HuntSession? hunt = null;
        for (var frame = 0; frame < HuntSeconds / FrameDelta; frame++)
        {
            game.Step();
            output.Pull(FrameDelta);
            if (HuntSession.Current != hunt)
            {
                hits += hunt?.Hits ?? 0;
                hunt = HuntSession.Current;
            }
        }
        hits += hunt?.Hits ?? 0;
        var mix = output.Mixed;
        table.Add("sound hunt true peak", TruePeak.Decibels(TruePeak.Of(mix, 2)), "dBTP", $"{HuntSeconds:0} s of autoplay; at most -1");
        table.Add("sound hunt loudest sample", TruePeak.Decibels(mix.Max(MathF.Abs)), "dBFS");
        table.Add("sound hunt hits made", hits, "");
        table.Add("sound hunt hit sounds started", output.Started("Hit"), "", "one for each hit made");
        table.Add("sound hunt shots heard", output.StartedLike("Shot"), "");
        Audio.UseHeadless();
    }

    /// <summary>The game's output as a player's device would mix it, pulled by the frame, keeping the mix and counting the clips started.</summary>
    private sealed class HeardMix : IAudioBackend
    {
        private readonly MixingBackend _mix = new();
        private readonly Dictionary<string, int> _starts = [];
        private readonly List<float> _mixed = [];
        private readonly float[] _block = new float[2 * 4096];
        private double _owed;

        public float[] Mixed => [.. _mixed];

        public int Started(string clip) => _starts.GetValueOrDefault(clip);

        public int StartedLike(string prefix) => _starts.Where(s => s.Key.StartsWith(prefix, StringComparison.Ordinal)).Sum(s => s.Value);

        public void Clear()
        {
            _starts.Clear();
            _mixed.Clear();
        }

        /// <summary>Renders the frames a device would have asked for over some seconds.</summary>
        public void Pull(float seconds)
        {
            _owed += seconds * AudioMixer.OutputRate;
            var frames = (int)_owed;
            _owed -= frames;
            while (frames > 0)
            {
                var now = Math.Min(frames, _block.Length / 2);
                var span = _block.AsSpan(0, 2 * now);
                _mix.Render(span);
                _mixed.AddRange(span);
                frames -= now;
            }
        }

        public bool Open() => _mix.Open();

        public int Play(VoiceStart start)
        {
            _starts[start.Clip.name] = Started(start.Clip.name) + 1;
            return _mix.Play(start);
        }

        public void Stop(int voice) => _mix.Stop(voice);

        public void End(int voice) => _mix.End(voice);

        public void Pause(int voice) => _mix.Pause(voice);

        public void Resume(int voice) => _mix.Resume(voice);

        public void SetVolume(int voice, float volume) => _mix.SetVolume(voice, volume);

        public void SetPitch(int voice, float pitch) => _mix.SetPitch(voice, pitch);

        public void Place(int voice, VoicePlace place) => _mix.Place(voice, place);

        public void Update() => _mix.Update();

        public void Close() => _mix.Close();
    }
}
