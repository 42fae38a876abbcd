/*
 * Requests a clip for each species and voice in turn, timing each request, and keeps the clips
 * with their times for the output that follows. Closest reduces each of three groups of named
 * clips to its nearest pair for the summary table, and PrintMatrix prints the same group's full
 * grid. A line per clip then joins its time to its centroid and pitch track. SoundPictures writes
 * files only when a folder is given, after the figures are printed.
 */
using System.Diagnostics;
using System.Globalization;
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Bench;

/// <summary>
/// The animals' voices by numbers (not timed but once): how long the start-up takes to synthesise
/// them, each clip's length, synthesis time, centroid and pitch track, and the tables of third-octave distances
/// between the ten species' calls, the predators' alarms and their charges. With a folder it also writes
/// every clip as a WAV and a spectrogram to listen to and look at.
/// Run alone: dotnet run -c Release --project bench/Wildscope.Bench -- --voices [FOLDER]
/// </summary>
public static class VoiceBench
{
    public const string Flag = "--voices";

    public static void Run(string? folder)
    {
        var table = new ResultTable();
        var made = new Dictionary<AudioClip, double>();
        foreach (var species in Enum.GetValues<AnimalKind>())
        {
            foreach (var voice in Enum.GetValues<AnimalVoice>())
            {
                // This loop has to stay ahead of the lists below, which ask for some of the same
                // voices again: the time wanted is that of the first request in this run.
                var start = Stopwatch.GetTimestamp();
                var clip = AnimalSounds.For(species, voice);
                made[clip] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }
        var clips = made.Keys.ToList();
        table.Add("sound: voices synthesised (one thread, cold)", made.Values.Sum(), "ms", $"{clips.Count} clips");
        var calls = Enum.GetValues<AnimalKind>().Select(s => (s.ToString(), AnimalSounds.For(s, AnimalVoice.Call))).ToList();
        var alarms = AnimalSounds.Predators.Select(s => (s.ToString(), AnimalSounds.For(s, AnimalVoice.Alarm))).ToList();
        var charges = AnimalSounds.Predators.Select(s => (s.ToString(), AnimalSounds.For(s, AnimalVoice.Charge))).ToList();
        // Arguments are evaluated left to right, so Closest has set callPair before it is passed
        // as the note.
        table.Add("sound: closest calls", Closest(calls, out var callPair), "dB", callPair);
        table.Add("sound: closest predator alarms", Closest(alarms, out var alarmPair), "dB", alarmPair);
        table.Add("sound: closest predator charges", Closest(charges, out var chargePair), "dB", chargePair);
        table.Print();

        Console.WriteLine();
        Console.WriteLine("Calls, third-octave distance in dB:");
        PrintMatrix(calls);
        Console.WriteLine();
        Console.WriteLine("Predators' alarms, third-octave distance in dB:");
        PrintMatrix(alarms);
        Console.WriteLine();
        Console.WriteLine("Predators' charges, third-octave distance in dB:");
        PrintMatrix(charges);
        Console.WriteLine();
        Console.WriteLine($"{"clip",-16} {"s",5} {"ms",6} {"centroid",9}  pitch track (Hz, every tenth of the clip; - unvoiced)");
        foreach (var clip in clips)
        {
            var centroid = ThirdOctaveBands.Centroid(ThirdOctaveBands.Of(clip.data, clip.frequency));
            Console.WriteLine($"{clip.name,-16} {clip.length,5:0.00} {made[clip],6:0.0} {centroid,6:0} Hz  {string.Join(" ", PitchTrack.Of(clip, 10).Select(Hz))}");
        }
        // Files are named after their clips, so two clips sharing a name would leave only the
        // later one's files.
        if (folder != null)
        {
            Directory.CreateDirectory(folder);
            foreach (var clip in clips)
            {
                SoundPictures.WriteWav(Path.Combine(folder, clip.name + ".wav"), clip);
                SoundPictures.WriteSpectrogram(Path.Combine(folder, clip.name + ".pgm"), clip);
            }
            Console.WriteLine($"Written to {Path.GetFullPath(folder)}");
        }
    }

    /// <summary>
    /// Compares the clips two by two and returns the smallest distance, with its two names joined
    /// in pair. It needs at least two different names, since MinBy throws on an empty sequence of
    /// tuples.
    /// </summary>
    private static float Closest(List<(string Name, AudioClip Clip)> clips, out string pair)
    {
        var closest = (from a in clips
                       from b in clips
                       where string.CompareOrdinal(a.Name, b.Name) < 0
                       select (Pair: $"{a.Name}-{b.Name}", Distance: ThirdOctaveBands.Distance(a.Clip, b.Clip))).MinBy(p => p.Distance);
        pair = closest.Pair;
        return closest.Distance;
    }

    private static void PrintMatrix(List<(string Name, AudioClip Clip)> clips)
    {
        // Band levels are worked out once per clip, so the grid's cells compare ready levels
        // instead of analysing both clips again for each cell.
        var levels = clips.Select(c => ThirdOctaveBands.Of(c.Clip.data, c.Clip.frequency)).ToList();
        Console.WriteLine($"{"",-8}" + string.Concat(clips.Select(c => $"{c.Name,8}")));
        for (var a = 0; a < clips.Count; a++)
        {
            // The diagonal stays blank, as a clip against itself tells nothing; both halves are
            // filled, so a species can be read along its row or down its column.
            var row = Enumerable.Range(0, clips.Count).Select(b => b == a ? "" : ThirdOctaveBands.Distance(levels[a], levels[b]).ToString("0.0", CultureInfo.InvariantCulture));
            Console.WriteLine($"{clips[a].Name,-8}" + string.Concat(row.Select(r => $"{r,8}")));
        }
    }

    /// <summary>
    /// A pitch of zero or below marks an unvoiced point and prints as a dash; 220.4 prints as 220.
    /// </summary>
    private static string Hz(float pitch) => pitch > 0f ? pitch.ToString("0", CultureInfo.InvariantCulture) : "-";
}
