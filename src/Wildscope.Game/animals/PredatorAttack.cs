using System.Numerics;
using Wildscope.Content;
using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;

namespace Wildscope.Animals;

/// <summary>
/// Makes a patrolling predator dangerous: once the player comes within its notice range, or fires a
/// shot within its hearing, it leaves the patrol, charges, and while within striking reach bites every
/// few seconds through the player's death component. A predator that notices nothing keeps its patrol.
/// </summary>
public sealed class PredatorAttack : Behaviour
{
    /// <summary>Distance in metres at which the predator notices the player.</summary>
    public float noticeRange = 45f;

    /// <summary>Distance in metres within which a shot gives the player away.</summary>
    public float hearingRange = 260f;

    /// <summary>Distance in metres from which it can strike.</summary>
    public float strikeReach = 2.6f;

    /// <summary>Seconds of game time between strikes.</summary>
    public float strikeInterval = 1.6f;

    /// <summary>Charging speed in metres per second.</summary>
    public float chargeSpeed = 7f;

    /// <summary>The clip played on each strike, by its exact name.</summary>
    public string attackClip = AnimalClipNames.Attack;

    /// <summary>The clip played while charging, by its exact name (an entry of the patrol's names).</summary>
    public string runClip = AnimalClipNames.Run;

    public bool isCharging;

    /// <summary>The player it hunts, handed over by the scene builder.</summary>
    public Player_Die? player;

    private AnimalMove_AttackAI? _patrol;
    private NavAgent? _agent;
    private float _nextStrike;

    protected override void Start()
    {
        _patrol = GetComponent<AnimalMove_AttackAI>();
        _agent = GetComponent<NavAgent>();
    }

    protected override void Update()
    {
        if (player == null || player.isDie || _patrol == null)
        {
            return;
        }
        var target = player.transform.position;
        var distance = Vector3.Distance(transform.position, target);
        if (!isCharging && (distance < noticeRange || (gameManager.IsShoot && distance < hearingRange)))
        {
            isCharging = true;
            _patrol.isWalk = false;
            _nextStrike = Time.time + strikeInterval * 0.5f;
        }
        if (!isCharging)
        {
            return;
        }
        if (_agent != null)
        {
            _agent.speed = chargeSpeed;
            _agent.stoppingDistance = strikeReach * 0.8f;
            _agent.destination = target;
        }
        if (distance > strikeReach)
        {
            AnimalClipFader.Fade(_patrol.Anim, _patrol.AnimationsName, RunEntry(), 0.4f);
            return;
        }
        if (Time.time < _nextStrike)
        {
            return;
        }
        _nextStrike = Time.time + strikeInterval;
        var anim = _patrol.Anim;
        if (anim != null && anim.GetClip(attackClip) != null)
        {
            anim.CrossFade(attackClip, 0.15f, stopOthers: true);
        }
        if (!_patrol.IsSoundOn)
        {
            _patrol.StartSoundWait();
        }
        SoundCaptions.Heard("Bite", transform.position);
        player.PlayerDie(Damage());
    }

    /// <summary>The run clip's entry in the patrol's names; the walk (entry 0) when the list has none.</summary>
    private int RunEntry() => Math.Max(0, _patrol!.AnimationsName.IndexOf(runClip));

    private float Damage()
    {
        var table = _patrol!.AnimalDamage;
        var level = Math.Clamp(Prefs.GetInt(PrefKeys.LevelNumber), 0, Math.Max(0, table.Count - 1));
        return table.Count == 0 ? 25f : table[level];
    }
}
