/*
 * Turns a rifle's look and magazine size into one mesh per solid part. RifleModel calls Sculpt
 * once while building itself, and Sculpt hands each part's shape method a fresh builder. The shape
 * methods draw in the model's own space, so neighbouring parts line up by sharing coordinates, and
 * the builder's placement then shifts each mesh to its part's origin. Muzzle holes, lenses and
 * vents are dark-painted faces rather than cut openings. The numbers here must agree with the part
 * positions in RifleModel, which place the finished meshes.
 */
using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// Shapes a rifle's parts from its look: the stock (classic, thumbhole or chassis), the receiver
/// with trigger and guard, the barrel with an optional brake, the scope on its mounts, the bolt
/// and the magazine. Outlines are (z, y) points, rear of the rifle at +z.
/// </summary>
public static class RifleSculptor
{
    private static readonly Color Rubber = new(0.08f, 0.08f, 0.08f);
    private static readonly Color Glass = new(0.12f, 0.17f, 0.26f);
    /// <summary>
    /// The colour of openings; the bore's height is RifleModel.Bore, which has to be written in
    /// full here because this field hides nothing but shares its name.
    /// </summary>
    private static readonly Color Bore = new(0.02f, 0.02f, 0.02f);

    /// <summary>
    /// Runs inside RifleModel's constructor, before Meshes is assigned, so only Profile,
    /// ScopeHeight and Positions may be read from the model; Bounds would find no meshes yet.
    /// </summary>
    public static IReadOnlyDictionary<string, Mesh> Sculpt(RifleModel model)
    {
        var look = model.Profile.Look;
        var meshes = new Dictionary<string, Mesh>();
        void Part(string part, Action<MeshBuilder> shape)
        {
            // Subtracting the part's position cancels the one its object gets later. The bolt sits
            // at (0, 0.04, 0.03), so its handle's root, drawn at (0.006, 0.04, 0.03), lands at
            // (0.006, 0, 0) and the Bolt clip turns it about the bore's axis.
            var b = new MeshBuilder { Placement = Matrix4x4.CreateTranslation(-model.Positions[part]) };
            shape(b);
            meshes[part] = b.ToMesh($"{model.Profile.Name}.{part}");
        }
        Part(RifleParts.Stock, b => Stock(b, look));
        Part(RifleParts.Receiver, b => Receiver(b, look));
        Part(RifleParts.Barrel, b => Barrel(b, look));
        Part(RifleParts.Scope, b => Scope(b, look, model.ScopeHeight));
        Part(RifleParts.Bolt, b => Bolt(b, look));
        Part(RifleParts.Magazine, b => Magazine(b, model.Profile));
        return meshes;
    }

