/*
 * Holds the fixed table of rifles and converts between a rifle and its index. The index is the
 * rifle's identity elsewhere: RifleModel fetches the profile through Get and caches the model
 * under that number, and RifleClips caches its clips the same way. Reordering or inserting entries
 * therefore changes which rifle a given number means.
 */
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>The store's rifles in store order; rifle 0 is free and always owned.</summary>
public static class RifleCatalog
{
    /// <summary>What the four store bars stand for, first to fourth.</summary>
    public static IReadOnlyList<string> BarNames { get; } = ["Damage", "Range", "Stability", "Capacity"];

    /// <summary>
    /// Built once when the class is initialised, so every read returns the same profile objects;
    /// IndexOf depends on that, and building the list anew on each read would make it miss. Down
    /// the list price, damage and ballistic coefficient rise while cooldown and kick fall, but
    /// muzzle velocity follows no such order.
    /// </summary>
    public static IReadOnlyList<RifleProfile> All { get; } =
    [
        new()
        {
            // RifleClips divides KickPower by 10 and clamps it to 0.5 to 1.3, so 12 gives a kick
            // weight of 1.2 and anything above 13 would look no stronger. The zoom steps run from
            // the widest view to the narrowest. This objective radius of 0.022 gives 0.044 in
            // RifleModel, just under its 0.045 floor for the scope's height.
            Name = "Ranger .243", Price = 0, Damage = 100, MagazineSize = 5, CooldownTime = 0.9f, MuzzleVelocity = 910f, BallisticCoefficient = 0.35f, SightHeight = 0.042f, KickPower = 12f, ZoomFovs = [30f, 12f, 5f],
            Look = new()
            {
                Stock = StockStyle.Classic, StockColor = Color.FromHex("#7a4a2a"), StockAccent = Color.FromHex("#5e3720"), Metal = Color.FromHex("#3a3d42"),
                BarrelLength = 0.56f, BarrelRadius = 0.0095f, ScopeLength = 0.3f, ObjectiveRadius = 0.022f,
            },
        },
        new()
        {
            Name = "Stalker .270", Price = 1500, Damage = 120, MagazineSize = 5, CooldownTime = 0.85f, MuzzleVelocity = 900f, BallisticCoefficient = 0.42f, SightHeight = 0.046f, KickPower = 11f, ZoomFovs = [30f, 11f, 4.5f],
            Look = new()
            {
                Stock = StockStyle.Classic, StockColor = Color.FromHex("#26282b"), StockAccent = Color.FromHex("#3b3f44"), Metal = Color.FromHex("#8d9096"),
                BarrelLength = 0.6f, BarrelRadius = 0.01f, ScopeLength = 0.33f, ObjectiveRadius = 0.026f,
            },
        },
        new()
        {
            Name = "Highland .308", Price = 3000, Damage = 140, MagazineSize = 6, CooldownTime = 0.8f, MuzzleVelocity = 820f, BallisticCoefficient = 0.46f, SightHeight = 0.05f, KickPower = 10f, ZoomFovs = [28f, 12f, 6f, 4f],
            Look = new()
            {
                Stock = StockStyle.Classic, StockColor = Color.FromHex("#9a6b3f"), StockAccent = Color.FromHex("#4f3a2a"), Metal = Color.FromHex("#2b2d31"),
                BarrelLength = 0.62f, BarrelRadius = 0.011f, ScopeLength = 0.36f, ObjectiveRadius = 0.03f, CheekRest = true,
            },
        },
        new()
        {
            Name = "Tundra 7mm", Price = 5000, Damage = 165, MagazineSize = 7, CooldownTime = 0.75f, MuzzleVelocity = 880f, BallisticCoefficient = 0.56f, SightHeight = 0.052f, KickPower = 9f, ZoomFovs = [28f, 12f, 6f, 3.5f],
            Look = new()
            {
                Stock = StockStyle.Thumbhole, StockColor = Color.FromHex("#4d5a3a"), StockAccent = Color.FromHex("#39432b"), Metal = Color.FromHex("#3c3f3a"),
                BarrelLength = 0.66f, BarrelRadius = 0.012f, ScopeLength = 0.38f, ObjectiveRadius = 0.032f, MuzzleBrake = true,
            },
        },
        new()
        {
            Name = "Longbow .338", Price = 8000, Damage = 200, MagazineSize = 8, CooldownTime = 0.7f, MuzzleVelocity = 900f, BallisticCoefficient = 0.66f, SightHeight = 0.056f, KickPower = 7.5f, ZoomFovs = [25f, 10f, 5f, 3f],
            Look = new()
            {
                Stock = StockStyle.Chassis, StockColor = Color.FromHex("#b59e78"), StockAccent = Color.FromHex("#2f3033"), Metal = Color.FromHex("#2f3033"),
                ScopeColor = Color.FromHex("#2a2b2e"), BarrelLength = 0.7f, BarrelRadius = 0.0135f, ScopeLength = 0.4f, ObjectiveRadius = 0.036f,
                MuzzleBrake = true, Bipod = true,
            },
        },
        new()
        {
            Name = "Titan .50", Price = 12000, Damage = 250, MagazineSize = 12, CooldownTime = 0.5f, MuzzleVelocity = 870f, BallisticCoefficient = 0.95f, SightHeight = 0.06f, KickPower = 6f, ZoomFovs = [24f, 10f, 4f, 2.5f],
            Look = new()
            {
                Stock = StockStyle.Chassis, StockColor = Color.FromHex("#1d1e20"), StockAccent = Color.FromHex("#6b6f75"), Metal = Color.FromHex("#1d1e20"),
                BarrelLength = 0.78f, BarrelRadius = 0.017f, ScopeLength = 0.44f, ObjectiveRadius = 0.04f, MuzzleBrake = true, Bipod = true, CheekRest = true,
            },
        },
    ];

    /// <summary>
    /// The index must be 0 to 5 for these six rifles; anything else throws. Check a result of
    /// IndexOf for -1 before passing it here.
    /// </summary>
    public static RifleProfile Get(int index) => All[index];

    /// <summary>The rifle's place in the store, or -1 for one that is not the store's.</summary>
    public static int IndexOf(RifleProfile rifle)
    {
        for (var i = 0; i < All.Count; i++)
        {
            // Compares identity, not values: a separately built profile with the same numbers does
            // not match, and neither does null, so both end in -1.
            if (ReferenceEquals(All[i], rifle))
            {
                return i;
            }
        }
        return -1;
    }
}
