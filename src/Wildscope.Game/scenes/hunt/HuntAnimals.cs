using System.Numerics;
using Wildscope.Animals;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Scenes.Hunt;

/// <summary>
/// The animals of the hunting scene: for each species a group of target animals (inactive until the
/// mission wakes them) spread around the walk circuit, each with its species' senses of the hunter,
/// their dead-body templates, and the predators that prowl the same circuit.
/// </summary>
public static class HuntAnimals
{
    /// <summary>Clip names in the walker's order: walk, pause, startle, (unused), (unused), run.</summary>
    public static readonly IReadOnlyList<string> WalkerClips = [AnimalClipNames.Walk, AnimalClipNames.Graze, AnimalClipNames.Startle, AnimalClipNames.Idle, AnimalClipNames.Attack, AnimalClipNames.Run];

    /// <summary>Clip names in the predator's order: walk, the two pause clips.</summary>
    public static readonly IReadOnlyList<string> PredatorClips = [AnimalClipNames.Walk, AnimalClipNames.Idle, AnimalClipNames.Graze, AnimalClipNames.Run];

    /// <summary>Kill awards for a body-flagged kill, by species number − 1.</summary>
    public static readonly int[] BodyAwards = [100, 150, 150, 200, 250, 200, 250, 300, 300, 350];

    /// <summary>Kill awards for a head-flagged kill, by species number − 1.</summary>
    public static readonly int[] HeadAwards = [200, 300, 300, 400, 500, 400, 500, 600, 600, 700];

    /// <summary>
    /// Flee speed per level in metres per second: the first levels run faster each, the later ones,
    /// whose herds are bigger, no faster, so a good hand with the best rifle can stop a whole herd.
    /// </summary>
    public static readonly List<float> FleeSpeeds = [5f, 5.5f, 6f, 6f, 6f, 6f, 6f, 6f, 6f, 6f];

    private static readonly AnimalKind[] PredatorKinds = [AnimalKind.Wolf, AnimalKind.Bear, AnimalKind.Lion];

    /// <summary>Builds every species' group under the scene root and wires them into the mission controller.</summary>
    public static void Build(HuntingWorld world, gameManager manager, HunterPresence hunter, Transform templates)
    {
        var puff = HitPuffTemplate(templates);
        var blood = BloodTrail.DropTemplate(templates);
        for (var number = 1; number <= 10; number++)
        {
            var species = (AnimalKind)number;
            var group = new GameObject(AnimalCatalog.Get(species).DisplayName + "s");
            var dead = AnimalFactory.BuildDeadBody(species, parent: templates);
            var targets = new List<GameObject>();
            for (var i = 0; i < LevelTable.MaxTargets; i++)
            {
                var spot = Around(HuntRoutes.CircuitCenter, HuntRoutes.CircuitRadius, number * 31 + i);
                var animal = Target(species, world.GroundPoint(spot.X, spot.Y), number * 97 + i * 13, group.transform, dead, puff, manager);
                animal.GetComponent<DamageManager>()!.bloodDrop = blood;
                animal.SetActive(false);
                targets.Add(animal);
            }
            AddSenses(targets, species, hunter);
            group.SetActive(false);
            Assign(manager, number, group, targets);
        }
    }

    /// <summary>The predators: they walk the circuit and charge a player they notice; later levels bring more.</summary>
    public static void BuildPredators(HuntingWorld world, HuntSession hunt, Player_Die player, Transform templates, int level)
    {
        var pack = new GameObject("Predators");
        var puff = HitPuffTemplate(templates);
        var count = Math.Clamp(level / 3, 0, PredatorKinds.Length);
        for (var i = 0; i < count; i++)
        {
            var species = PredatorKinds[i];
            var spot = Around(HuntRoutes.CircuitCenter, HuntRoutes.CircuitRadius * 1.3f, 700 + i);
            var animal = AnimalFactory.Build(species, world.GroundPoint(spot.X, spot.Y), Noise.Random01(i, 77) * 360f, pack.transform, "Predator" + species);
            var dead = AnimalFactory.BuildDeadBody(species, parent: templates);
            Rig(animal, species, dead, puff, hunt, isTarget: false, speed: 3f);
            animal.AddComponent<AnimalMove_AttackAI>(ai =>
            {
                ai.AnimationsName = [.. PredatorClips];
                ai.Stop = 2f;
                ai.AnimalDamage = [20, 20, 22, 24, 25, 26, 28, 30, 32, 35];
                ai.AttackSound = AnimalSounds.For(species, AnimalVoice.Alarm);
            });
            animal.AddComponent<PredatorAttack>(a =>
            {
                a.attackClip = AnimalClipNames.Attack;
                a.player = player;
            });
            Alarm(animal, species, AnimalSounds.For(species, AnimalVoice.Charge), flight: null);
        }
    }

