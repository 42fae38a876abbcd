/*
 * Builds the meshes for one species' bones, called from the AnimalModel constructor, which caches
 * the result per species. Sculpt opens a MeshBuilder per bone whose Placement subtracts that
 * bone's joint, so the shape methods can work in model space, with -Z forward and Y up, and still
 * fill a mesh that pivots on its joint. They read joints and directions from the skeleton and
 * proportions from its profile, then send coat-covered skin through CoatTube, which lays the base
 * tube first and spots and stripes after it. Neighbouring shapes overlap at the joints, so a
 * change to one end usually needs a look at its neighbour.
 */
using System.Numerics;
using Wildscope.Engine;
using static Wildscope.Content.AnimalBones;

namespace Wildscope.Content;

/// <summary>
/// Shapes one species' bone meshes from its skeleton: the torso in three overlapping pieces, the
/// neck (with a mane), the head with its ears, eyes, nose and headgear, the jaw, two tail pieces and
/// the legs. Each mesh is in its bone's local space; left and right legs share one mesh.
/// </summary>
public static class AnimalSculptor
{
    /// <summary>
    /// Counts both ends of the torso, so the grid step is 1/17, about 0.059 of its length.
    /// </summary>
    private const int TorsoRings = 18;

    /// <summary>How far along the torso (as a share of its length) one piece runs on under the next.</summary>
    private const float TorsoTuck = 0.07f;
    private static readonly Color EyeColor = new(0.04f, 0.03f, 0.03f);

    /// <summary>The meshes by bone name; bones without geometry (Root, a missing tail) have none.</summary>
    public static IReadOnlyDictionary<string, Mesh> Sculpt(AnimalSkeleton skeleton)
    {
        var info = skeleton.Profile;
        var painter = new CoatPainter(skeleton);
        var meshes = new Dictionary<string, Mesh>();
        // Stores a bone's mesh only if something was drawn, so readers of the dictionary must
        // expect missing keys. Keeping the same bone twice would replace the first mesh.
        void Keep(string bone, MeshBuilder b)
        {
            if (b.VertexCount > 0)
            {
                meshes[bone] = b.ToMesh($"{info.DisplayName}.{bone}");
            }
        }
        // Moves the joint to the origin: a point drawn at the bone's pivot lands at (0, 0, 0). The
        // bone passed here must match the one given to Keep, or the mesh will hang off its joint.
        MeshBuilder For(string bone) => new() { Placement = Matrix4x4.CreateTranslation(-skeleton.PivotOf(bone)) };

        Keep(Hips, TorsoPiece(For(Hips), skeleton, painter, 0f, AnimalSkeleton.SpineT));
        Keep(Spine, TorsoPiece(For(Spine), skeleton, painter, AnimalSkeleton.SpineT, AnimalSkeleton.ChestT));
        Keep(Chest, TorsoPiece(For(Chest), skeleton, painter, AnimalSkeleton.ChestT, 1f));
        Keep(Neck, NeckShape(For(Neck), skeleton, painter));
        Keep(Head, HeadShape(For(Head), skeleton, painter));
        Keep(Jaw, JawShape(For(Jaw), skeleton, painter));
        // With a length of 0 the rings of each tail piece would all fall on one point, so the tail
        // is left out altogether.
        if (info.TailLength > 0f)
        {
            // The pieces overlap from 0.5 to 0.55 of the tail. Tail2's joint sits at 0.5, so the
            // overlap covers the bend.
            Keep(Tail1, TailPiece(For(Tail1), skeleton, painter, 0f, 0.55f));
            Keep(Tail2, TailPiece(For(Tail2), skeleton, painter, 0.5f, 1f));
        }
        var frontUpper = FrontUpper(For(FrontRightUpper), skeleton, painter);
        var frontLower = FrontLower(For(FrontRightLower), skeleton, painter);
        var hindUpper = HindUpper(For(HindRightUpper), skeleton, painter);
        var hindLower = HindLower(For(HindRightLower), skeleton, painter);
        Keep(FrontRightUpper, frontUpper);
        Keep(FrontRightLower, frontLower);
        Keep(HindRightUpper, hindUpper);
        Keep(HindRightLower, hindLower);
        // Both sides hold the same Mesh object, so altering one alters the other. This works
        // because the leg rings are centred on their joint's X, leaving no sideways offset to
        // mirror. The right legs must be kept first, as the indexer throws on a missing key.
        meshes[FrontLeftUpper] = meshes[FrontRightUpper];
        meshes[FrontLeftLower] = meshes[FrontRightLower];
        meshes[HindLeftUpper] = meshes[HindRightUpper];
        meshes[HindLeftLower] = meshes[HindRightLower];
        return meshes;
    }

