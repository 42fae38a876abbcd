using System.Collections;
using System.Numerics;
using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Animals;

/// <summary>
/// A dangerous animal's patrol: the shared walk-point circuit at a fixed speed, pausing at each point
/// with its own pause clip. It ignores shots and never flees; its attack is <see cref="PredatorAttack"/>.
/// </summary>
public sealed class AnimalMove_AttackAI : Behaviour
{
    /// <summary>Patrol speed in metres per second.</summary>
    public const float PatrolSpeed = 3f;

    /// <summary>Cleared when the player dies.</summary>
    public static bool isRun { get => MissionFlags.AttackersRun; set => MissionFlags.AttackersRun = value; }

    public int Index;
    public int Ind;
    public List<int> AnimalDamage = [];
    public float Stop;
    public bool isWalk;
    public bool isReached;
    public bool IsSoundOn;
    public bool isIdle;
    public GameObject? WalkPointContainer;
    public List<GameObject> WalkPoints = [];
    public GameObject? ThisTransform;
    public List<string> AnimationsName = [];
    public AnimationPlayer? Anim;
    public AudioClip? AttackSound;
    public NavAgent? agent;

    private const int Seed = 5113;

    // Dealt afresh with each run, as the range's animals are, so a run plays the same way whatever ran before it in the process.
    private static readonly PerRunRandom Chance = new(Seed);

    /// <summary>The pause at each walk point, kept and started again, so patrolling allocates nothing.</summary>
    [NonCloned]
    private RestartableRoutine? _pointWait;

    /// <summary><see cref="SoundWait"/> as two kept routines (before and after the growl), so that every strike does not make a new one.</summary>
    [NonCloned]
    private RestartableRoutine? _soundWait;

    [NonCloned]
    private RestartableRoutine? _soundRest;

    protected override void Start()
    {
        _pointWait ??= new RestartableRoutine(this, Wait.Seconds(3.5f), NextWalkPoint);
        _soundRest ??= new RestartableRoutine(this, Wait.Seconds(1f), SoundOver);
        _soundWait ??= new RestartableRoutine(this, Wait.Seconds(0.5f), Growl, first: SoundStarts);
        IsSoundOn = false;
        isWalk = true;
        isReached = false;
        isRun = true;
        isIdle = false;
        agent = GetComponent<NavAgent>();
        Anim = GetComponent<AnimationPlayer>();
        WalkPointContainer = RouteMarkers.FindWalkCircuit(Chance, out WalkPoints, ref Index);
        if (WalkPointContainer == null)
        {
            return;
        }
        ThisTransform = gameObject;
        Ind = Chance.Next(1, 3);
    }

    protected override void Update()
    {
        if (WalkPointContainer == null || !isWalk || WalkPoints.Count == 0)
        {
            return;
        }
        var point = RouteMarkers.WalkPointAt(WalkPoints, ref Index);
        var d = Vector3.Distance(transform.position, point);
        if (d > Stop)
        {
            RouteMarkers.WalkTo(agent, Anim, AnimationsName, point, PatrolSpeed, 1.5f);
        }
        if (d < Stop && !isReached)
        {
            isReached = true;
            AnimalClipFader.Fade(Anim, AnimationsName, Ind, 1f);
            StartRoutine(_pointWait!);
        }
    }

    /// <summary>The attack's growl: half a second in, once, only while sound is on.</summary>
    /// <summary>Runs what <see cref="SoundWait"/> does (the strike's growl and the quiet after it) on kept routines.</summary>
    internal void StartSoundWait() => StartRoutine(_soundWait ??= new RestartableRoutine(this, Wait.Seconds(0.5f), Growl, first: SoundStarts));

    private void SoundStarts() => IsSoundOn = true;

    private void Growl()
    {
        SoundCaptions.Heard("Growl", transform.position);
        if (GameSettings.sound && AttackSound != null)
        {
            GetComponent<AudioSource>()?.PlayOneShot(AttackSound, 0.7f);
        }
        // The second wait of SoundWait, begun in the same step as the first one ended.
        StartRoutine(_soundRest ??= new RestartableRoutine(this, Wait.Seconds(1f), SoundOver));
    }

    private void SoundOver() => IsSoundOn = false;

    public IEnumerator SoundWait()
    {
        IsSoundOn = true;
        yield return Wait.Seconds(0.5f);
        if (GameSettings.sound && AttackSound != null)
        {
            GetComponent<AudioSource>()?.PlayOneShot(AttackSound, 0.7f);
        }
        yield return Wait.Seconds(1f);
        IsSoundOn = false;
    }

    /// <summary>Settles into the idle clip after an attack.</summary>
    public IEnumerator IdleFunction()
    {
        AnimalClipFader.Fade(Anim, AnimationsName, 2, 3f);
        yield return Wait.Seconds(0.5f);
        isIdle = true;
    }

    /// <summary>After the 3.5 s pause at a walk point: on to the next one.</summary>
    private void NextWalkPoint()
    {
        Index++;
        isReached = false;
    }
}