    private static GameObject Target(AnimalKind species, Vector3 position, int seed, Transform parent, GameObject dead, GameObject puff, gameManager manager)
    {
        var animal = AnimalFactory.Build(species, position, Noise.Random01(seed, 5) * 360f, parent);
        Rig(animal, species, dead, puff, manager.hunt, isTarget: true, speed: 1.8f);
        animal.AddComponent<moveToPoint>(walker =>
        {
            walker.manager = manager;
            walker.AnimationsName = [.. WalkerClips];
            walker.moveSpeed = 1.6f + Noise.Random01(seed, 9) * 0.6f;
            walker.movingSpeed = [.. FleeSpeeds];
            walker.DelayTime = 1f + Noise.Random01(seed, 11) * 3f;
        });
        Alarm(animal, species, AnimalSounds.For(species, AnimalVoice.Alarm), AnimalSounds.For(species, AnimalVoice.Charge));
        return animal;
    }

    /// <summary>Each target's nose, eyes and ears for the hunter, and the thud of a step, played low, for its stamp.</summary>
    private static void AddSenses(List<GameObject> targets, AnimalKind species, HunterPresence hunter)
    {
        foreach (var animal in targets)
        {
            animal.AddComponent<AnimalSenses>(s =>
            {
                s.hunter = hunter;
                s.ranges = SenseRanges.For(species);
            });
            animal.GetComponent<AnimalAlarm>()!.stamp = Sounds.Steps[0];
        }
    }

    /// <summary>The blood a bullet raises from a hit area and the wound it leaves there; it keeps moving on real time while the game is frozen or slowed.</summary>
    public static GameObject HitPuffTemplate(Transform parent) => BloodSpray.Template(parent);

    /// <summary>
    /// What every huntable animal carries besides its model: an agent, its species' hit points and
    /// receivers with their hit effect on its hit areas (body 1, head 3, legs half a bullet's damage).
    /// </summary>
    private static void Rig(GameObject animal, AnimalKind species, GameObject dead, GameObject puff, HuntSession hunt, bool isTarget, float speed)
    {
        animal.tag = "Animal";
        animal.AddComponent<NavAgent>(agent =>
        {
            agent.speed = speed;
            agent.stoppingDistance = 0.5f;
            agent.radius = 0.6f;
        });
        var damage = animal.AddComponent<DamageManager>(d =>
        {
            d.Body_AnimalScore = BodyAwards;
            d.Head_AnimalScore = HeadAwards;
            d.deadbody = [dead];
            d.isTarget = isTarget;
            d.hunt = hunt;
            d.hp = AnimalCatalog.Get(species).HitPoints;
        });
        animal.AddComponent<AudioSource>(AnimalVoiceSource);
        AddLegBoxes(animal, damage);
        foreach (var box in animal.GetComponentsInChildren<BoxCollider>(includeInactive: true))
        {
            if (box.gameObject.name == LegHitName)
            {
                continue;
            }
            box.gameObject.tag = "Enemy";
            if (box.gameObject.name == "Hit_Head")
            {
                box.gameObject.AddComponent<Hit_Head>(h =>
                {
                    h.damageManage = damage;
                    h.SuffixHead = 0;
                    h.HitSound = GunSounds.Hit;
                    h.ParticleHit = puff;
                    h.effectLifetime = BloodSpray.WoundLifetime;
                });
            }
            else
            {
                box.gameObject.AddComponent<Hit_Body>(h =>
                {
                    h.damageManage = damage;
                    h.HitSound = GunSounds.Hit;
                    h.ParticleHit = puff;
                    h.effectLifetime = BloodSpray.WoundLifetime;
                });
            }
        }
    }

