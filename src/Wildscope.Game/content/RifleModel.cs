using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// One rifle's shared model: a mesh per part in the part's own space and where each part sits in
/// the model (metres, origin at the trigger, muzzle towards -Z, bolt handle on the right).
/// </summary>
public sealed class RifleModel
{
    /// <summary>Height of the bore above the trigger.</summary>
    public const float Bore = 0.04f;

    private static readonly Dictionary<int, RifleModel> Cache = [];

    private RifleModel(RifleProfile profile)
    {
        Profile = profile;
        var look = profile.Look;
        var brake = look.MuzzleBrake ? 0.07f : 0f;
        ScopeHeight = MathF.Max(0.045f, look.ObjectiveRadius + 0.022f);
        Positions = new Dictionary<string, Vector3>
        {
            [RifleParts.Stock] = Vector3.Zero,
            [RifleParts.Receiver] = new(0f, Bore, 0f),
            [RifleParts.Barrel] = new(0f, Bore, -0.2f),
            [RifleParts.Scope] = new(0f, Bore + ScopeHeight, -0.08f),
            [RifleParts.Bolt] = new(0f, Bore, 0.03f),
            [RifleParts.Magazine] = new(0f, Bore - 0.03f, -0.085f),
            [RifleParts.Muzzle] = new(0f, Bore, -0.2f - look.BarrelLength - brake),
            [RifleParts.ShellEject] = new(0.022f, Bore + 0.01f, -0.07f),
        };
        Meshes = RifleSculptor.Sculpt(this);
        Hands = RifleHands.Build(look);
    }

    public static RifleModel For(int index) => Cache.GetOrMake(index, static i => new RifleModel(RifleCatalog.Get(i)));

    public RifleProfile Profile { get; }

    /// <summary>Height of the scope's axis above the bore.</summary>
    public float ScopeHeight { get; }

    /// <summary>Where each part (and point) sits in the model.</summary>
    public IReadOnlyDictionary<string, Vector3> Positions { get; }

    /// <summary>Meshes by part name, each in its part's space.</summary>
    public IReadOnlyDictionary<string, Mesh> Meshes { get; }

    /// <summary>The hands that hold the rifle in the first-person view, in the model's space; the display stand shows the rifle alone.</summary>
    public Mesh Hands { get; }

    /// <summary>The model's extent, for framing it on a display stand.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var (part, mesh) in Meshes)
            {
                min = Vector3.Min(min, mesh.bounds.Min + Positions[part]);
                max = Vector3.Max(max, mesh.bounds.Max + Positions[part]);
            }
            return (min, max);
        }
    }

    public Material Material { get; } = new();
}