    /// <summary>
    /// The torso between from and to, with the grid's rings between them. Where it meets a neighbouring
    /// piece it runs on under that piece's skin, narrowing a little, so the seam stays closed when the
    /// two bones bend apart and the pieces never share a surface to flicker over.
    /// </summary>
    private static MeshBuilder TorsoPiece(MeshBuilder b, AnimalSkeleton s, CoatPainter painter, float from, float to)
    {
        var step = 1f / (TorsoRings - 1);
        var sections = new List<TubeSection>();
        // Adds a ring of the true torso shape shrunk about its own centre; scale is 1 at the skin
        // and smaller beneath it.
        void Tuck(float t, float scale)
        {
            var ring = s.Torso(t);
            sections.Add(ring with { HalfWidth = ring.HalfWidth * scale, HalfDepth = ring.HalfDepth * scale });
        }
        // The rump end at 0 has no neighbour and gets no tuck. Rings are added in rising t, so the
        // deepest tuck comes first here and last at the other end: the spine piece starts at 0.27
        // and 0.305, then reaches its seam at 0.34.
        if (from > 0f)
        {
            Tuck(from - TorsoTuck, 0.88f);
            Tuck(from - TorsoTuck * 0.5f, 0.96f);
        }
        sections.Add(s.Torso(from));
        for (var i = 1; i < TorsoRings - 1; i++)
        {
            var t = i * step;
            // Skips grid rings within 0.3 of a step of either end, which would make sliver-thin
            // bands beside the end rings. For the spine piece (0.34 to 0.66), rings 6 (0.353) and
            // 11 (0.647) are dropped and 7 to 10 stay.
            if (t > from + step * 0.3f && t < to - step * 0.3f)
            {
                sections.Add(s.Torso(t));
            }
        }
        // The seam ring is computed from the same t by both neighbours, so their skins meet at
        // full size exactly there.
        sections.Add(s.Torso(to));
        if (to < 1f)
        {
            Tuck(to + TorsoTuck * 0.5f, 0.96f);
            Tuck(to + TorsoTuck, 0.88f);
        }
        CoatTube(b, painter, sections, 12, BodyRegion.Torso);
        return b;
    }

    /// <summary>
    /// Runs from 1.2 radii behind the neck joint, inside the chest, to half a radius past the head
    /// joint, inside the skull, so neither end opens when the neck or head turns.
    /// </summary>
    private static MeshBuilder NeckShape(MeshBuilder b, AnimalSkeleton s, CoatPainter painter)
    {
        var info = s.Profile;
        var start = s.PivotOf(AnimalBones.Neck);
        var end = s.PivotOf(Head);
        var d = s.NeckDirection;
        var r = info.NeckThickness;
        CoatTube(b, painter,
        [
            new(start - d * r * 1.2f, r * 1.3f, r * 1.6f),
            new(start, r * 1.2f, r * 1.45f),
            new(Vector3.Lerp(start, end, 0.5f), r, r * 1.15f),
            new(end, r * 0.9f, r),
            new(end + d * r * 0.5f, r * 0.7f, r * 0.75f),
        ], 10, BodyRegion.Neck);
        // The mane is part of the neck's mesh and follows the neck, although its last two rings
        // reach forward over the head by up to 0.22 of its length. The first two rings hang below
        // the neck's axis, which puts more of the mane on the throat than on the nape.
        if (info.Mane > 0f)
        {
            var m = info.Mane;
            var h = s.HeadDirection * info.HeadLength;
            Shapes.Tube(b,
            [
                new(start - d * 0.15f - Vector3.UnitY * m * 0.2f, m * 0.55f, m * 0.6f),
                new(start + d * info.NeckLength * 0.3f - Vector3.UnitY * m * 0.15f, m * 0.85f, m * 0.95f),
                new(end - d * 0.02f, m * 0.95f, m),
                new(end + h * 0.1f, m * 0.85f, m * 0.9f),
                new(end + h * 0.22f, m * 0.5f, m * 0.55f),
            ], 12, (p, _) => info.ManeColor * (0.85f + 0.3f * Noise.Cell((int)(p.X * 30f), (int)(p.Y * 30f), (int)(p.Z * 30f), 9)), jitter: 0.22f, seed: 41);
        }
        return b;
    }