    /// <summary>
    /// Prism takes convex outlines only, so each stock is put together from several overlapping or
    /// touching pieces.
    /// </summary>
    private static void Stock(MeshBuilder b, RifleLook look)
    {
        var wood = look.StockColor;
        var accent = look.StockAccent;
        switch (look.Stock)
        {
            case StockStyle.Chassis:
                Shapes.Tube(b, [new(new(0f, RifleModel.Bore, -0.19f), 0.026f), new(new(0f, RifleModel.Bore, -0.52f), 0.024f)], 6, (_, n) => n.Z < -0.9f ? Bore : accent);
                Shapes.Prism(b, [new(0.04f, 0.025f), new(-0.19f, 0.025f), new(-0.19f, -0.02f), new(0.04f, -0.02f)], -0.024f, 0.024f, accent);
                Shapes.Prism(b, [new(0.02f, -0.015f), new(0.07f, -0.015f), new(0.095f, -0.115f), new(0.05f, -0.115f)], -0.016f, 0.016f, wood);
                Shapes.Rod(b, new(0f, 0.02f, 0.04f), new(0f, 0.02f, 0.43f), 0.013f, 0.013f, 6, accent);
                Shapes.Prism(b, [new(0.16f, 0.05f), new(0.43f, 0.05f), new(0.43f, 0.028f), new(0.16f, 0.03f)], -0.02f, 0.02f, wood);
                Shapes.Prism(b, [new(0.2f, -0.005f), new(0.42f, -0.075f), new(0.42f, -0.095f), new(0.2f, -0.025f)], -0.012f, 0.012f, accent);
                Shapes.Prism(b, [new(0.42f, 0.055f), new(0.455f, 0.055f), new(0.455f, -0.115f), new(0.42f, -0.115f)], -0.022f, 0.022f, wood);
                break;
            case StockStyle.Thumbhole:
                Forend(b, wood);
                Shapes.Prism(b, [new(0.03f, 0.03f), new(0.1f, 0.03f), new(0.135f, -0.02f), new(0.125f, -0.1f), new(0.075f, -0.1f), new(0.035f, -0.03f)], -0.018f, 0.018f, accent);
                // The thumbhole is the gap left between the grip, this comb, the lower bar and the
                // butt block, roughly z 0.14 to 0.36; widening any of them closes it.
                Shapes.Prism(b, [new(0.1f, 0.045f), new(0.44f, 0.04f), new(0.44f, 0f), new(0.14f, 0.005f)], -0.02f, 0.02f, wood);
                Shapes.Prism(b, [new(0.125f, -0.06f), new(0.44f, -0.045f), new(0.445f, -0.11f), new(0.2f, -0.09f)], -0.021f, 0.021f, wood);
                Shapes.Prism(b, [new(0.36f, 0.04f), new(0.445f, 0.04f), new(0.445f, -0.11f), new(0.38f, -0.1f)], -0.021f, 0.021f, wood);
                ButtPad(b);
                break;
            default:
                Forend(b, wood);
                Shapes.Prism(b, [new(0.03f, 0.03f), new(0.12f, 0.03f), new(0.15f, -0.025f), new(0.115f, -0.1f), new(0.065f, -0.095f), new(0.03f, -0.03f)], -0.017f, 0.017f, accent);
                Shapes.Prism(b, [new(0.11f, 0.032f), new(0.26f, 0.04f), new(0.44f, 0.034f), new(0.445f, -0.115f), new(0.15f, -0.055f)], -0.021f, 0.021f, wood);
                ButtPad(b);
                break;
        }
        if (look.CheekRest)
        {
            // Its underside at y 0.03 lies below the comb's top in each stock style, so no gap
            // shows; a lower comb would leave it floating.
            Shapes.Prism(b, [new(0.18f, 0.03f), new(0.36f, 0.03f), new(0.36f, 0.058f), new(0.2f, 0.052f)], -0.017f, 0.017f, accent);
        }
        if (look.Bipod)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The legs are modelled folded, running back from the hinge block at z -0.42 to
                // the feet at z -0.2.
                Shapes.Rod(b, new(side * 0.016f, 0f, -0.42f), new(side * 0.018f, -0.02f, -0.2f), 0.006f, 0.005f, 5, look.Metal);
                b.Sphere(new(side * 0.018f, -0.02f, -0.2f), new(0.008f), 2, 5, Rubber);
            }
            b.Box(new(0f, 0.005f, -0.43f), new(0.05f, 0.02f, 0.03f), look.Metal);
        }
    }

    private static void Forend(MeshBuilder b, Color wood)
    {
        Shapes.Prism(b, [new(0.03f, 0.029f), new(-0.2f, 0.029f), new(-0.2f, -0.025f), new(0.03f, -0.032f)], -0.024f, 0.024f, wood);
        Shapes.Prism(b, [new(-0.2f, 0.029f), new(-0.42f, 0.028f), new(-0.44f, 0.012f), new(-0.42f, -0.012f), new(-0.2f, -0.025f)], -0.019f, 0.019f, wood);
    }

    /// <summary>
    /// Fits stocks whose rear edge runs from z 0.44 to about 0.445, so moving that edge means
    /// moving the pad.
    /// </summary>
    private static void ButtPad(MeshBuilder b) =>
        Shapes.Prism(b, [new(0.44f, 0.027f), new(0.465f, 0.027f), new(0.47f, -0.113f), new(0.445f, -0.113f)], -0.022f, 0.022f, Rubber);

    private static void Receiver(MeshBuilder b, RifleLook look)
    {
        var y = RifleModel.Bore;
        Shapes.Tube(b, [new(new(0f, y, 0.045f), 0.018f), new(new(0f, y, -0.2f), 0.018f)], 8, (_, _) => look.Metal);
        b.Box(new(0f, y + 0.02f, -0.075f), new(0.014f, 0.006f, 0.2f), look.Metal * 0.8f);
        // The ejection port, a dark box on the right wall; its z of -0.07 matches the ShellEject
        // point, where the cases appear.
        b.Box(new(0.016f, y + 0.008f, -0.07f), new(0.006f, 0.012f, 0.05f), Bore);
        Shapes.Chain(b, [new(0f, -0.012f, -0.02f), new(0f, -0.05f, -0.012f), new(0f, -0.056f, 0.045f), new(0f, -0.022f, 0.075f)], 0.0045f, 0.0045f, 5, look.Metal);
        Shapes.Rod(b, new(0f, -0.01f, 0.02f), new(0f, -0.04f, 0.03f), 0.0035f, 0.003f, 4, Rubber);
    }

    private static void Barrel(MeshBuilder b, RifleLook look)
    {
        var y = RifleModel.Bore;
        var start = -0.2f;
        // Muzzle's position repeats this sum: a 0.6 m barrel ends at z -0.8, or -0.87 with the
        // 0.07 brake. The fixed rings below reach 0.2 past the start, so BarrelLength must be
        // greater than that to keep them in order.
        var end = start - look.BarrelLength;
        var r = look.BarrelRadius;
        Shapes.Tube(b,
        [
            new(new(0f, y, start), r * 1.55f),
            new(new(0f, y, start - 0.09f), r * 1.45f),
            new(new(0f, y, start - 0.2f), r * 1.1f),
            new(new(0f, y, end), r),
        ], 8, (_, n) => n.Z < -0.9f ? Bore : look.Metal);
        if (look.MuzzleBrake)
        {
            var sections = new List<TubeSection>();
            for (var i = 0; i <= 6; i++)
            {
                sections.Add(new(new(0f, y, end - 0.07f * i / 6f), r * 1.5f));
            }
            // The seven rings make six bands, and a band's centre gives its number: the second
            // yields 1.5, cut to 1, which is odd and so dark. The X test keeps the vents to the
            // sides, since side panels centre near 1.28r and upper and lower ones near 0.53r.
            Shapes.Tube(b, sections, 8, (p, n) => n.Z < -0.9f ? Bore : MathF.Abs(p.X) > r * 0.9f && (int)((end - p.Z) / 0.07f * 6f) % 2 == 1 ? Bore : look.Metal * 1.15f);
        }
    }

    private static void Scope(MeshBuilder b, RifleLook look, float height)
    {
        var y = RifleModel.Bore + height;
        var rear = 0.07f;
        var front = rear - look.ScopeLength;
        var tube = 0.0135f;
        var color = look.ScopeColor;
        // Paint normals on the walls point straight out from the axis even where the tube flares,
        // so only the end caps pass the Z test and become glass. ScopeLength must exceed 0.185 for
        // the rings to stay in order.
        Shapes.Tube(b,
        [
            new(new(0f, y, rear), 0.018f),
            new(new(0f, y, rear - 0.025f), 0.02f),
            new(new(0f, y, rear - 0.06f), 0.016f),
            new(new(0f, y, rear - 0.085f), tube),
            new(new(0f, y, front + 0.1f), tube),
            new(new(0f, y, front + 0.045f), look.ObjectiveRadius),
            new(new(0f, y, front), look.ObjectiveRadius),
        ], 10, (_, n) => MathF.Abs(n.Z) > 0.9f ? Glass : color);
        var turret = rear - look.ScopeLength * 0.45f;
        b.Frustum(new(0f, y + tube * 0.8f, turret), 0.022f, 0.011f, 0.011f, 8, color * 1.3f);
        Shapes.Rod(b, new(tube * 0.8f, y, turret), new(tube + 0.018f, y, turret), 0.009f, 0.009f, 8, color * 1.3f);
        foreach (var z in (ReadOnlySpan<float>)[rear - 0.1f, front + 0.14f])
        {
            // The post runs from 8 mm above the bore's axis to 8 mm below the scope's, hiding both
            // ends inside the metal they join.
            b.Box(new(0f, y - height * 0.5f, z), new(0.022f, height - 0.016f, 0.014f), look.Metal);
            b.Box(new(0f, y, z), new(0.032f, 0.032f, 0.016f), look.Metal);
        }
    }

    private static void Bolt(MeshBuilder b, RifleLook look)
    {
        var y = RifleModel.Bore;
        var steel = Color.Lerp(look.Metal, new Color(0.75f, 0.76f, 0.78f), 0.5f);
        Shapes.Tube(b, [new(new(0f, y, 0.07f), 0.012f), new(new(0f, y, 0.04f), 0.013f), new(new(0f, y, -0.01f), 0.011f)], 8, (_, _) => steel);
        var knob = new Vector3(0.05f, y - 0.022f, 0.035f);
        Shapes.Rod(b, new(0.006f, y, 0.03f), knob, 0.0045f, 0.004f, 5, steel);
        b.Sphere(knob, new(0.0095f), 3, 6, look.Metal);
    }

    private static void Magazine(MeshBuilder b, RifleProfile profile)
    {
        // Each round adds 4 mm of depth: five give a drop of 0.032, so the bottom lies at y -0.062
        // and the box is 0.082 tall.
        var drop = 0.012f + 0.004f * profile.MagazineSize;
        var top = RifleModel.Bore - 0.02f;
        var bottom = -0.03f - drop;
        b.Box(new(0f, (top + bottom) * 0.5f, -0.085f), new(0.026f, top - bottom, 0.07f), profile.Look.Metal * 0.85f);
        b.Box(new(0f, bottom - 0.003f, -0.085f), new(0.03f, 0.006f, 0.076f), Rubber);
    }
}
