using System.Globalization;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Shooting;

/// <summary>The distance each rifle is zeroed at with realistic ballistics, the player's choice kept per rifle.</summary>
public static class RifleZero
{
    /// <summary>The zero distances offered, in metres; the first is every rifle's until the player picks another.</summary>
    public static IReadOnlyList<float> Distances { get; } = [100f, 200f, 300f];

    // Made once: the scope's readout asks for the zero every frame.
    private static readonly string[] Keys = [.. RifleCatalog.All.Select((_, i) => PrefKeys.RifleZero(i))];

    /// <summary>The metres this rifle is zeroed at.</summary>
    public static float Of(RifleProfile rifle)
    {
        var index = RifleCatalog.IndexOf(rifle);
        var stored = index >= 0 ? Prefs.GetInt(Keys[index], (int)Distances[0]) : (int)Distances[0];
        return Distances[IndexOfDistance(stored)];
    }

    /// <summary>Zeroes the rifle at the next of the distances offered, after the last the first again; the new zero.</summary>
    public static float Next(RifleProfile rifle)
    {
        var index = RifleCatalog.IndexOf(rifle);
        var next = Distances[(IndexOfDistance(Of(rifle)) + 1) % Distances.Count];
        if (index >= 0)
        {
            Prefs.SetInt(Keys[index], (int)next);
        }
        return next;
    }

    /// <summary>What the shot report says of a new zero: "zeroed at 200 m".</summary>
    public static string ZeroedLine(float metres) => "zeroed at " + metres.ToString("0", CultureInfo.InvariantCulture) + " m";

    /// <summary>Where a distance stands among those offered; one not offered reads as the first.</summary>
    private static int IndexOfDistance(float metres)
    {
        for (var i = 0; i < Distances.Count; i++)
        {
            if (Distances[i] == metres)
            {
                return i;
            }
        }
        return 0;
    }
}
