using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Scenes.Hunt;

/// <summary>
/// The paths of the hunting ground: a circuit of walk points across the valley below the stand, an
/// escape route that leaves the valley to the north, and the ten start points of the levels, each a
/// vantage point on the front edge of the stand facing the circuit.
/// </summary>
public sealed class HuntRoutes
{
    public const int WalkPointCount = 9;

    /// <summary>Centre of the walk circuit, between the stand and the valley floor.</summary>
    public static readonly Vector2 CircuitCenter = new(0f, 40f);

    public const float CircuitRadius = 48f;

    private HuntRoutes(GameObject walkPoints, GameObject waypoints, List<GameObject> starts)
    {
        WalkPoints = walkPoints;
        Waypoints = waypoints;
        Starts = starts;
    }

    /// <summary>The container tagged "WalkPoint".</summary>
    public GameObject WalkPoints { get; }

    /// <summary>The container tagged "waypoint".</summary>
    public GameObject Waypoints { get; }

    /// <summary>The start point of each level.</summary>
    public IReadOnlyList<GameObject> Starts { get; }

    public static HuntRoutes Build(HuntingWorld world)
    {
        var walk = new GameObject("WalkPoints") { tag = "WalkPoint" };
        for (var i = 0; i < WalkPointCount; i++)
        {
            var angle = MathF.Tau * i / WalkPointCount;
            var wobble = 1f + 0.25f * MathF.Sin(angle * 3f);
            var x = CircuitCenter.X + MathF.Cos(angle) * CircuitRadius * 1.4f * wobble;
            var z = CircuitCenter.Y + MathF.Sin(angle) * CircuitRadius * wobble;
            GameObject.Create($"WalkPoint{i}", world.GroundPoint(x, z), walk.transform);
        }

        // The escape runs north along the valley floor and out past the rim. Its first point, the one
        // that loses the mission, lies far enough out that a steady hunter with the best rifle can stop
        // a nine-strong herd on the fastest levels before the quickest reaches it.
        var escape = new GameObject("Waypoints") { tag = "waypoint" };
        var route = new[] { new Vector2(-30f, -112f), new Vector2(-35f, -165f), new Vector2(-30f, -210f) };
        for (var i = 0; i < route.Length; i++)
        {
            GameObject.Create($"Waypoint{i}", world.GroundPoint(route[i].X, route[i].Y), escape.transform);
        }

        var starts = new List<GameObject>();
        var stands = new GameObject("PlayerPositions");
        for (var level = 0; level < LevelTable.Count; level++)
        {
            // Along the front edge of the stand, alternating left and right of its centre.
            var side = (level % 2 == 0 ? -1f : 1f) * ((level + 1) / 2) * 2f;
            var x = HuntingWorld.PlayerCenter.X + side;
            var z = HuntingWorld.PlayerCenter.Y - 4f;
            var start = GameObject.Create($"PlayerPos{level}", world.GroundPoint(x, z), stands.transform);
            var look = new Vector3(CircuitCenter.X - x, 0f, CircuitCenter.Y - z);
            start.transform.rotation = Rotation.LookRotation(look);
            starts.Add(start);
        }
        return new HuntRoutes(walk, escape, starts);
    }
}