    /// <summary>
    /// Each profile entry gives a place along the head and shares of its half width and half
    /// height. The places derive from where the muzzle starts and must keep rising: with a muzzle
    /// share of 0.5 they are 0, 0.125, 0.325, 0.5, 0.75, 0.95, 1 and 1.04. The last ring narrows
    /// just past the nose to round it off.
    /// </summary>
    private static MeshBuilder HeadShape(MeshBuilder b, AnimalSkeleton s, CoatPainter painter)
    {
        var info = s.Profile;
        var w = info.HeadWidth * 0.5f;
        var h = info.HeadHeight * 0.5f;
        var taper = info.SnoutTaper;
        var skull = s.MuzzleStart;
        var muzzle = info.MuzzleShare;
        (float U, float W, float H)[] profile =
        [
            (0f, 0.55f, 0.55f), (skull * 0.25f, 0.95f, 0.95f), (skull * 0.65f, 1f, 1f), (skull, Mathf.Lerp(1f, taper, 0.3f), 0.82f),
            (1f - muzzle * 0.5f, Mathf.Lerp(1f, taper, 0.8f), 0.45f + 0.25f * taper), (1f - muzzle * 0.1f, taper, 0.35f + 0.3f * taper), (1f, taper * 0.85f, 0.3f + 0.2f * taper), (1.04f, taper * 0.45f, 0.22f),
        ];
        var sections = new TubeSection[profile.Length];
        for (var i = 0; i < profile.Length; i++)
        {
            sections[i] = new TubeSection(s.HeadPoint(profile[i].U), w * profile[i].W, h * profile[i].H);
        }
        CoatTube(b, painter, sections, 9, BodyRegion.Head);

        var up = Vector3.UnitY;
        // Placed just behind the muzzle's start. Together with the 0.86 sideways share below, this
        // puts the eye's centre close to the skin, so about half of the ball shows; widening or
        // narrowing the skull rings can bury it or make it bulge.
        var eye = s.HeadPoint(skull * 0.85f) + up * info.HeadHeight * 0.16f;
        // The floor of 12 mm applies to heads less than 0.16 m high, whose eyes would otherwise
        // shrink further.
        var eyeRadius = MathF.Max(0.012f, info.HeadHeight * 0.075f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Sphere(eye + Vector3.UnitX * side * w * 0.86f, new Vector3(eyeRadius), 2, 4, EyeColor);
            Ear(b, s, painter, side);
        }
        b.Sphere(s.HeadPoint(1f) + up * info.HeadHeight * 0.1f, new Vector3(w * taper * 0.6f, info.HeadHeight * 0.14f, info.HeadHeight * 0.1f), 2, 6, info.Skin);
        // The test is on the coat pattern, not the species, so any profile given spots gets these
        // lines too.
        if (info.Pattern == CoatPattern.Spots)
        {
            TearLines(b, s, eye, eyeRadius);
        }
        HeadgearShape(b, s);
        return b;
    }

