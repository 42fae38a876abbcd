using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// Soft round shadows on the ground, darkest at the middle and fading to nothing at the rim. Those
/// of things that never move are gathered on a terrain, each corner lying on the slope under it,
/// and planted as one static mesh; a moving thing carries a flat one of its own (<see cref="GroundShadow"/>).
/// </summary>
public sealed class SoftShadows(Terrain terrain)
{
    /// <summary>How far a shadow floats over the ground, so the two never fight for the same pixels.</summary>
    public const float Lift = 0.07f;

    /// <summary>How far from the viewer a shadow is drawn as a plain disc of <see cref="FarSegments"/> corners, fading straight from its middle to its rim.</summary>
    public const float FarShadows = 100f;

    private const int Segments = 10;

    private const int FarSegments = 6;

    /// <summary>The middle ring's distance out, as a share of the radius, and its share of the middle's darkness.</summary>
    private const float InnerRing = 0.5f;

    private const float InnerDarkness = 0.8f;

    // One flat shadow for each size asked for: the animals of a species share theirs.
    private static readonly Dictionary<(float, float, float), Mesh> Shapes = [];

    private readonly List<Vector3> _vertices = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _triangles = [];

    /// <summary>Where the shadows are seen from (see <see cref="FarShadows"/>); none draws every one in full.</summary>
    public Vector2? Viewer { get; init; }

    /// <summary>What every shadow is drawn with.</summary>
    public static Material Material { get; } = new() { unlit = true, shadow = true };

    /// <summary>Adds a shadow at (x, z) of that radius (stretched along z by a factor), its middle taking that share of the light away.</summary>
    public void Add(float x, float z, float radius, float darkness, float stretch = 1f)
    {
        var far = Viewer is { } viewer && Vector2.Distance(viewer, new Vector2(x, z)) > FarShadows;
        Disc(_vertices, _colors, _triangles, radius, radius * stretch, darkness, far ? FarSegments : Segments, inner: !far, (dx, dz) => new Vector3(x + dx, terrain.HeightAt(x + dx, z + dz) + Lift, z + dz));
    }

    /// <summary>Plants the shadows gathered as one static object under a parent; none when there are none.</summary>
    public void Plant(Transform parent, string name)
    {
        if (_triangles.Count == 0)
        {
            return;
        }
        var mesh = new Mesh { name = name, vertices = [.. _vertices], colors = [.. _colors], triangles = [.. _triangles] };
        mesh.normals = [.. _vertices.Select(_ => Vector3.UnitY)];
        GameObject.Create(name, Vector3.Zero, parent).AddComponent<MeshRenderer>(r =>
        {
            r.mesh = mesh;
            r.material = Material;
            r.isStatic = true;
        });
    }

    /// <summary>A flat shadow around the origin on the x-z plane, half a width (along x) and half a length (along z) across; made once for each size.</summary>
    public static Mesh Flat(float halfWidth, float halfLength, float darkness)
    {
        lock (Shapes)
        {
            if (!Shapes.TryGetValue((halfWidth, halfLength, darkness), out var mesh))
            {
                mesh = MakeFlat(halfWidth, halfLength, darkness);
                Shapes[(halfWidth, halfLength, darkness)] = mesh;
            }
            return mesh;
        }
    }

    private static Mesh MakeFlat(float halfWidth, float halfLength, float darkness)
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        Disc(vertices, colors, triangles, halfWidth, halfLength, darkness, Segments, inner: true, (dx, dz) => new Vector3(dx, 0f, dz));
        return new Mesh { name = "Shadow", vertices = [.. vertices], normals = [.. vertices.Select(_ => Vector3.UnitY)], colors = [.. colors], triangles = [.. triangles] };
    }

    // A middle, an inner ring (where asked) and a rim; counter-clockwise seen from above.
    private static void Disc(List<Vector3> vertices, List<Color> colors, List<int> triangles, float radiusX, float radiusZ, float darkness, int segments, bool inner, Func<float, float, Vector3> place)
    {
        var centre = vertices.Count;
        var rings = inner ? 2 : 1;
        vertices.Add(place(0f, 0f));
        colors.Add(new Color(0f, 0f, 0f, darkness));
        for (var i = 0; i < segments; i++)
        {
            var angle = MathF.Tau * i / segments;
            var (dx, dz) = (MathF.Cos(angle) * radiusX, MathF.Sin(angle) * radiusZ);
            if (inner)
            {
                vertices.Add(place(dx * InnerRing, dz * InnerRing));
                colors.Add(new Color(0f, 0f, 0f, darkness * InnerDarkness));
            }
            vertices.Add(place(dx, dz));
            colors.Add(new Color(0f, 0f, 0f, 0f));
        }
        for (var i = 0; i < segments; i++)
        {
            var first = centre + 1 + i * rings;
            var next = centre + 1 + (i + 1) % segments * rings;
            triangles.AddRange([centre, next, first]);
            if (inner)
            {
                triangles.AddRange([first, next, next + 1]);
                triangles.AddRange([first, next + 1, first + 1]);
            }
        }
    }
}
