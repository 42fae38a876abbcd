using System.Numerics;
using Wildscope.Engine;
using Wildscope.Journal;
using Wildscope.Shared;

namespace Wildscope.Shooting;

/// <summary>
/// An animal's hit points. When they run out the animal is swapped for a dead body in the same pose
/// and, for a target, the hunt hears of the kill with the awards the killing shot's flags pay. With
/// realistic ballistics the zone struck decides instead (<see cref="WoundRules"/>): a vital hit kills,
/// and the body drops after the death run; a wound slows the animal and lays a blood trail.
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

    /// <summary>The hunt this animal belongs to, handed over by the scene; without one a kill pays and counts nothing.</summary>
    public HuntSession? hunt;

    /// <summary>The drop a wounded animal's blood trail lays, handed over by the scene; without one a wound leaves no trail.</summary>
    public GameObject? bloodDrop;

    /// <summary>A strike in the gut or a leg has wounded the animal: the next hit finishes it.</summary>
    public bool Wounded { get; private set; }

    /// <summary>Fatally struck and running its last seconds: it cannot escape, and the body drops when they are up.</summary>
    public bool Dying => _deathRunLeft > 0f;

    /// <summary>The share of its running speed the animal has left: less when wounded.</summary>
    public float SpeedFactor => Wounded ? WoundRules.WoundedSpeed : 1f;

    private float _deathRunLeft;
    private int _deathSuffix;
    private float distancedamage;
    private const int Seed = 811;

    // Dealt afresh with each run, as the range's animals are, so a run plays the same way whatever ran before it in the process.
    private static readonly PerRunRandom Chance = new(Seed);

    protected override void Start()
    {
        // Kills close together each lay a body for five seconds; the herd shares these templates.
        foreach (var body in deadbody)
        {
            Pool.Prewarm(body, 2);
        }
    }

    protected override void Update()
    {
        if (Dying)
        {
            _deathRunLeft -= Time.deltaTime;
            if (!Dying)
            {
                Dead(_deathSuffix);
            }
        }
        else if (hp <= 0)
        {
            Dead(deadbody.Length == 0 ? 0 : Chance.Next(deadbody.Length));
        }
    }

    /// <summary>The kill-counting hit: damage, and at zero the dead body and the kill, paid by the current shot's flags.</summary>
    public void ApplyDamage(int damage, int suffix) => ApplyDamage(damage, suffix, hunt?.ShotFlags ?? default);

    /// <summary>
    /// The kill-counting hit as a hit area hands it on, with the flags of the shot that made it and,
    /// from a bullet's strike, the zone it struck.
    /// </summary>
    internal void ApplyDamage(int damage, int suffix, AwardFlags flags, HitZone? zone = null)
    {
        if (hp < 1)
        {
            return;
        }
        if (zone is { } struck && WoundRules.Apply(GameSettings.realisticBallistics, struck))
        {
            Strike(struck, damage, suffix, flags);
            return;
        }
        hp -= damage;
        if (hp > 0)
        {
            ShotAnswer.Tell(ShotReport.StillUp(lastStrike?.Zone ?? HitZone.Body));
            return;
        }
        Dead(suffix);
        Killed(flags, finished: false);
    }

    /// <summary>Whether a bullet's strike in this zone with this damage would kill the animal, by the rules the strike will follow.</summary>
    public bool WouldKill(HitZone zone, int damage) =>
        hp > 0 && (WoundRules.Apply(GameSettings.realisticBallistics, zone) ? Wounded || !WoundRules.Wounds(zone) : damage >= hp);

    /// <summary>A realistic strike: a wound the first time in the gut or a leg, else a kill, its body dropping now or after the death run.</summary>
    private void Strike(HitZone zone, int damage, int suffix, AwardFlags flags)
    {
        var finished = Wounded;
        if (!finished && WoundRules.Wounds(zone))
        {
            // Hit points drop as from any hit, but a wound never takes the last one: only a second hit does.
            hp = Math.Max(1, hp - damage);
            Wounded = true;
            ShotAnswer.Tell(ShotReport.Wounded(zone));
            if (bloodDrop != null)
            {
                (GetComponent<BloodTrail>() ?? gameObject.AddComponent<BloodTrail>()).drop = bloodDrop;
            }
            if (isTarget && lastStrike is { } strike)
            {
                hunt?.Wound(new AnimalWound(this, Prefs.GetInt(PrefKeys.AnimalNumber), strike));
            }
            return;
        }
        hp = 0;
        _deathRunLeft = finished ? 0f : WoundRules.DeathRun(zone);
        _deathSuffix = suffix;
        if (!Dying)
        {
            Dead(suffix);
        }
        Killed(flags, finished);
    }

    /// <summary>A target's kill told to the hunt with the awards the shot's flags pay; nothing for a predator or without a hunt.</summary>
    private void Killed(AwardFlags flags, bool finished)
    {
        if (!isTarget || hunt == null)
        {
            return;
        }
        var species = Prefs.GetInt(PrefKeys.AnimalNumber);
        var body = flags.Body ? Award(Body_AnimalScore, species) : null;
        var head = flags.Head ? Award(Head_AnimalScore, species) : null;
        var report = lastStrike is { } strike ? new ShotReport(species, strike.Zone, strike.DistanceM, strike.FlightS, (body ?? 0) + (head ?? 0), finished) : null;
        // Next: the mission's parts hear the kill, as HuntListeners.Wire lines them up: score, cash, journal, targets left.
        hunt.Kill(new AnimalKill(flags, body, head, report, this));
    }

    /// <summary>Damage that carries a distance; death follows through the per-frame check.</summary>
    public void ApplyDamage(int damage, Vector3 velosity, float distance)
    {
        if (hp > 0)
        {
            hp -= damage;
            distancedamage = distance;
        }
    }

    /// <summary>Seconds of game time a dead body lies before it is taken away.</summary>
    public const float DeadBodySeconds = 5f;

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
        HitMark.LeaveAll(transform, DeadBodySeconds);
        Destroy(body, DeadBodySeconds);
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

    // A species outside the tables, or a short table, pays nothing rather than failing the kill.
    private static int? Award(int[] table, int species) => species >= 1 && species <= table.Length ? table[species - 1] : null;
}
