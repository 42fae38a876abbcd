using System.Globalization;

namespace Wildscope.Engine;

/// <summary>The three kinds of value the preference store holds.</summary>
public enum PrefKind
{
    Int = 0,
    Float = 1,
    String = 2,
}

/// <summary>One stored value with its kind.</summary>
public readonly record struct PrefValue(PrefKind Kind, int Int, float Float, string? String)
{
    public static PrefValue Of(int v) => new(PrefKind.Int, v, 0f, null);

    public static PrefValue Of(float v) => new(PrefKind.Float, 0, v, null);

    public static PrefValue Of(string v) => new(PrefKind.String, 0, 0f, v);

    /// <summary>
    /// Reads a command-line or test value by its form: a whole number is an int, a decimal or
    /// exponent (or NaN/Infinity) is a float, anything else is a string.
    /// </summary>
    public static PrefValue Parse(string text)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i))
        {
            return Of(i);
        }
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f))
        {
            return Of(f);
        }
        return Of(text);
    }

    public override string ToString() => Kind switch
    {
        PrefKind.Int => Int.ToString(CultureInfo.InvariantCulture),
        PrefKind.Float => Float.ToString("R", CultureInfo.InvariantCulture),
        _ => String ?? "",
    };
}