    // A cheetah's black lines from the inner corner of each eye down the muzzle to the mouth.
    private static void TearLines(MeshBuilder b, AnimalSkeleton s, Vector3 eye, float eyeRadius)
    {
        var info = s.Profile;
        var w = info.HeadWidth * 0.5f;
        var up = Vector3.UnitY;
        // Just under halfway along the muzzle: 0.725 for a muzzle share of 0.5. The sideways
        // offsets below shrink with the snout's taper, so the line follows the narrowing face.
        var mid = Mathf.Lerp(s.MuzzleStart, 1f, 0.45f);
        var width = eyeRadius * 0.55f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = Vector3.UnitX * side;
            Shapes.Chain(b,
            [
                eye + x * w * 0.84f - up * eyeRadius * 0.8f + s.HeadDirection * eyeRadius * 0.6f,
                s.HeadPoint(mid) + x * w * Mathf.Lerp(1f, info.SnoutTaper, 0.55f) * 0.98f - up * info.HeadHeight * 0.12f,
                s.HeadPoint(0.95f) + x * w * info.SnoutTaper * 0.85f - up * info.HeadHeight * 0.28f,
            ], width, width * 0.7f, 4, info.Marking);
        }
    }

    /// <summary>
    /// The side is -1 or 1 and mirrors the ear. An angle of 65 degrees gives 0.42 sideways and 0.91
    /// up, and the added 0.3 leans it backwards before normalising. One colour, sampled at
    /// mid-length, covers the whole ear. A round ear's ball stays aligned to the axes, so there the
    /// angle only moves its centre.
    /// </summary>
    private static void Ear(MeshBuilder b, AnimalSkeleton s, CoatPainter painter, float side)
    {
        var info = s.Profile;
        var root = s.HeadPoint(s.MuzzleStart * 0.2f) + new Vector3(side * info.HeadWidth * 0.3f, info.HeadHeight * 0.42f, 0);
        var lift = info.EarAngle * Mathf.Deg2Rad;
        var direction = Vector3.Normalize(new Vector3(side * MathF.Cos(lift), MathF.Sin(lift), 0.3f));
        var color = painter.Paint(root + direction * info.EarLength * 0.5f, direction, BodyRegion.Head);
        if (info.RoundEars)
        {
            b.Sphere(root + direction * info.EarLength * 0.35f, new Vector3(info.EarWidth * 0.5f, info.EarLength * 0.5f, info.EarWidth * 0.2f), 3, 6, color);
            return;
        }
        Shapes.Tube(b,
        [
            new(root, info.EarWidth * 0.5f, info.EarWidth * 0.17f),
            new(root + direction * info.EarLength * 0.5f, info.EarWidth * 0.45f, info.EarWidth * 0.14f),
            new(root + direction * info.EarLength, 0.004f),
        ], 6, (_, _) => color);
    }

    /// <summary>A tube in the coat's colours for one region of the body, its spots laid over.</summary>
    private static void CoatTube(MeshBuilder b, CoatPainter painter, IReadOnlyList<TubeSection> sections, int sides, BodyRegion region)
    {
        Shapes.Tube(b, sections, sides, (p, n) => painter.Paint(p, n, region));
        var (radius, share) = painter.Spots(region);
        if (share > 0f)
        {
            // Seeding from the first ring's position and the region makes the pattern repeat on
            // each build, while pieces that start elsewhere get their own. Moving a first ring
            // therefore reshuffles that piece's spots, and likewise its stripes below.
            var seed = (int)(sections[0].Center.Z * 997f + sections[0].Center.Y * 331f) + (int)region * 17;
            CoatSpots.Lay(b, sections, sides, radius, share, (p, n) => painter.SpotColor(p, n, region), seed);
        }
        var (width, lowest, around, color) = painter.Stripes(region);
        if (width > 0f)
        {
            CoatStripes.Lay(b, sections, sides, width, lowest, around, color, (int)(sections[0].Center.Z * 733f + sections[0].Center.Y * 197f) + (int)region * 13);
        }
    }

    /// <summary>
    /// Headgear values without a case add nothing.
    /// </summary>
    private static void HeadgearShape(MeshBuilder b, AnimalSkeleton s)
    {
        var info = s.Profile;
        var size = info.HeadgearSize;
        var color = info.HeadgearColor;
        var top = s.HeadPoint(0.15f) + Vector3.UnitY * info.HeadHeight * 0.42f;
        switch (info.Headgear)
        {
            case Headgear.Antlers:
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // Offsets are shares of the antler size, mirrored by side. The four beam steps
                    // rise 0.22, 0.26, 0.24 and 0.16, so the tip stands 0.88 of the size above the
                    // root.
                    Vector3 V(float x, float y, float z) => new Vector3(side * x, y, z) * size;
                    var p0 = top + new Vector3(side * info.HeadWidth * 0.22f, 0, 0);
                    var p1 = p0 + V(0.2f, 0.22f, 0.18f);
                    var p2 = p1 + V(0.12f, 0.26f, 0.1f);
                    var p3 = p2 + V(0.02f, 0.24f, -0.04f);
                    var p4 = p3 + V(-0.06f, 0.16f, -0.12f);
                    Shapes.Chain(b, [p0, p1, p2, p3, p4], 0.06f * size, 0.015f * size, 4, color);
                    var brow = Vector3.Lerp(p0, p1, 0.2f);
                    Shapes.Rod(b, brow, brow + V(0.04f, 0.1f, -0.32f), 0.035f * size, 0.008f * size, 4, color);
                    Shapes.Rod(b, p1, p1 + V(0.03f, 0.2f, -0.26f), 0.03f * size, 0.007f * size, 4, color);
                    Shapes.Rod(b, p2, p2 + V(0.02f, 0.2f, -0.22f), 0.026f * size, 0.006f * size, 4, color);
                    Shapes.Rod(b, p3, p3 + V(0.14f, 0.16f, 0.04f), 0.022f * size, 0.006f * size, 4, color);
                }
                break;
            case Headgear.BossHorns:
                b.Sphere(top - Vector3.UnitY * 0.02f, new Vector3(info.HeadWidth * 0.6f, 0.08f, 0.14f), 3, 8, color);
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // Coordinates read as metres for a size of 0.5, where the horns reach 0.55 m
                    // to each side. Other sizes scale the curve, but not the horns' thickness.
                    Vector3 P(float x, float y, float z) => top + new Vector3(side * x, y, z) * (size / 0.5f);
                    Shapes.Chain(b, [P(0.05f, 0f, 0f), P(0.3f, -0.06f, 0.04f), P(0.46f, -0.18f, 0.02f), P(0.55f, -0.06f, -0.08f), P(0.52f, 0.12f, -0.16f)], 0.09f, 0.01f, 5, color);
                }
                break;
            case Headgear.NoseHorns:
                Horn(s, b, 0.88f, size, color);
                Horn(s, b, 0.62f, size * 0.45f, color);
                break;
            // Sized from the head alone, in coat and skin colours: the profile's headgear size and
            // colour have no effect here.
            case Headgear.Crest:
                var coat = info.Coat * 0.9f;
                b.Sphere(s.HeadPoint(0.02f) + Vector3.UnitY * info.HeadHeight * 0.45f, new Vector3(info.HeadWidth * 0.2f, info.HeadHeight * 0.3f, info.HeadLength * 0.45f), 3, 6, coat);
                b.Sphere(s.HeadPoint(0.42f) + Vector3.UnitY * info.HeadHeight * 0.2f, new Vector3(info.HeadWidth * 0.48f, info.HeadHeight * 0.1f, info.HeadLength * 0.14f), 2, 8, info.Skin);
                break;
        }
    }

    /// <summary>
    /// Curves backwards as it rises: a 0.5 m horn has a base radius of 0.12 m and its tip 0.14 m
    /// behind the root.
    /// </summary>
    private static void Horn(AnimalSkeleton s, MeshBuilder b, float u, float length, Color color)
    {
        var root = s.HeadPoint(u) + Vector3.UnitY * s.Profile.HeadHeight * 0.3f;
        Shapes.Chain(b, [root, root + new Vector3(0, length * 0.55f, 0.04f * length), root + new Vector3(0, length, 0.28f * length)], length * 0.24f, 0.004f, 7, color);
    }

    /// <summary>
    /// The first ring uses the same place along the head as the jaw's joint in the skeleton,
    /// MuzzleStart * 0.7, so the jaw swings from its back end. Change the two together.
    /// </summary>
    private static MeshBuilder JawShape(MeshBuilder b, AnimalSkeleton s, CoatPainter painter)
    {
        var info = s.Profile;
        var w = info.HeadWidth * 0.5f;
        var drop = Vector3.UnitY * info.HeadHeight * 0.26f;
        CoatTube(b, painter,
        [
            new(s.HeadPoint(s.MuzzleStart * 0.7f) - drop, w * 0.7f, info.HeadHeight * 0.12f),
            new(s.HeadPoint(Mathf.Lerp(s.MuzzleStart, 1f, 0.4f)) - drop, w * Mathf.Lerp(0.7f, info.SnoutTaper * 0.8f, 0.6f), info.HeadHeight * 0.1f),
            new(s.HeadPoint(0.95f) - drop * 0.9f, w * info.SnoutTaper * 0.7f, info.HeadHeight * 0.08f),
        ], 6, BodyRegion.Head);
        return b;
    }

    private static MeshBuilder TailPiece(MeshBuilder b, AnimalSkeleton s, CoatPainter painter, float from, float to)
    {
        var info = s.Profile;
        var root = s.PivotOf(Tail1);
        var sections = new List<TubeSection>();
        for (var i = 0; i <= 3; i++)
        {
            var u = Mathf.Lerp(from, to, i / 3f);
            // The tail thins to 55% at its tip, and the brush adds most at the middle. The clamp
            // matters at u = 1: the float PI is slightly above the true value, so the sine comes
            // out just below zero and a power of 1.5 would give NaN.
            var radius = info.TailThickness * (1f - 0.45f * u) + info.TailBushiness * MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * u)), 1.5f);
            sections.Add(new TubeSection(root + s.TailDirection * info.TailLength * u, radius));
        }
        CoatTube(b, painter, sections, 6, BodyRegion.Tail);
        // Only the outer piece reaches 1, so the tuft is drawn once. It extends beyond the tail's
        // stated length.
        if (to >= 1f && info.TailTuft > 0f)
        {
            var tuft = info.TailTuft;
            b.Sphere(root + s.TailDirection * (info.TailLength + tuft * 0.6f), new Vector3(tuft * 0.8f, tuft * 0.8f, tuft * 1.3f), 3, 6, info.Marking);
        }
        return b;
    }

    /// <summary>
    /// Starts half a radius above the shoulder joint, within the body, and ends 0.3 radii below the
    /// knee, overlapping the lower leg, which starts 0.2 above it. The backward shift of the middle
    /// rings shapes the elbow.
    /// </summary>
    private static MeshBuilder FrontUpper(MeshBuilder b, AnimalSkeleton s, CoatPainter painter)
    {
        var info = s.Profile;
        var top = s.PivotOf(FrontRightUpper);
        var knee = s.PivotOf(FrontRightLower);
        var r = info.LegThickness * info.ForelegScale;
        var up = Vector3.UnitY;
        var back = Vector3.UnitZ * s.FrontLegLength * 0.05f;
        CoatTube(b, painter,
        [
            new(top + up * r * 0.5f, r * 1.05f, r * 1.35f),
            new(Vector3.Lerp(top, knee, 0.3f) + back, r * 1.05f, r * 1.3f),
            new(Vector3.Lerp(top, knee, 0.65f) + back * 0.5f, r * 0.85f, r * 0.95f),
            new(knee, r * 0.62f, r * 0.68f),
            new(knee - up * r * 0.3f, r * 0.55f, r * 0.6f),
        ], 7, BodyRegion.Leg);
        return b;
    }

    /// <summary>
    /// The foreleg drops straight from knee to ground, and its radius carries the same ForelegScale
    /// as the upper part so the two match at the knee.
    /// </summary>
    private static MeshBuilder FrontLower(MeshBuilder b, AnimalSkeleton s, CoatPainter painter)
    {
        var knee = s.PivotOf(FrontRightLower);
        var foot = knee with { Y = 0f };
        LowerLeg(b, s, painter, knee, foot, s.Profile.LegThickness * s.Profile.ForelegScale);
        return b;
    }

    private static MeshBuilder HindUpper(MeshBuilder b, AnimalSkeleton s, CoatPainter painter)
    {
        var info = s.Profile;
        var hip = s.PivotOf(HindRightUpper);
        var hock = s.PivotOf(HindRightLower);
        var r = info.LegThickness;
        var up = Vector3.UnitY;
        // Pushed forward by 12% of the leg's length, so the thigh bows ahead before running back
        // to the hock, which the skeleton sets 10% behind the hip.
        var stifle = Vector3.Lerp(hip, hock, 0.45f) - Vector3.UnitZ * s.HindLegLength * 0.12f;
        CoatTube(b, painter,
        [
            new(hip + up * r * 0.6f, r * 1.15f, r * 1.55f),
            new(Vector3.Lerp(hip, stifle, 0.5f), r * 1.25f, r * 1.6f),
            new(stifle, r * 0.95f, r * 1.15f),
            new(Vector3.Lerp(stifle, hock, 0.6f), r * 0.62f, r * 0.75f),
            new(hock, r * 0.52f, r * 0.62f),
            new(hock - up * r * 0.3f, r * 0.5f, r * 0.55f),
        ], 7, BodyRegion.Leg);
        return b;
    }

    private static MeshBuilder HindLower(MeshBuilder b, AnimalSkeleton s, CoatPainter painter)
    {
        var hock = s.PivotOf(HindRightLower);
        // The foot goes under the hip rather than the hock, so the lower leg slants forward and
        // the animal's weight stands below the joint.
        var foot = new Vector3(hock.X, 0f, s.PivotOf(HindRightUpper).Z);
        LowerLeg(b, s, painter, hock, foot, s.Profile.LegThickness);
        return b;
    }

    /// <summary>
    /// Shared by front and hind legs; foot must lie on the ground, since the ankle is measured up
    /// from it. A hoof is 7 cm high whatever the leg's thickness, while a paw's height is 0.9 of
    /// the radius.
    /// </summary>
    private static void LowerLeg(MeshBuilder b, AnimalSkeleton s, CoatPainter painter, Vector3 joint, Vector3 foot, float r)
    {
        var info = s.Profile;
        var footHeight = info.Hooves ? 0.07f : r * 0.9f;
        var ankle = foot + Vector3.UnitY * footHeight;
        CoatTube(b, painter,
        [
            new(joint + Vector3.UnitY * r * 0.2f, r * 0.58f, r * 0.64f),
            new(Vector3.Lerp(joint, ankle, 0.5f), r * 0.46f, r * 0.52f),
            new(ankle, r * 0.42f, r * 0.48f),
            new(ankle - Vector3.UnitY * footHeight * 0.3f, r * 0.44f, r * 0.5f),
        ], 6, BodyRegion.Leg);
        if (info.Hooves)
        {
            Shapes.Tube(b, [new(ankle, r * 0.45f, r * 0.5f), new(foot, r * 0.58f, r * 0.62f)], 6, (_, _) => info.Skin);
            return;
        }
        var paw = painter.Paint(foot, Vector3.UnitY, BodyRegion.Leg) * 0.85f;
        // The paw reaches 0.85 of its length ahead of the ankle and 0.25 behind. It dips slightly
        // below the ground so the sole leaves no gap: at a radius of 0.1 m, its centre is 45 mm up
        // and its half height 49.5 mm.
        b.Sphere(foot + new Vector3(0, footHeight * 0.5f, -info.PawLength * 0.3f), new Vector3(r * 0.75f, footHeight * 0.55f, info.PawLength * 0.55f), 3, 7, paw);
    }
}
