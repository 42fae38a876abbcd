using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Scenes;

/// <summary>
/// The store's display stand: a low plinth with a felt top, and for each rifle two leather-topped
/// rests cut to the height of its own underside, so every rifle lies on them whatever its shape.
/// Positions are in the stand's frame, the rifle centred above it along x.
/// </summary>
public static class ShowcaseStand
{
    /// <summary>Where the rests stand along the rifle: under the fore-end and under the grip.</summary>
    public static readonly float[] RestX = [-0.32f, 0.3f];

    /// <summary>Height of the felt the rests stand on.</summary>
    public const float FeltTop = -0.201f;

    /// <summary>The shortest rest, so even the deepest rifle stands clear of the felt.</summary>
    public const float LowestRest = 0.04f;

    /// <summary>The longest rifle shown at full size; a longer one is shown a little smaller, so it stays clear of the store's arrows as it swings.</summary>
    public const float LongestShown = 1.36f;

    private const float PadHeight = 0.012f;
    private const float PadHalfWidth = 0.015f;
    private const float PadHalfDepth = 0.035f;

    private static readonly Color Leather = Color.FromHex("#2b2118");
    private static readonly Color Felt = Color.FromHex("#1f3a2a");
    private static Mesh? _mesh;

    /// <summary>The plinth and its felt, shared by every rifle.</summary>
    public static Mesh Mesh => _mesh ??= Build();

    /// <summary>
    /// Puts a display rifle (<see cref="RifleFactory.BuildDisplay"/>, at the stand's position) on
    /// rests of its own: lifted if its lowest point would sink below the shortest rest, with a
    /// rest under it at each of <see cref="RestX"/> reaching up to its underside there; scaled down
    /// to <see cref="LongestShown"/> first if it is longer.
    /// </summary>
    public static void Seat(GameObject display)
    {
        var root = display.transform;
        var model = root.Find(RifleFactory.Turn)!;
        var along = Triangles(display).Select(p => p.X).ToArray();
        var length = along.Max() - along.Min();
        if (length > LongestShown)
        {
            model.localScale = Vector3.One * (LongestShown / length);
        }
        var triangles = Triangles(display);
        var undersides = RestX.Select(x => UndersideOver(triangles, x)).ToArray();
        var lift = MathF.Max(0f, FeltTop + LowestRest - undersides.Min());
        model.localPosition += Vector3.UnitY * lift;

        var b = new MeshBuilder();
        for (var i = 0; i < RestX.Length; i++)
        {
            var top = undersides[i] + lift;
            var post = top - PadHeight - FeltTop;
            b.Frustum(new Vector3(RestX[i], FeltTop, 0f), post, 0.014f, 0.012f, 6, Palette.Bark);
            b.Box(new Vector3(RestX[i], top - PadHeight * 0.5f, 0f), new Vector3(PadHalfWidth * 2f, PadHeight, PadHalfDepth * 2f), Leather);
        }
        var rests = new GameObject("Rests", root) { layer = display.layer };
        rests.AddComponent<MeshRenderer>().mesh = b.ToMesh("ShowcaseRests");
        // The rifle darkens the felt under it.
        var shadow = GameObject.Create("Shadow", new Vector3(0f, FeltTop + 0.002f, 0f), root);
        shadow.layer = display.layer;
        shadow.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = SoftShadows.Flat(0.56f, 0.11f, 0.55f);
            r.material = SoftShadows.Material;
        });
    }

    /// <summary>The model's triangles, three corners each, in the display's own frame.</summary>
    private static List<Vector3> Triangles(GameObject display)
    {
        var root = display.transform;
        var triangles = new List<Vector3>();
        foreach (var renderer in display.GetComponentsInChildren<MeshRenderer>())
        {
            var mesh = renderer.mesh!;
            var corners = mesh.vertices.Select(v => root.InverseTransformPoint(renderer.transform.TransformPoint(v))).ToArray();
            triangles.AddRange(mesh.triangles.Select(i => corners[i]));
        }
        return triangles;
    }

    /// <summary>The lowest point of the model over a pad centred at x: its corners above the pad, and where its edges cross upright planes across it.</summary>
    private static float UndersideOver(List<Vector3> triangles, float x)
    {
        var lowest = triangles.Where(p => MathF.Abs(p.X - x) <= PadHalfWidth && MathF.Abs(p.Z) <= PadHalfDepth).Select(p => p.Y).DefaultIfEmpty(float.PositiveInfinity).Min();
        for (var k = -3; k <= 3; k++)
        {
            lowest = MathF.Min(lowest, UndersideAt(triangles, x + k * PadHalfWidth / 3f));
        }
        return float.IsFinite(lowest) ? lowest : 0f;
    }

    // The lowest crossing of the model's edges with the upright plane at x, above the pad.
    private static float UndersideAt(List<Vector3> triangles, float x)
    {
        var lowest = float.PositiveInfinity;
        for (var t = 0; t < triangles.Count; t += 3)
        {
            for (var e = 0; e < 3; e++)
            {
                var a = triangles[t + e];
                var b = triangles[t + (e + 1) % 3];
                if ((a.X - x) * (b.X - x) <= 0f && a.X != b.X)
                {
                    var crossing = Vector3.Lerp(a, b, (x - a.X) / (b.X - a.X));
                    if (MathF.Abs(crossing.Z) <= PadHalfDepth)
                    {
                        lowest = MathF.Min(lowest, crossing.Y);
                    }
                }
            }
        }
        return lowest;
    }

    private static Mesh Build()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, -0.235f, 0f), new Vector3(1.1f, 0.05f, 0.32f), Palette.Bark);
        b.Box(new Vector3(0f, -0.206f, 0f), new Vector3(1.04f, 0.01f, 0.27f), Felt);
        return b.ToMesh("ShowcaseStand");
    }
}
