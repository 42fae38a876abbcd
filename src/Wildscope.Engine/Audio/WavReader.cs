/*
 * Walks the chunks of a WAV file held in memory and turns its sound into one float per frame.
 * TryRead remembers the layout from the fmt chunk and hands the first data chunk to Decode, which
 * averages the channels that Sample converts. The fmt chunk must come before the data: until it is
 * read the format is zero, which Decode refuses. A refusal comes back as false with a reason in
 * problem.
 */
using System.Buffers.Binary;

namespace Wildscope.Engine;

/// <summary>Reads RIFF WAVE bytes into mono float samples.</summary>
internal static class WavReader
{
    private const int PcmFormat = 1;
    private const int FloatFormat = 3;
    private const int ExtensibleFormat = 0xFFFE;

    public static bool TryRead(byte[] bytes, out float[] samples, out int rate, out string problem)
    {
        samples = [];
        rate = 0;
        var span = bytes.AsSpan();
        if (span.Length < 12 || !Tag(span, 0, "RIFF") || !Tag(span, 8, "WAVE"))
        {
            problem = "not a WAV file";
            return false;
        }
        int format = 0, channels = 0, bits = 0;
        var pos = 12;
        while (pos + 8 <= span.Length)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(span[(pos + 4)..]);
            var body = pos + 8;
            // A negative size, or one running past the end, is cut to the bytes left, so a file
            // cut short still gives the sound it holds.
            if (size < 0 || body + size > span.Length)
            {
                size = span.Length - body;
            }
            if (Tag(span, pos, "fmt ") && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(span[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(span[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(span[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(span[(body + 14)..]);
                // The extensible header keeps the real format code in the first two bytes of its
                // subformat, at offset 24, hence the 26 bytes needed.
                if (format == ExtensibleFormat && size >= 26)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(span[(body + 24)..]);
                }
            }
            else if (Tag(span, pos, "data"))
            {
                return Decode(span.Slice(body, size), format, channels, bits, rate, out samples, out problem);
            }
            // Chunks start on even offsets and the padding byte is not counted in size: a body at
            // 20 with size 5 puts the next chunk at 26.
            pos = body + size + (size & 1);
        }
        problem = "no sound data in the file";
        return false;
    }

    private static bool Decode(ReadOnlySpan<byte> data, int format, int channels, int bits, int rate, out float[] samples, out string problem)
    {
        samples = [];
        var supported = (format == PcmFormat && bits is 8 or 16 or 24 or 32) || (format == FloatFormat && bits == 32);
        if (!supported || channels < 1 || rate < 1)
        {
            problem = $"unsupported format {format}, {bits} bits, {channels} channels at {rate} Hz";
            return false;
        }
        var width = bits / 8;
        // Whole division drops an incomplete last frame: 10 bytes of 16-bit stereo make 2 frames.
        var frames = data.Length / (width * channels);
        samples = new float[frames];
        for (var f = 0; f < frames; f++)
        {
            var sum = 0f;
            for (var c = 0; c < channels; c++)
            {
                sum += Sample(data.Slice((f * channels + c) * width, width), format, bits);
            }
            samples[f] = sum / channels;
        }
        problem = "";
        return true;
    }

    /// <summary>
    /// 8-bit samples are unsigned around 128, so 0 gives −1. For 24 bits, shifting up and back down
    /// copies the sign bit: FF FF FF becomes −1, not 16777215. Float is matched before the 32-bit
    /// integer case, as both have the same width, and is not scaled.
    /// </summary>
    private static float Sample(ReadOnlySpan<byte> b, int format, int bits) => bits switch
    {
        8 => (b[0] - 128) / 128f,
        16 => BinaryPrimitives.ReadInt16LittleEndian(b) / 32768f,
        24 => ((b[0] | (b[1] << 8) | (b[2] << 16)) << 8 >> 8) / 8388608f,
        _ when format == FloatFormat => BinaryPrimitives.ReadSingleLittleEndian(b),
        _ => BinaryPrimitives.ReadInt32LittleEndian(b) / 2147483648f,
    };

    private static bool Tag(ReadOnlySpan<byte> span, int at, string tag) =>
        span[at] == tag[0] && span[at + 1] == tag[1] && span[at + 2] == tag[2] && span[at + 3] == tag[3];
}
