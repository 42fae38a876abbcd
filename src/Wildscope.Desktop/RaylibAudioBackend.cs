using System.Runtime.InteropServices;
using Raylib_cs;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>
/// Sound through raylib's audio device. Each clip is uploaded once; every voice that plays it from
/// the start is its own alias of that sound, so one-shots overlap with their own volume and pitch.
/// Looping voices and voices that start part-way are streams over the clip's WAV bytes, which loop
/// without a gap and can seek.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, Sound> _clips = [];
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _finished = [];
    private int _nextVoice;

    public bool Open()
    {
        AlsaErrors.Silence();
        // The engine logs the outcome in one line of its own.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return Raylib.IsAudioDeviceReady();
    }

    public int Play(VoiceStart start)
    {
        var voice = start.Loop || start.StartTime > 0f ? StreamVoice(start) : SoundVoice(start);
        var id = ++_nextVoice;
        _voices[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v))
        {
            v.Unload();
        }
    }

    public void End(int voice)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            // The engine's clock may reach the end a moment before the device does; let the tail play out.
            v.Ending = true;
        }
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Paused = true;
            if (v.IsStream)
            {
                Raylib.PauseMusicStream(v.Music);
            }
            else
            {
                Raylib.PauseSound(v.Sound);
            }
        }
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Paused = false;
            if (v.IsStream)
            {
                Raylib.ResumeMusicStream(v.Music);
            }
            else
            {
                Raylib.ResumeSound(v.Sound);
            }
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            if (v.IsStream)
            {
                Raylib.SetMusicVolume(v.Music, volume);
            }
            else
            {
                Raylib.SetSoundVolume(v.Sound, volume);
            }
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            if (v.IsStream)
            {
                Raylib.SetMusicPitch(v.Music, pitch);
            }
            else
            {
                Raylib.SetSoundPitch(v.Sound, pitch);
            }
        }
    }

    public void Update()
    {
        foreach (var (id, v) in _voices)
        {
            if (v.IsStream)
            {
                Raylib.UpdateMusicStream(v.Music);
            }
            var sounding = v.IsStream ? Raylib.IsMusicStreamPlaying(v.Music) : Raylib.IsSoundPlaying(v.Sound);
            if (v.Ending && !sounding && !v.Paused)
            {
                _finished.Add(id);
            }
        }
        foreach (var id in _finished)
        {
            Stop(id);
        }
        _finished.Clear();
    }

    public void Close()
    {
        foreach (var v in _voices.Values)
        {
            v.Unload();
        }
        _voices.Clear();
        foreach (var sound in _clips.Values)
        {
            Raylib.UnloadSound(sound);
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private Voice SoundVoice(VoiceStart start)
    {
        if (!_clips.TryGetValue(start.Clip.Id, out var source))
        {
            source = Upload(start.Clip);
            _clips[start.Clip.Id] = source;
        }
        var alias = Raylib.LoadSoundAlias(source);
        Raylib.SetSoundVolume(alias, start.Volume);
        Raylib.SetSoundPitch(alias, start.Pitch);
        Raylib.PlaySound(alias);
        return new Voice { Sound = alias };
    }

    private static Voice StreamVoice(VoiceStart start)
    {
        // raylib reads a stream's bytes while it plays, so they live in native memory until the voice is unloaded.
        var bytes = WavBytes.Encode(start.Clip);
        var memory = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(memory, bytes.Length));
        var type = ".wav"u8;
        Music music;
        fixed (byte* fileType = type)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, memory, bytes.Length);
        }
        music.Looping = start.Loop;
        Raylib.SetMusicVolume(music, start.Volume);
        Raylib.SetMusicPitch(music, start.Pitch);
        Raylib.PlayMusicStream(music);
        if (start.StartTime > 0f)
        {
            Raylib.SeekMusicStream(music, start.StartTime);
        }
        return new Voice { Music = music, IsStream = true, Memory = memory };
    }

    private static Sound Upload(AudioClip clip)
    {
        fixed (float* samples = clip.data)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples,
                SampleRate = (uint)clip.frequency,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private sealed class Voice
    {
        public Sound Sound;
        public Music Music;
        public bool IsStream;
        public byte* Memory;
        public bool Paused;
        public bool Ending;

        public void Unload()
        {
            if (IsStream)
            {
                Raylib.StopMusicStream(Music);
                Raylib.UnloadMusicStream(Music);
                NativeMemory.Free(Memory);
            }
            else
            {
                Raylib.StopSound(Sound);
                Raylib.UnloadSoundAlias(Sound);
            }
        }
    }
}
