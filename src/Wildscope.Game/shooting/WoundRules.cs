using Wildscope.Journal;

namespace Wildscope.Shooting;

/// <summary>
/// What a strike does to an animal with realistic ballistics, by where it landed: the head drops it
/// where it stands, heart and lungs after a short death run, the gut or a leg wounds it, and any hit
/// on a wounded animal finishes it. The arcade's zones go by hit points alone.
/// </summary>
public static class WoundRules
{
    /// <summary>Seconds a heart-shot animal runs on before it drops.</summary>
    public const float HeartRunSeconds = 1.5f;

    /// <summary>Seconds a lung-shot animal runs on before it drops.</summary>
    public const float LungsRunSeconds = 3f;

    /// <summary>A wounded animal runs at this share of its speed.</summary>
    public const float WoundedSpeed = 0.6f;

    /// <summary>Whether the zone's rules apply: with realistic ballistics, to a zone they name.</summary>
    public static bool Apply(bool realistic, HitZone zone) => realistic && zone is HitZone.Head or HitZone.Heart or HitZone.Lungs or HitZone.Gut or HitZone.Leg;

    /// <summary>A strike here wounds an animal that was not wounded yet.</summary>
    public static bool Wounds(HitZone zone) => zone is HitZone.Gut or HitZone.Leg;

    /// <summary>Seconds a fatally struck animal runs on before it drops: none for the head.</summary>
    public static float DeathRun(HitZone zone) => zone switch
    {
        HitZone.Heart => HeartRunSeconds,
        HitZone.Lungs => LungsRunSeconds,
        _ => 0f,
    };
}
