namespace Wildscope.Journal;

/// <summary>
/// A kill's trophy score: ten points per species number (deer 10 up to lion 100), the shot's
/// placement (head and heart 40, lungs or heart and lungs 30, body 15, gut 5, leg 0) and a point
/// per ten whole metres of distance; a kill that finished a wounded animal scores half, rounded down.
/// </summary>
public static class TrophyScore
{
    public static int Of(ShotReport report)
    {
        var score = report.Species * 10 + Placement(report.Zone) + (int)(MathF.Max(0f, report.DistanceM) / 10f);
        return report.Finished ? score / 2 : score;
    }

    private static int Placement(HitZone zone) => zone switch
    {
        HitZone.Head or HitZone.Heart => 40,
        HitZone.Lungs or HitZone.HeartAndLungs => 30,
        HitZone.Body => 15,
        HitZone.Gut => 5,
        _ => 0,
    };
}
