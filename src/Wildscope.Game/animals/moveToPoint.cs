using System.Numerics;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Animals;

/// <summary>
/// A wandering target animal: walks the shared circuit of walk points with pauses; after the first
/// shot of the mission it waits its reaction delay, startles and runs the escape route, and an animal
/// that reaches its escape waypoint fails the mission. Its senses may stop it first (it stands and
/// stares while alert) or send it running on the same flight without waiting for a shot.
/// </summary>
public sealed class moveToPoint : Behaviour
{
    public int Index;
    public int WalkIndex1;
    public float Stop;
    public float DelayTime;
    public float runSpeed;
    public float moveSpeed = 2f;
    public List<float> movingSpeed = [];
    public bool isWalk;
    public bool isReached;
    public bool isRun;
    public bool InRange;
    public bool isIdle;

    /// <summary>Held by its senses: it stands where it is, staring or stamping at the hunter, instead of walking on.</summary>
    public bool isAlert;
    public List<string> AnimationsName = [];
    public GameObject? WaypointContainer;
    public GameObject? WalkPointContainer;
    public List<GameObject> WalkPoints = [];
    public List<GameObject> WayPoint = [];
    public GameObject? ThisTransform;
    public AnimationPlayer? Anim;
    public NavAgent? agent;

    /// <summary>The mission an escape fails, handed over by the scene builder.</summary>
    public gameManager? manager;

    /// <summary>Arrival distance at walk points and escape waypoints, in metres.</summary>
    public const float ArrivalDistance = 1.25f;

    private const int Seed = 3301;

    // Dealt afresh with each run, as the range's animals are, so a run plays the same way whatever ran before it in the process.
    private static readonly PerRunRandom Chance = new(Seed);

    private bool _startling;
    private bool _bolted;

    // Its wounds: a wounded animal runs slower, and one in its death run cannot escape.
    private DamageManager? _wounds;

    // The pause at each walk point and the startle, kept and started again: a walker that reaches
    // a point every few seconds allocates nothing for it.
    [NonCloned]
    private RestartableRoutine? _pointWait;

    [NonCloned]
    private RestartableRoutine? _idleFunction;

    protected override void Start()
    {
        isIdle = false;
        isWalk = true;
        isReached = false;
        isRun = true;
        InRange = false;
        agent = GetComponent<NavAgent>();
        _wounds = GetComponent<DamageManager>();
        Anim = GetComponent<AnimationPlayer>();
        WalkPointContainer = RouteMarkers.Find(RouteMarkers.WalkPointTag, out WalkPoints);
        WalkIndex1 = RouteMarkers.RandomIndex(Chance, WalkPoints.Count);
        WaypointContainer = RouteMarkers.Find(RouteMarkers.EscapeTag, out WayPoint);
        if (WaypointContainer != null)
        {
            ThisTransform = gameObject;
            Index = 0;
            Stop = ArrivalDistance;
        }
        // Made now, not on the first arrival: reaching a walk point allocates nothing, the first one included.
        _pointWait ??= new RestartableRoutine(this, Wait.Seconds(3.5f), NextWalkPoint);
        _idleFunction ??= new RestartableRoutine(this, Wait.Seconds(1f), BecomeIdle, first: FadeToStartle);
        var level = Prefs.GetInt(PrefKeys.LevelNumber);
        runSpeed = movingSpeed.Count == 0 ? moveSpeed : movingSpeed[Math.Clamp(level, 0, movingSpeed.Count - 1)];
    }

    protected override void Update()
    {
        if (WalkPointContainer != null && isWalk && !isAlert && WalkPoints.Count > 0)
        {
            Walk();
        }
        if ((gameManager.IsShoot || _bolted) && isRun)
        {
            AlertAndFlee();
        }
        if (InRange && _wounds?.Dying != true)
        {
            isRun = false;
            manager?.Fail(MissionFailure.Escaped);
            InRange = false;
        }
    }

    private void Walk()
    {
        var point = RouteMarkers.WalkPointAt(WalkPoints, ref WalkIndex1);
        var d = Vector3.Distance(transform.position, point);
        if (d > Stop)
        {
            RouteMarkers.WalkTo(agent, Anim, AnimationsName, point, moveSpeed, 1f);
            transform.LookAt(point);
        }
        if (d < Stop && !isReached)
        {
            isReached = true;
            AnimalClipFader.Fade(Anim, AnimationsName, 1, 1f);
            StartRoutine(_pointWait!);
        }
    }

    private void AlertAndFlee()
    {
        isWalk = false;
        DelayTime -= Time.deltaTime;
        // One startle routine is enough: asking again every frame would only repeat the same fade.
        if (DelayTime <= 0f && !isIdle && !_startling)
        {
            _startling = true;
            StartRoutine(_idleFunction!);
        }
        if (!isIdle || WayPoint.Count == 0)
        {
            return;
        }
        // An alert animal stands its ground through its reaction delay and the startle, then runs.
        if (isAlert)
        {
            Hold(false);
        }
        var target = WayPoint[Math.Clamp(Index, 0, WayPoint.Count - 1)].transform.position;
        var d = Vector3.Distance(transform.position, target);
        AnimalClipFader.Fade(Anim, AnimationsName, 5, 3f);
        if (d < Stop)
        {
            InRange = true;
            Index = RouteMarkers.RandomIndex(Chance, WayPoint.Count);
            target = WayPoint[Index].transform.position;
        }
        if (agent != null)
        {
            agent.speed = runSpeed * (_wounds?.SpeedFactor ?? 1f);
            agent.destination = target;
        }
    }

    /// <summary>Its senses caught the hunter (true): it stops where it stands; settled again (false), it walks on.</summary>
    public void Hold(bool alert)
    {
        isAlert = alert;
        if (agent != null)
        {
            agent.isStopped = alert;
        }
    }

    /// <summary>Its senses sent it running: the flight a shot starts, with no reaction delay, as the stamping was its warning.</summary>
    public void Bolt()
    {
        DelayTime = 0f;
        _bolted = true;
    }

    /// <summary>After the 3.5 s pause at a walk point: on to the next one.</summary>
    private void NextWalkPoint()
    {
        WalkIndex1++;
        isReached = false;
    }

    /// <summary>The startle: its clip at once, and 1 s later the animal runs.</summary>
    private void FadeToStartle() => AnimalClipFader.Fade(Anim, AnimationsName, 2, 3f);

    private void BecomeIdle() => isIdle = true;
}
