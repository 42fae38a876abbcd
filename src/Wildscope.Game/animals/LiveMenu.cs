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
        WalkPointContainer = RouteMarkers.Find(RouteMarkers.WalkPointTag, out WalkPoints);
        if (WalkPointContainer == null)
        {
            return;
        }
        Index1 = RouteMarkers.RandomIndex(Chance, WalkPoints.Count);
        ThisTransform = gameObject;
    }

    protected override void Update()
    {
        if (WalkPointContainer == null || isReached || WalkPoints.Count == 0)
        {
            return;
        }
        var point = WalkPoints[Index1].transform.position;
        var d = Vector3.Distance(transform.position, point);
        AnimalClipFader.Fade(Anim, AnimationsName, 0, 1f);
        if (agent != null)
        {
            agent.speed = WalkSpeed;
            agent.destination = point;
        }
        if (d < (agent?.stoppingDistance ?? 0f))
        {
            AnimalClipFader.Fade(Anim, AnimationsName, 1, 1f);
            isReached = true;
        }
    }
}
