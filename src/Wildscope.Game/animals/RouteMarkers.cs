using System.Numerics;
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

    /// <summary>The walk circuit and a random point of it to start at; without a circuit the index is left alone.</summary>
    public static GameObject? FindWalkCircuit(Random chance, out List<GameObject> points, ref int index)
    {
        var container = Find(WalkPointTag, out points);
        if (container != null)
        {
            index = RandomIndex(chance, points.Count);
        }
        return container;
    }

    /// <summary>The walk point at the index; an index past the last point goes back to the first.</summary>
    public static Vector3 WalkPointAt(List<GameObject> points, ref int index)
    {
        if (index >= points.Count)
        {
            index = 0;
        }
        return points[index].transform.position;
    }

    /// <summary>Heads an animal's agent for a point at a speed, its walk clip (the first name) fading in over the given seconds.</summary>
    public static void WalkTo(NavAgent? agent, AnimationPlayer? anim, IReadOnlyList<string> clips, Vector3 point, float speed, float fade)
    {
        AnimalClipFader.Fade(anim, clips, 0, fade);
        if (agent != null)
        {
            agent.speed = speed;
            agent.destination = point;
        }
    }
}
