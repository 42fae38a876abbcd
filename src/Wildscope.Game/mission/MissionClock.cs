using System.Globalization;
using Wildscope.Engine;

namespace Wildscope.Mission;

/// <summary>
/// The mission's clock: the seconds left, counted down by game time, and its readout on the HUD as
/// minutes, seconds and hundredths (01:05:37).
/// </summary>
public sealed class MissionClock
{
    /// <summary>Room for three clock fields of any float, as the "00" format writes them, and two colons.</summary>
    private const int Capacity = 128;

    /// <summary>Seconds left.</summary>
    public float Left { get; set; }

    public float Minutes { get; set; }

    public float Seconds { get; set; }

    public float Hundredths { get; set; }

    /// <summary>The clock on the HUD's top bar.</summary>
    public Text? Readout { get; set; }

    /// <summary>Takes a step of game time off and shows what is left.</summary>
    public void CountDown(float step)
    {
        Left -= step;
        // All three fields come from the time left, counted in whole hundredths so that 65.37 s reads
        // 01:05:37 and not a float's 01:05:36; the last field counts down with the seconds.
        var hundredthsLeft = (int)MathF.Max(0f, MathF.Floor(Left * 100f));
        Minutes = hundredthsLeft / 6000;
        Seconds = hundredthsLeft / 100 % 60;
        Hundredths = hundredthsLeft % 100;
        if (Readout != null)
        {
            Show(Readout, Minutes, Seconds, Hundredths);
        }
    }

    /// <summary>Each of the three clock fields rounded and written with at least two digits, as 01:05:37.</summary>
    public static string Text(float minutes, float seconds, float hundredths)
    {
        Span<char> buffer = stackalloc char[Capacity];
        return TryWrite(buffer, minutes, seconds, hundredths, out var written)
            ? new string(buffer[..written])
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", minutes, seconds, hundredths);
    }

    /// <summary>Writes what <see cref="Text"/> gives into chars, without boxing the fields; false when it does not fit.</summary>
    public static bool TryWrite(Span<char> into, float minutes, float seconds, float hundredths, out int written)
    {
        written = 0;
        if (!minutes.TryFormat(into, out var a, "00", CultureInfo.InvariantCulture) || a >= into.Length)
        {
            return false;
        }
        into[a++] = ':';
        if (!seconds.TryFormat(into[a..], out var b, "00", CultureInfo.InvariantCulture) || a + b >= into.Length)
        {
            return false;
        }
        b += a;
        into[b++] = ':';
        if (!hundredths.TryFormat(into[b..], out var c, "00", CultureInfo.InvariantCulture))
        {
            return false;
        }
        written = b + c;
        return true;
    }

    // The clock's text is a new string only when what it shows changes: nearly every frame while the
    // clock counts, and never while it stands still.
    private static void Show(Text timer, float minutes, float seconds, float hundredths)
    {
        Span<char> buffer = stackalloc char[Capacity];
        if (!TryWrite(buffer, minutes, seconds, hundredths, out var written))
        {
            timer.text = Text(minutes, seconds, hundredths);
            return;
        }
        var shown = buffer[..written];
        if (!shown.SequenceEqual(timer.text))
        {
            timer.text = new string(shown);
        }
    }
}
