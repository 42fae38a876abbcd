using System.Globalization;
using Wildscope.Frontend;

namespace Wildscope.Journal;

/// <summary>
/// One kill's report: the species (stored number), where the bullet struck, how far it flew from the
/// muzzle and for how long, the award it paid, and whether it finished an animal an earlier shot had wounded.
/// </summary>
public sealed record ShotReport(int Species, HitZone Zone, float DistanceM, float FlightS, int Award, bool Finished = false)
{
    public string SpeciesName => AnimalNames.Display(Species);

    /// <summary>The distance in whole metres, or "under 1 m" at point-blank range.</summary>
    public string DistanceText => DistanceOf(DistanceM);

    /// <summary>The flight time in seconds to the hundredth.</summary>
    public string FlightText => FlightS.ToString("0.00", CultureInfo.InvariantCulture) + " s";

    /// <summary>Where it struck, and "finished" after it when it ended a wounded animal: "lungs", "gut, finished".</summary>
    public string ZoneText => Finished ? HitZones.Word(Zone) + ", finished" : HitZones.Word(Zone);

    /// <summary>The report on one line: "Deer · heart and lungs · 143 m · 0.24 s · +100".</summary>
    public string Line => $"{SpeciesName} · {ZoneText} · {DistanceText} · {FlightText} · +{Award.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>The line for a hit that left the animal alive: "hit: body, still up".</summary>
    public static string StillUp(HitZone zone) => StillUpLines[(int)zone];

    /// <summary>The line for a wound the animal runs on with: "gut, wounded".</summary>
    public static string Wounded(HitZone zone) => WoundedLines[(int)zone];

    // Made once: a hit that does not kill allocates nothing.
    private static readonly string[] StillUpLines = [.. Enum.GetValues<HitZone>().Select(z => $"hit: {HitZones.Word(z)}, still up")];
    private static readonly string[] WoundedLines = [.. Enum.GetValues<HitZone>().Select(z => $"{HitZones.Word(z)}, wounded")];

    public static string DistanceOf(float metres) =>
        metres < 1f ? "under 1 m" : MathF.Floor(metres).ToString("0", CultureInfo.InvariantCulture) + " m";
}
