/*
 * Checks the edges of audio output: opening a device, closing it, resetting the runtime and
 * reading WAV bytes. Small fake backends fail or stall on demand, and the tests assert that the
 * engine falls back to HeadlessAudioBackend and logs the expected lines. The WAV tests build their
 * input with the Wav helper, so each case states only its format fields and raw sample bytes.
 */
namespace Wildscope.Engine.Tests.Audio;

public class AudioOutputTests : AudioTest
{
    public static TheoryData<string> Failures => new() { "reports no device", "throws while opening" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Without_a_device_the_game_plays_silently_after_one_log_line(string failure)
    {
        Engine.Audio.Use(new MissingDevice(failure == "throws while opening"));
        var source = Source("Radio", Clip("Song", 1f));
        source.Play();
        Step(dt: 0.25f);

        // Both kinds of failure must end on the silent backend, with one line that is not an
        // error.
        Assert.IsType<HeadlessAudioBackend>(Engine.Audio.backend);
        var line = Assert.Single(Log.Lines);
        Assert.StartsWith("No audio device could be opened", line.Text);
        Assert.Empty(Errors());
        // The source's time still advances by the 0.25 s step, so game code that waits for a sound
        // to finish keeps working without a device.
        Assert.Equal((true, 0.25f), (source.isPlaying, source.time));
    }

    [Fact]
    public void A_reset_stops_what_the_old_runtime_was_playing()
    {
        Source("Radio", Clip("Song", 5f)).Play();
        Runtime.Reset();
        Assert.Empty(Speaker.Voices);
        // The stop must be the last event recorded, so nothing was started again after it.
        Assert.Equal(AudioEventKind.Stop, Speaker.Events[^1].Kind);
    }

    public static TheoryData<string, string?> Closings => new()
    {
        { "closes", null },
        { "never answers", "The audio device did not close within 0.1 s (its sound server may have gone away); the game quits without waiting for it" },
        { "throws", "The audio device failed to close: server gone" },
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void Quitting_closes_the_device_without_waiting_for_ever_on_one_that_never_answers(string closing, string? warning)
    {
        // Disposal at the end of the test releases a Close that is still blocked, so its thread is
        // not left waiting.
        using var device = new ClosingDevice(closing);
        Engine.Audio.Use(device);

        var closed = Engine.Audio.Close(TimeSpan.FromSeconds(0.1));

        // A close that throws still counts as closed; only one that outlasts the time limit
        // returns false.
        Assert.Equal(closing != "never answers", closed);
        Assert.IsType<HeadlessAudioBackend>(Engine.Audio.backend);
        Assert.Equal(warning == null ? [] : [warning], Log.Lines.Select(l => l.Text));
    }

    /// <summary>
    /// Expected values follow from the sample formats. 8-bit is unsigned around 128, so 0 gives −1
    /// and 255 gives 127/128. The stereo frames are 0.5 with −0.5, averaging to 0, and then 0.5
    /// with 0.5. The 24-bit bytes are little-endian 0xC00000, a negative number at half of full
    /// scale.
    /// </summary>
    public static TheoryData<string, byte[], float[]> Wavs => new()
    {
        { "8-bit mono", Wav(1, 1, 8, 1000, [0, 128, 255]), [-1f, 0f, 127f / 128f] },
        { "16-bit stereo mixes to mono", Wav(1, 2, 16, 1000, [0x00, 0x40, 0x00, 0xC0, 0x00, 0x40, 0x00, 0x40]), [0f, 0.5f] },
        { "24-bit", Wav(1, 1, 24, 1000, [0x00, 0x00, 0xC0]), [-0.5f] },
        { "32-bit float", Wav(3, 1, 32, 1000, BitConverter.GetBytes(0.25f)), [0.25f] },
    };

    [Theory]
    [MemberData(nameof(Wavs))]
    public void Wav_bytes_read_as_mono_samples(string label, byte[] bytes, float[] expected)
    {
        var clip = AudioClip.FromWav(label, bytes);
        Assert.NotNull(clip);
        Assert.Equal(1000, clip.frequency);
        Assert.Equal(expected, clip.data.ToArray());
    }

    /// <summary>
    /// The slice to 36 bytes keeps the 12-byte RIFF header and the 24-byte format chunk and cuts
    /// just before the data chunk's name.
    /// </summary>
    public static TheoryData<string, byte[]> BadWavs => new()
    {
        { "empty", [] },
        { "not RIFF", "RIFX\0\0\0\0WAVE"u8.ToArray() },
        { "no data chunk", Wav(1, 1, 16, 1000, [])[..36] },
        { "unsupported compression", Wav(2, 1, 4, 1000, [1, 2]) },
    };

    [Theory]
    [MemberData(nameof(BadWavs))]
    public void Bytes_that_are_no_wav_give_no_clip_and_one_error(string label, byte[] bytes)
    {
        Assert.Null(AudioClip.FromWav("Broken", bytes));
        // The list pattern matches only when there is exactly one error, so a second message for
        // the same bytes fails too.
        Assert.True(Errors() is [var only] && only.StartsWith("Sound \"Broken\" cannot be read"), label);
    }

    /// <summary>
    /// Writes the plain 44-byte header and then the data. The RIFF size is 36 plus the data length
    /// because it leaves out its own first 8 bytes. For 16-bit stereo at 1000 Hz the byte rate is
    /// 4000 and the frame size 4.
    /// </summary>
    private static byte[] Wav(int format, int channels, int bits, int rate, byte[] data)
    {
        var header = new List<byte>();
        header.AddRange("RIFF"u8.ToArray());
        header.AddRange(BitConverter.GetBytes(36 + data.Length));
        header.AddRange("WAVEfmt "u8.ToArray());
        header.AddRange(BitConverter.GetBytes(16));
        header.AddRange(BitConverter.GetBytes((short)format));
        header.AddRange(BitConverter.GetBytes((short)channels));
        header.AddRange(BitConverter.GetBytes(rate));
        header.AddRange(BitConverter.GetBytes(rate * channels * bits / 8));
        header.AddRange(BitConverter.GetBytes((short)(channels * bits / 8)));
        header.AddRange(BitConverter.GetBytes((short)bits));
        header.AddRange("data"u8.ToArray());
        header.AddRange(BitConverter.GetBytes(data.Length));
        header.AddRange(data);
        return [.. header];
    }

    /// <summary>A device that opens, and whose close returns, throws, or blocks until the test ends.</summary>
    private sealed class ClosingDevice(string closing) : MixingBackend, IDisposable
    {
        /// <summary>
        /// Close waits on this task, and Dispose completes it.
        /// </summary>
        private readonly TaskCompletionSource _released = new();

        public override bool Open() => true;

        public override void Close()
        {
            if (closing == "throws")
            {
                throw new InvalidOperationException("server gone");
            }
            if (closing == "never answers")
            {
                // Blocks the thread that calls Close, standing for a sound server that has gone
                // away.
                _released.Task.Wait();
            }
        }

        public void Dispose() => _released.TrySetResult();
    }

    /// <summary>
    /// Open either throws or returns false, the two ways a device can be missing. The other members
    /// throw, so a call that reaches the unopened device cannot pass as ordinary silence.
    /// </summary>
    private sealed class MissingDevice(bool throws) : IAudioBackend
    {
        public bool Open() => throws ? throw new InvalidOperationException("no sound card") : false;

        public int Play(VoiceStart start) => throw new InvalidOperationException("never opened");

        public void Stop(int voice) => throw new InvalidOperationException("never opened");

        public void End(int voice) => throw new InvalidOperationException("never opened");

        public void Pause(int voice) => throw new InvalidOperationException("never opened");

        public void Resume(int voice) => throw new InvalidOperationException("never opened");

        public void SetVolume(int voice, float volume) => throw new InvalidOperationException("never opened");

        public void SetPitch(int voice, float pitch) => throw new InvalidOperationException("never opened");

        public void Place(int voice, VoicePlace place) => throw new InvalidOperationException("never opened");

        public void Update() => throw new InvalidOperationException("never opened");

        public void Close() => throw new InvalidOperationException("never opened");
    }
}
