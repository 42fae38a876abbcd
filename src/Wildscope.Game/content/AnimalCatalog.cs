using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>The ten species, in the order of their numbers.</summary>
public static class AnimalCatalog
{
    /// <summary>Every species, deer (1) first; entry i is species number i + 1.</summary>
    public static IReadOnlyList<AnimalProfile> All { get; } =
    [
        new()
        {
            Species = AnimalKind.Deer, DisplayName = "Deer",
            BodyLength = 1.15f, BodyWidth = 0.4f, BodyDepth = 0.5f, RumpHeight = 0.95f, ChestHeight = 0.98f, ChestDepth = 1.15f, Waist = 0.15f,
            NeckLength = 0.48f, NeckAngle = 55f, NeckThickness = 0.1f,
            HeadLength = 0.38f, HeadWidth = 0.17f, HeadHeight = 0.18f, SnoutTaper = 0.45f, MuzzleShare = 0.55f, HeadPitch = 28f,
            EarLength = 0.17f, EarWidth = 0.09f,
            LegThickness = 0.08f, Hooves = true,
            TailLength = 0.16f, TailThickness = 0.045f, TailDroop = 35f,
            Coat = Color.FromHex("#8c5a33"), Back = Color.FromHex("#6e4527"), Belly = Color.FromHex("#e8dcc4"), Legs = Color.FromHex("#7a5030"),
            Pattern = CoatPattern.RumpPatch, Headgear = Headgear.Antlers, HeadgearSize = 0.6f, HeadgearColor = Color.FromHex("#d8c9a8"),
            WalkSpeed = 1.3f, RunSpeed = 9f, SpineFlex = 0.55f, Attack = AttackStyle.Charge,
        },
        new()
        {
            Species = AnimalKind.Buffalo, DisplayName = "Buffalo",
            BodyLength = 1.75f, BodyWidth = 0.8f, BodyDepth = 0.82f, RumpHeight = 1f, ChestHeight = 1.1f, Hump = 0.24f, ChestDepth = 1.15f,
            NeckLength = 0.35f, NeckAngle = -5f, NeckThickness = 0.28f,
            HeadLength = 0.5f, HeadWidth = 0.4f, HeadHeight = 0.4f, SnoutTaper = 0.75f, MuzzleShare = 0.45f, HeadPitch = 35f,
            EarLength = 0.18f, EarWidth = 0.12f, EarAngle = -10f,
            LegThickness = 0.13f, Hooves = true,
            TailLength = 0.7f, TailThickness = 0.035f, TailDroop = 82f, TailTuft = 0.05f,
            Coat = Color.FromHex("#3d3834"), Back = Color.FromHex("#2e2a27"), Belly = Color.FromHex("#4b443e"), Marking = Color.FromHex("#1f1c1a"),
            Skin = Color.FromHex("#1a1816"), Headgear = Headgear.BossHorns, HeadgearSize = 0.6f, HeadgearColor = Color.FromHex("#948c7e"),
            HitPoints = 190, WalkSpeed = 1.2f, RunSpeed = 8f, SpineFlex = 0.15f, Dangerous = true, Attack = AttackStyle.Charge,
        },
        new()
        {
            Species = AnimalKind.Wolf, DisplayName = "Wolf",
            BodyLength = 0.95f, BodyWidth = 0.34f, BodyDepth = 0.44f, RumpHeight = 0.58f, ChestHeight = 0.62f, ChestDepth = 1.2f, Waist = 0.22f,
            NeckLength = 0.24f, NeckAngle = 10f, NeckThickness = 0.15f,
            HeadLength = 0.25f, HeadWidth = 0.21f, HeadHeight = 0.19f, SnoutTaper = 0.4f, MuzzleShare = 0.44f, HeadPitch = 18f,
            EarLength = 0.11f, EarWidth = 0.075f, EarAngle = 78f,
            LegThickness = 0.06f, PawLength = 0.1f,
            TailLength = 0.45f, TailThickness = 0.05f, TailDroop = 55f, TailBushiness = 0.06f,
            Coat = Color.FromHex("#8e8a84"), Back = Color.FromHex("#5c5854"), Belly = Color.FromHex("#ddd6c8"), Marking = Color.FromHex("#4a4643"),
            Legs = Color.FromHex("#b8b0a3"), Pattern = CoatPattern.Saddle,
            WalkSpeed = 1.4f, RunSpeed = 10f, SpineFlex = 0.7f, Dangerous = true,
        },
        new()
        {
            Species = AnimalKind.Gorilla, DisplayName = "Gorilla",
            BodyLength = 0.9f, BodyWidth = 0.5f, BodyDepth = 0.58f, RumpHeight = 0.6f, ChestHeight = 1.08f, Hump = 0.16f, ChestDepth = 1.2f, ShoulderBreadth = 1.7f,
            NeckLength = 0.1f, NeckAngle = 10f, NeckThickness = 0.2f,
            HeadLength = 0.23f, HeadWidth = 0.28f, HeadHeight = 0.32f, SnoutTaper = 0.9f, MuzzleShare = 0.3f, HeadPitch = 4f,
            EarLength = 0.05f, EarWidth = 0.05f, RoundEars = true,
            LegThickness = 0.1f, ForelegScale = 1.45f, PawLength = 0.15f, Plantigrade = true,
            TailLength = 0f,
            Coat = Color.FromHex("#35312e"), Back = Color.FromHex("#2b2826"), Belly = Color.FromHex("#262321"), Marking = Color.FromHex("#a5a29c"),
            Legs = Color.FromHex("#2a2725"), Skin = Color.FromHex("#4a474e"), Pattern = CoatPattern.Silverback, Headgear = Headgear.Crest,
            HitPoints = 150, WalkSpeed = 0.9f, RunSpeed = 5f, SpineFlex = 0.2f, Dangerous = true, Attack = AttackStyle.ChestBeat,
        },
        new()
        {
            Species = AnimalKind.Rhino, DisplayName = "Rhino",
            BodyLength = 2.3f, BodyWidth = 0.95f, BodyDepth = 1f, RumpHeight = 1.05f, ChestHeight = 1.05f, Hump = 0.1f, ChestDepth = 1.05f,
            NeckLength = 0.4f, NeckAngle = -10f, NeckThickness = 0.27f,
            HeadLength = 0.8f, HeadWidth = 0.4f, HeadHeight = 0.42f, SnoutTaper = 0.8f, MuzzleShare = 0.5f, HeadPitch = 25f,
            EarLength = 0.16f, EarWidth = 0.09f,
            LegThickness = 0.17f, Hooves = true,
            TailLength = 0.45f, TailThickness = 0.03f, TailDroop = 80f, TailTuft = 0.03f,
            Coat = Color.FromHex("#8a8580"), Back = Color.FromHex("#6f6a64"), Belly = Color.FromHex("#9a948d"), Marking = Color.FromHex("#6c6760"),
            Skin = Color.FromHex("#4b4744"), Pattern = CoatPattern.Folds, Headgear = Headgear.NoseHorns, HeadgearSize = 0.55f, HeadgearColor = Color.FromHex("#a99d8a"),
            HitPoints = 200, WalkSpeed = 1.1f, RunSpeed = 8f, SpineFlex = 0.1f, Dangerous = true, Attack = AttackStyle.Charge,
        },
        new()
        {
            Species = AnimalKind.Hyena, DisplayName = "Hyena",
            BodyLength = 0.95f, BodyWidth = 0.36f, BodyDepth = 0.44f, RumpHeight = 0.5f, ChestHeight = 0.72f, Hump = 0.05f, ChestDepth = 1.15f, Waist = 0.15f,
            NeckLength = 0.22f, NeckAngle = 15f, NeckThickness = 0.14f,
            HeadLength = 0.27f, HeadWidth = 0.22f, HeadHeight = 0.2f, SnoutTaper = 0.65f, MuzzleShare = 0.4f, HeadPitch = 15f,
            EarLength = 0.11f, EarWidth = 0.1f, RoundEars = true,
            LegThickness = 0.065f, PawLength = 0.1f,
            TailLength = 0.3f, TailThickness = 0.035f, TailDroop = 70f, TailBushiness = 0.03f, TailTuft = 0.045f,
            Coat = Color.FromHex("#b49a6c"), Back = Color.FromHex("#917a50"), Belly = Color.FromHex("#c8b48c"), Marking = Color.FromHex("#4a3422"),
            Legs = Color.FromHex("#a89060"), Pattern = CoatPattern.Blotches,
            WalkSpeed = 1.3f, RunSpeed = 11f, SpineFlex = 0.5f, Dangerous = true,
        },
        new()
        {
            Species = AnimalKind.Bear, DisplayName = "Bear",
            BodyLength = 1.45f, BodyWidth = 0.7f, BodyDepth = 0.72f, RumpHeight = 0.8f, ChestHeight = 0.88f, Hump = 0.22f, ChestDepth = 1.05f,
            NeckLength = 0.32f, NeckAngle = 16f, NeckThickness = 0.24f,
            HeadLength = 0.42f, HeadWidth = 0.34f, HeadHeight = 0.31f, SnoutTaper = 0.45f, MuzzleShare = 0.42f, HeadPitch = 14f,
            EarLength = 0.12f, EarWidth = 0.11f, RoundEars = true,
            LegThickness = 0.13f, PawLength = 0.2f, Plantigrade = true,
            TailLength = 0.08f, TailThickness = 0.05f, TailDroop = 40f,
            Coat = Color.FromHex("#6b4a2e"), Back = Color.FromHex("#5a3d25"), Belly = Color.FromHex("#5e4128"), Legs = Color.FromHex("#3f2a19"),
            Marking = Color.FromHex("#c49a68"), Skin = Color.FromHex("#1f1712"), Pattern = CoatPattern.PaleMuzzle,
            HitPoints = 180, WalkSpeed = 1.2f, RunSpeed = 9f, SpineFlex = 0.35f, Dangerous = true, Attack = AttackStyle.Maul,
        },
        new()
        {
            Species = AnimalKind.Cheetah, DisplayName = "Cheetah",
            BodyLength = 1.05f, BodyWidth = 0.28f, BodyDepth = 0.38f, RumpHeight = 0.78f, ChestHeight = 0.8f, ChestDepth = 1.3f, Waist = 0.4f,
            NeckLength = 0.24f, NeckAngle = 20f, NeckThickness = 0.085f,
            HeadLength = 0.19f, HeadWidth = 0.15f, HeadHeight = 0.14f, SnoutTaper = 0.75f, MuzzleShare = 0.25f, HeadPitch = 5f,
            EarLength = 0.05f, EarWidth = 0.06f, RoundEars = true,
            LegThickness = 0.065f, PawLength = 0.09f,
            TailLength = 0.75f, TailThickness = 0.035f, TailDroop = 70f,
            Coat = Color.FromHex("#d4a75c"), Back = Color.FromHex("#b98a40"), Belly = Color.FromHex("#efe3c8"), Marking = Color.FromHex("#1e1a16"),
            Pattern = CoatPattern.Spots,
            HitPoints = 90, WalkSpeed = 1.3f, RunSpeed = 14f, SpineFlex = 1f, Dangerous = true,
        },
        new()
        {
            Species = AnimalKind.Tiger, DisplayName = "Tiger",
            BodyLength = 1.6f, BodyWidth = 0.5f, BodyDepth = 0.58f, RumpHeight = 0.88f, ChestHeight = 0.9f, ChestDepth = 1.15f, Waist = 0.15f,
            NeckLength = 0.3f, NeckAngle = 15f, NeckThickness = 0.17f,
            HeadLength = 0.34f, HeadWidth = 0.33f, HeadHeight = 0.3f, SnoutTaper = 0.75f, MuzzleShare = 0.3f, HeadPitch = 6f,
            EarLength = 0.08f, EarWidth = 0.08f, RoundEars = true,
            LegThickness = 0.11f, PawLength = 0.16f,
            TailLength = 0.9f, TailThickness = 0.05f, TailDroop = 65f,
            Coat = Color.FromHex("#d9782c"), Back = Color.FromHex("#b85a18"), Belly = Color.FromHex("#f2ebde"), Marking = Color.FromHex("#1a1512"),
            Pattern = CoatPattern.Stripes,
            HitPoints = 160, WalkSpeed = 1.3f, RunSpeed = 12f, SpineFlex = 0.8f, Dangerous = true,
        },
        new()
        {
            Species = AnimalKind.Lion, DisplayName = "Lion",
            BodyLength = 1.6f, BodyWidth = 0.5f, BodyDepth = 0.6f, RumpHeight = 0.95f, ChestHeight = 0.98f, ChestDepth = 1.15f, Waist = 0.12f,
            NeckLength = 0.3f, NeckAngle = 20f, NeckThickness = 0.18f,
            HeadLength = 0.33f, HeadWidth = 0.3f, HeadHeight = 0.29f, SnoutTaper = 0.75f, MuzzleShare = 0.32f, HeadPitch = 6f,
            EarLength = 0.07f, EarWidth = 0.07f, RoundEars = true,
            LegThickness = 0.11f, PawLength = 0.16f,
            TailLength = 0.85f, TailThickness = 0.04f, TailDroop = 65f, TailTuft = 0.07f,
            Coat = Color.FromHex("#c79a5b"), Back = Color.FromHex("#a87a40"), Belly = Color.FromHex("#dcc39a"), Marking = Color.FromHex("#4a2e1a"),
            Mane = 0.38f, ManeColor = Color.FromHex("#6b4020"),
            HitPoints = 170, WalkSpeed = 1.3f, RunSpeed = 12f, SpineFlex = 0.75f, Dangerous = true,
        },
    ];

    /// <summary>The data of one species.</summary>
    public static AnimalProfile Get(AnimalKind species) => All[(int)species - 1];
}
