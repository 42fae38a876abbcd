using Wildscope.Engine;

namespace Wildscope.Animals;

/// <summary>The scene's route containers (found by tag) and the points they hold, for every animal that walks them.</summary>
public static class RouteMarkers
{
    /// <summary>The container tagged "WalkPoint" for the walk circuit.</summary>
    public const string WalkPointTag = "WalkPoint";

    /// <summary>The container tagged "waypoint" for the escape route.</summary>
    public const string EscapeTag = "waypoint";

    /// <summary>The active object with this tag and its direct children in order, or null and none.</summary>
    public static GameObject? Find(string tag, out List<GameObject> points)
    {
        var container = GameObject.FindWithTag(tag);
        points = container == null ? [] : [.. container.transform.children.Select(c => c.gameObject)];
        return container;
    }

    /// <summary>A uniformly random index into a list of this many points (0 when there are none).</summary>
    public static int RandomIndex(Random chance, int count) => count == 0 ? 0 : chance.Next(count);
}
