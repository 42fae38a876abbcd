using System.Numerics;
using Wildscope.Animals;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Scenes.Hunt;
using Wildscope.Shooting;

namespace Wildscope.Scenes.Range;

/// <summary>
/// The range's free-roaming animals: each walks on a character controller between random points of
/// the square round the valley's middle, with hit areas the sniper rifle can strike and a dead body to
/// fall as. None is a mission's target, so a kill here pays and counts nothing. Lost animals are
/// replaced a while later, so the range never runs dry.
/// </summary>
public static class RangeHerd
{
    /// <summary>Half the side of the square the animals roam, round the world origin.</summary>
    public const float RoamHalfSize = 55f;

    private static readonly AnimalKind[] Members = [AnimalKind.Deer, AnimalKind.Buffalo, AnimalKind.Deer, AnimalKind.Rhino, AnimalKind.Cheetah, AnimalKind.Deer, AnimalKind.Lion];

    /// <summary>Seconds of game time from the loss of an animal until a fresh one walks in.</summary>
    public const float RestockDelay = 8f;

    public static GameObject Build(HuntingWorld world, Transform templates)
    {
        var herd = new GameObject("Herd");
        var hit = RangeBullet.HitTemplate(templates);
        var kinds = new Dictionary<AnimalKind, GameObject>();
        foreach (var species in Members.Distinct())
        {
            kinds[species] = Animal(species, templates, AnimalFactory.BuildDeadBody(species, parent: templates), hit);
        }
        for (var i = 0; i < Members.Length; i++)
        {
            var x = (Noise.Random01(i, 41) * 2f - 1f) * RoamHalfSize;
            var z = (Noise.Random01(i, 43) * 2f - 1f) * RoamHalfSize;
            EngineObject.Instantiate(kinds[Members[i]], world.GroundPoint(x, z), Rotation.Euler(0f, Noise.Random01(i, 47) * 360f, 0f), herd.transform);
        }
        herd.AddComponent<RangeRestock>(r =>
        {
            r.kinds = [.. Members.Select(m => kinds[m])];
            r.size = Members.Length;
            r.delay = RestockDelay;
            r.halfSize = RoamHalfSize;
        });
        return herd;
    }

    /// <summary>One animal of a kind, as the template the herd is cloned from.</summary>
    private static GameObject Animal(AnimalKind species, Transform parent, GameObject dead, GameObject hit)
    {
        var profile = AnimalCatalog.Get(species);
        var animal = AnimalFactory.Build(species, parent: parent);
        animal.tag = "Animal";
        // The walking capsule is for the ground, not for bullets: shots strike the hit areas.
        animal.layer = LayerMask.IgnoreRaycast;
        var height = MathF.Max(profile.RumpHeight, profile.ChestHeight) * 1.3f;
        animal.AddComponent<CharacterController>(c =>
        {
            c.radius = Math.Clamp(profile.BodyWidth * 0.5f, 0.2f, 0.6f);
            c.height = height;
            c.center = new Vector3(0f, height * 0.5f, 0f);
            c.stepOffset = 0.4f;
            c.slopeLimit = 50f;
        });
        var damage = animal.AddComponent<DamageManager>(d =>
        {
            d.deadbody = [dead];
            d.isTarget = false;
        });
        animal.AddComponent<AudioSource>(HuntAnimals.AnimalVoiceSource);
        // Head and body alike take the arriving bullet, which looks for a body receiver above its marker.
        foreach (var box in animal.GetComponentsInChildren<BoxCollider>(includeInactive: true))
        {
            box.gameObject.tag = "Enemy";
            box.gameObject.AddComponent<Hit_Body>(h => Receiver(h, damage, hit));
        }
        animal.AddComponent<Enemy>(e =>
        {
            e.Speed = profile.WalkSpeed;
            e.RunPose = AnimalClipNames.Walk;
            e.IdlePose = AnimalClipNames.Graze;
            e.PatolDistance = RoamHalfSize;
            e.AiDelayMin = 4f;
            e.AiDelayMax = 12f;
        });
        return animal;
    }

    private static void Receiver(Hit_Body h, DamageManager damage, GameObject hit)
    {
        h.damageManage = damage;
        h.HitSound = GunSounds.Hit;
        h.ParticleHit = hit;
    }
}
