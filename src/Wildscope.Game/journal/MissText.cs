using System.Globalization;

namespace Wildscope.Journal;

/// <summary>
/// How the shot report words a miss: by how far, and which way, the bullet passed the centre of the
/// target it was meant for, measured in that target's plane ("missed, 20 cm high"). The larger side
/// always shows; the smaller one joins it when it is big enough to matter ("30 cm high, 10 cm left").
/// </summary>
public static class MissText
{
    /// <summary>A miss with no live target to measure it against.</summary>
    public const string Plain = "missed";

    /// <summary>The smaller side is named when it is at least this share of the larger one...</summary>
    private const float SecondSideShare = 1f / 3f;

    /// <summary>...and at least this many centimetres.</summary>
    private const int SecondSideLeastCm = 5;

    /// <summary>The words for a miss that passed right metres to the right and up metres above the target's centre (negative: left, low).</summary>
    public static string Of(float right, float up)
    {
        var across = Side(right, "right", "left");
        var height = Side(up, "high", "low");
        var (first, second) = height.Cm >= across.Cm ? (height, across) : (across, height);
        var text = "missed, " + first.Text;
        if (second.Cm >= SecondSideLeastCm && second.Cm >= first.Cm * SecondSideShare)
        {
            text += ", " + second.Text;
        }
        return text;
    }

    /// <summary>A length as the report writes it: whole centimetres under a metre (at least 1 cm), else metres to the tenth, whole metres from ten on.</summary>
    public static string Length(float metres)
    {
        var cm = Math.Max(1, (int)MathF.Round(MathF.Abs(metres) * 100f));
        if (cm < 100)
        {
            return cm.ToString(CultureInfo.InvariantCulture) + " cm";
        }
        var m = cm / 100f;
        return m.ToString(m < 10f ? "0.0" : "0", CultureInfo.InvariantCulture) + " m";
    }

    private static (int Cm, string Text) Side(float metres, string plus, string minus) =>
        ((int)MathF.Round(MathF.Abs(metres) * 100f), Length(metres) + " " + (metres >= 0f ? plus : minus));
}
