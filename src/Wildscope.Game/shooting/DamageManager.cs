using System.Numerics;
using Wildscope.Engine;
using Wildscope.Journal;
using Wildscope.Shared;

namespace Wildscope.Shooting;

/// <summary>
/// An animal's hit points. When they run out the animal is swapped for a dead body in the same pose
/// and the mission controller hears of the kill: score and cash per set hit flag, then one death.
/// </summary>
public sealed class DamageManager : Behaviour
{
    /// <summary>Kill award with the body flag set, by species number − 1.</summary>
    public int[] Body_AnimalScore = [];

    /// <summary>Kill award with the head flag set, by species number − 1.</summary>
    public int[] Head_AnimalScore = [];

    /// <summary>Dead bodies to choose from; a receiver's suffix picks one.</summary>
    public GameObject[] deadbody = [];

    public int hp = 100;

    /// <summary>False for animals that are not the mission's targets (predators): their kills pay and count nothing.</summary>
    public bool isTarget = true;

    /// <summary>Where the latest bullet struck; the kill's report is made from it.</summary>
    public Strike? lastStrike;
    private float distancedamage;
    private IHuntMission? GameManager;
    private const int Seed = 811;

    // Dealt afresh with each run, as the range's animals are, so a run plays the same way whatever ran before it in the process.
    private static readonly PerRunRandom Chance = new(Seed);

    /// <summary>Hits animals have taken while alive since the run began; the HUD's hit marker follows it.</summary>
    public static int hitsTaken { get => HitsTakenState.Value; private set => HitsTakenState.Value = value; }

    private static readonly PerRun<int> HitsTakenState = new();

    protected override void Start()
    {
        GameManager = GameObject.Find("GameManager")?.GetComponent<IHuntMission>();
        // Kills close together each lay a body for five seconds; the herd shares these templates.
        foreach (var body in deadbody)
        {
            Pool.Prewarm(body, 2);
        }
    }

    protected override void Update()
    {
        if (hp <= 0)
        {
            Dead(deadbody.Length == 0 ? 0 : Chance.Next(deadbody.Length));
        }
    }

    /// <summary>The kill-counting hit: damage, and at zero the dead body, the awards by the hit flags as they stand, and one death.</summary>
    public void ApplyDamage(int damage, int suffix) => ApplyDamage(damage, suffix, AwardFlags.Now);

    /// <summary>The kill-counting hit as a hit area hands it on, with the flags as that hit left them.</summary>
    internal void ApplyDamage(int damage, int suffix, AwardFlags flags)
    {
        if (hp < 1)
        {
            return;
        }
        hitsTaken++;
        hp -= damage;
        if (hp > 0)
        {
            ShotAnswer.Tell(ShotReport.StillUp(lastStrike?.Zone ?? HitZone.Body));
            return;
        }
        Dead(suffix);
        if (!isTarget)
        {
            return;
        }
        var species = Prefs.GetInt(PrefKeys.AnimalNumber);
        // Next: gameManager adds each award to the score and the cash, then counts the death.
        GameManager?.LastKillPaidHead = flags.Head;
        var award = 0;
        if (flags.Body)
        {
            award += Award(Body_AnimalScore, species);
        }
        if (flags.Head)
        {
            award += Award(Head_AnimalScore, species);
        }
        if (lastStrike is { } strike)
        {
            GameManager?.RecordKill(new ShotReport(species, strike.Zone, strike.DistanceM, strike.FlightS, award));
        }
        GameManager?.DeathCount(1);
    }

    /// <summary>Damage that carries a distance; death follows through the per-frame check.</summary>
    public void ApplyDamage(int damage, Vector3 velosity, float distance)
    {
        if (hp > 0)
        {
            hitsTaken++;
            hp -= damage;
            distancedamage = distance;
        }
    }

    /// <summary>Swaps the animal for dead body number suffix; an index without a body does nothing.</summary>
    public void Dead(int suffix)
    {
        if (suffix < 0 || suffix >= deadbody.Length || deadbody[suffix] == null)
        {
            return;
        }
        // From the pool: a body lies five seconds, and a later kill of the species takes it up again.
        var body = Pool.Spawn(deadbody[suffix], transform.position, transform.rotation);
        body.SetActive(true);
        CopyTransformsRecurse(transform, body.transform);
        Destroy(body, 5f);
        Destroy(gameObject, 1f);
        gameObject.SetActive(false);
    }

    /// <summary>Copies the pose bone by bone, matching direct children by name.</summary>
    public static void CopyTransformsRecurse(Transform source, Transform destination)
    {
        destination.SetPositionAndRotation(source.position, source.rotation);
        foreach (var child in destination.children)
        {
            var match = source.Find(child.gameObject.name);
            if (match != null)
            {
                CopyTransformsRecurse(match, child);
            }
        }
    }

    // A species outside the tables, or a short table, pays nothing rather than failing the kill; the award paid is returned.
    private int Award(int[] table, int species)
    {
        if (GameManager == null || species < 1 || species > table.Length)
        {
            return 0;
        }
        var award = table[species - 1];
        GameManager.CalculateScore(award);
        GameManager.CalculateCash(award);
        return award;
    }
}
