namespace Wildscope.Content;

/// <summary>
/// The one skeleton every animal shares. Each bone is a child object named as below; its local
/// rotation at rest is the identity, so a clip's rotation is the bone's whole local rotation.
/// <code>
/// Root                         at the ground under the body; the clips bob and tip it
///   Hips                       rear of the torso, over the hind legs
///     Spine                    middle of the torso (carries Hit_Body)
///       Chest                  front of the torso, over the forelegs
///         Neck
///           Head               (carries Hit_Head, ears, horns or antlers)
///             Jaw
///         FrontLeftUpper  > FrontLeftLower      shoulder to knee, knee to foot
///         FrontRightUpper > FrontRightLower
///     Tail1 > Tail2
///     HindLeftUpper   > HindLeftLower           hip to hock, hock to foot
///     HindRightUpper  > HindRightLower
/// </code>
/// Legs hang straight down from their joints: a positive pitch swings a leg forward.
/// </summary>
public static class AnimalBones
{
    public const string Root = "Root";
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string Jaw = "Jaw";
    public const string Tail1 = "Tail1";
    public const string Tail2 = "Tail2";
    public const string FrontLeftUpper = "FrontLeftUpper";
    public const string FrontLeftLower = "FrontLeftLower";
    public const string FrontRightUpper = "FrontRightUpper";
    public const string FrontRightLower = "FrontRightLower";
    public const string HindLeftUpper = "HindLeftUpper";
    public const string HindLeftLower = "HindLeftLower";
    public const string HindRightUpper = "HindRightUpper";
    public const string HindRightLower = "HindRightLower";

    /// <summary>Every bone, each after its parent.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Root, Hips, Spine, Chest, Neck, Head, Jaw, Tail1, Tail2,
        FrontLeftUpper, FrontLeftLower, FrontRightUpper, FrontRightLower,
        HindLeftUpper, HindLeftLower, HindRightUpper, HindRightLower,
    ];

    /// <summary>The parent of a bone; null for <see cref="Root"/>.</summary>
    public static string? ParentOf(string bone) => bone switch
    {
        Root => null,
        Hips => Root,
        Spine or Tail1 or HindLeftUpper or HindRightUpper => Hips,
        Chest => Spine,
        Neck or FrontLeftUpper or FrontRightUpper => Chest,
        Head => Neck,
        Jaw => Head,
        Tail2 => Tail1,
        FrontLeftLower => FrontLeftUpper,
        FrontRightLower => FrontRightUpper,
        HindLeftLower => HindLeftUpper,
        HindRightLower => HindRightUpper,
        _ => throw new ArgumentException($"No bone named {bone}", nameof(bone)),
    };
}
