/*
 * Start draws one random walk point through RouteMarkers; Update then re-sends the agent there
 * each frame until the distance drops below its stopping distance, when isReached ends the work.
 */
using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Animals;

/// <summary>A scenery animal: walks once to a walk point of its own choosing, then stands there with its arrival clip.</summary>
public sealed class LiveMenu : Behaviour
{
    /// <summary>Walking speed in metres per second.</summary>
    public const float WalkSpeed = 2f;

    public List<GameObject> WalkPoints = [];
    public GameObject? WalkPointContainer;
    public int Index1;
    public GameObject? ThisTransform;
    public List<string> AnimationsName = [];
    public AnimationPlayer? Anim;
    public bool isReached;
    public NavAgent? agent;

    private static readonly PerRunRandom Chance = new(919);

    protected override void Start()
    {
        isReached = false;
        agent = GetComponent<NavAgent>();
        Anim = GetComponent<AnimationPlayer>();
        WalkPointContainer = RouteMarkers.FindWalkCircuit(Chance, out WalkPoints, ref Index1);
        if (WalkPointContainer == null)
        {
            return;
        }
        ThisTransform = gameObject;
    }

    protected override void Update()
    {
        // A container without children leaves Index1 at 0, so the count check keeps WalkPoints[0]
        // from being read.
        if (WalkPointContainer == null || isReached || WalkPoints.Count == 0)
        {
            return;
        }
        var point = WalkPoints[Index1].transform.position;
        var d = Vector3.Distance(transform.position, point);
        RouteMarkers.WalkTo(agent, Anim, AnimationsName, point, WalkSpeed, 1f);
        // Without an agent the limit is 0, which no distance is below, so isReached stays false.
        if (d < (agent?.stoppingDistance ?? 0f))
        {
            // Must follow WalkTo, which fades in entry 0 this same frame; the later fade stops
            // that clip.
            AnimalClipFader.Fade(Anim, AnimationsName, 1, 1f);
            isReached = true;
        }
    }
}
