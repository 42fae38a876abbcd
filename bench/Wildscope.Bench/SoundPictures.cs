/*
 * Turns a one-channel clip into files with hand-written headers. WriteWav streams the samples
 * straight out, while WriteSpectrogram first holds all levels in memory, as its greys are relative
 * to the loudest. Both replace an existing file and need its folder to exist.
 */
using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Bench;

/// <summary>A clip written to look at and listen to: a 16-bit WAV, and a spectrogram as a grey picture (PGM).</summary>
public static class SoundPictures
{
    private const int Window = 1024;
    private const int Hop = 256;
    private const int Rows = 256;
    private const float TopHz = 8000f;

    public static void WriteWav(string path, AudioClip clip)
    {
        using var writer = new BinaryWriter(File.Create(path));
        var bytes = clip.samples * 2;
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 4 for WAVE, 24 for the format chunk, 8 for the data
        // header, then the samples.
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.frequency);
        writer.Write(clip.frequency * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (var s in clip.data)
        {
            writer.Write((short)Math.Clamp(s * 32767f, -32767f, 32767f));
        }
    }

    /// <summary>Time left to right, 0 to 8 kHz bottom to top, 60 dB from black to white.</summary>
    public static void WriteSpectrogram(string path, AudioClip clip)
    {
        // Whole windows only: 44100 samples give 43076 / 256 + 1 = 169 columns. A clip shorter
        // than a window still gets one, padded with zeros.
        var columns = Math.Max(1, (clip.samples - Window) / Hop + 1);
        var db = new float[columns, Rows];
        var top = -200f;
        for (var c = 0; c < columns; c++)
        {
            var bins = new Complex[Window];
            for (var i = 0; i < Window && c * Hop + i < clip.samples; i++)
            {
                bins[i] = clip.data[c * Hop + i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Window));
            }
            Fourier.Transform(bins);
            for (var r = 0; r < Rows; r++)
            {
                var bin = (int)(r * TopHz / Rows / clip.frequency * Window);
                // The small addend turns silence into -180 dB instead of minus infinity, still
                // above the -200 that top starts from.
                db[c, r] = 20f * MathF.Log10((float)bins[bin].Magnitude + 1e-9f);
                top = MathF.Max(top, db[c, r]);
            }
        }
        using var file = File.Create(path);
        file.Write(System.Text.Encoding.ASCII.GetBytes($"P5\n{columns} {Rows}\n255\n"));
        for (var r = Rows - 1; r >= 0; r--)
        {
            for (var c = 0; c < columns; c++)
            {
                // The loudest level gives 255, 30 dB below it 127, and 60 dB or more below it 0.
                file.WriteByte((byte)Math.Clamp((db[c, r] - top + 60f) / 60f * 255f, 0f, 255f));
            }
        }
    }
}