    private const string LegHitName = "Hit_Box";

    /// <summary>A leg hit takes half a body hit's damage: a well-placed shot is on the trunk.</summary>
    public const float LegDamageMult = 0.5f;

    /// <summary>An animal's voice: heard from where it stands, full within a few metres, fading to the far side of the valley.</summary>
    public static void AnimalVoiceSource(AudioSource s)
    {
        s.playOnAwake = false;
        s.spatial = true;
        s.minDistance = 8f;
        s.maxDistance = 400f;
    }

    /// <summary>The species' calls and the trail of dust an animal raises when it starts to run.</summary>
    private static void Alarm(GameObject animal, AnimalKind species, AudioClip call, AudioClip? flight)
    {
        var dust = new GameObject("Dust", animal.transform);
        var effect = dust.AddComponent<ParticleEffect>(p =>
        {
            p.loop = true;
            p.playOnAwake = false;
            p.burstCount = 0;
            p.emissionRate = 30f;
            p.startLifetime = 1.2f;
            p.startSpeed = 0.8f;
            p.spreadAngle = 60f;
            p.gravityModifier = -0.05f;
            p.startSize = 0.25f;
            p.endSize = 0.9f;
            p.startColor = new Color(0.72f, 0.64f, 0.48f, 0.55f);
            p.endColor = new Color(0.78f, 0.72f, 0.58f, 0f);
        });
        animal.AddComponent<AnimalAlarm>(a =>
        {
            a.call = call;
            a.flight = flight;
            a.idleCall = AnimalSounds.For(species, AnimalVoice.Call);
            a.dust = effect;
        });
    }

    private static readonly string[] UpperLegs = [AnimalBones.FrontLeftUpper, AnimalBones.FrontRightUpper, AnimalBones.HindLeftUpper, AnimalBones.HindRightUpper];

    /// <summary>A plain hit box over each upper leg, sized to the leg's own mesh.</summary>
    private static void AddLegBoxes(GameObject animal, DamageManager damage)
    {
        foreach (var bone in UpperLegs)
        {
            var leg = animal.transform.Find(bone) ?? Descendant(animal.transform, bone);
            if (leg?.gameObject.GetComponent<MeshRenderer>()?.mesh is not { } mesh)
            {
                continue;
            }
            var (min, max) = mesh.bounds;
            var box = new GameObject(LegHitName, leg) { layer = Layers.Animal, tag = "Enemy" };
            box.AddComponent<BoxCollider>(c =>
            {
                c.center = (min + max) * 0.5f;
                c.size = max - min;
            });
            box.AddComponent<Hit_Box>(h =>
            {
                h.damageManage = damage;
                h.DamageMult = LegDamageMult;
                h.HitSound = GunSounds.Hit;
            });
        }
    }

    private static Transform? Descendant(Transform root, string name)
    {
        foreach (var child in root.children)
        {
            if (child.gameObject.name == name)
            {
                return child;
            }
            if (Descendant(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static Vector2 Around(Vector2 centre, float radius, int seed)
    {
        var angle = Noise.Random01(seed, 3) * MathF.Tau;
        var r = radius * (0.5f + Noise.Random01(seed, 4) * 0.7f);
        return centre + new Vector2(MathF.Cos(angle) * r * 1.3f, MathF.Sin(angle) * r);
    }

    private static void Assign(gameManager m, int number, GameObject group, List<GameObject> targets)
    {
        switch (number)
        {
            case 1: (m.Deer, m.Deers) = (group, targets); break;
            case 2: (m.Buffallo, m.Buffallos) = (group, targets); break;
            case 3: (m.Wolf, m.Wolfs) = (group, targets); break;
            case 4: (m.Gorilla, m.Gorillas) = (group, targets); break;
            case 5: (m.Rhino, m.Rhinos) = (group, targets); break;
            case 6: (m.Hyna, m.Hynas) = (group, targets); break;
            case 7: (m.Bear, m.Bears) = (group, targets); break;
            case 8: (m.Cheetah, m.Cheetahs) = (group, targets); break;
            case 9: (m.Tiger, m.Tigers) = (group, targets); break;
            default: (m.Lion, m.Lions) = (group, targets); break;
        }
    }
}
