namespace Wildscope.Content;

/// <summary>
/// One rifle of the store: its name, price and mission values, and the four store bars, which are
/// worked out from those values so the bars never disagree with how the rifle shoots.
/// </summary>
public sealed record RifleProfile
{
    public required string Name { get; init; }

    /// <summary>Cash to buy it; 0 for the rifle every player owns.</summary>
    public required int Price { get; init; }

    /// <summary>
    /// Damage a bullet carries: a body hit takes this many hit points, a head hit three times as many and a
    /// leg hit half (a deer has 100, the biggest species 200; see <see cref="AnimalProfile.HitPoints"/>).
    /// </summary>
    public required int Damage { get; init; }

    /// <summary>Rounds in a full magazine.</summary>
    public required int MagazineSize { get; init; }

    /// <summary>Least seconds between shots.</summary>
    public float FireRate { get; init; } = 0.2f;

    /// <summary>Seconds a shot keeps the bolt from cycling.</summary>
    public required float CooldownTime { get; init; }

    /// <summary>Muzzle velocity in m/s, for realistic ballistics.</summary>
    public required float MuzzleVelocity { get; init; }

    /// <summary>Ballistic coefficient of its bullet (the higher, the less the air slows it), for realistic ballistics.</summary>
    public required float BallisticCoefficient { get; init; }

    /// <summary>Metres from the bore's axis up to the scope's, for realistic ballistics: the bullet leaves this far under the line of sight.</summary>
    public required float SightHeight { get; init; }

    /// <summary>How hard the shot kicks the view up.</summary>
    public required float KickPower { get; init; }

    /// <summary>Field of view in degrees of each scope zoom level, widest first.</summary>
    public required IReadOnlyList<float> ZoomFovs { get; init; }

    public required RifleLook Look { get; init; }

    /// <summary>Store bar: damage against the strongest rifle's 250.</summary>
    public float DamageBar => Math.Clamp(Damage / 250f, 0f, 1f);

    /// <summary>Store bar: how far the narrowest zoom reaches (2.5° fills it, 10° is empty).</summary>
    public float RangeBar => Math.Clamp((10f - ZoomFovs.Min()) / 7.5f, 0.05f, 1f);

    /// <summary>Store bar: the less kick, the steadier.</summary>
    public float StabilityBar => Math.Clamp(1f - (KickPower - 4f) / 10f, 0.05f, 1f);

    /// <summary>Store bar: magazine size against ten rounds.</summary>
    public float CapacityBar => Math.Clamp(MagazineSize / 10f, 0f, 1f);
}
