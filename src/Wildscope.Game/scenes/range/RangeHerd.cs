using System.Numerics;
using Wildscope.Animals;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Scenes.Range;

/// <summary>
/// The range's free-roaming animals: each walks on a character controller between random points of
/// the square round the valley's middle, with hit areas the sniper rifle can strike and a dead body to
/// fall as. None is a mission's target, so a kill here pays and counts nothing.
/// </summary>
public static class RangeHerd
{
    /// <summary>Half the side of the square the animals roam, round the world origin.</summary>
    public const float RoamHalfSize = 55f;

    private static readonly Species[] Members = [Species.Deer, Species.Buffalo, Species.Deer, Species.Rhino, Species.Cheetah, Species.Deer, Species.Lion];

    public static GameObject Build(HuntingWorld world, Transform templates)
    {
        var herd = new GameObject("Herd");
        var hit = RangeBullet.HitTemplate(templates);
        var bodies = new Dictionary<Species, GameObject>();
        for (var i = 0; i < Members.Length; i++)
        {
            var species = Members[i];
            if (!bodies.TryGetValue(species, out var dead))
            {
                dead = AnimalFactory.BuildDeadBody(species, parent: templates);
                bodies[species] = dead;
            }
            var x = (Noise.Random01(i, 41) * 2f - 1f) * RoamHalfSize;
            var z = (Noise.Random01(i, 43) * 2f - 1f) * RoamHalfSize;
            Animal(species, world.GroundPoint(x, z), Noise.Random01(i, 47) * 360f, herd.transform, dead, hit);
        }
        return herd;
    }

    private static void Animal(Species species, Vector3 position, float yaw, Transform parent, GameObject dead, GameObject hit)
    {
        var profile = SpeciesCatalog.Get(species);
        var animal = AnimalFactory.Build(species, position, yaw, parent);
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
        animal.AddComponent<AudioSource>(s => s.playOnAwake = false);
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
    }

    private static void Receiver(Hit_Body h, DamageManager damage, GameObject hit)
    {
        h.damageManage = damage;
        h.HitSound = GunSounds.Hit;
        h.ParticleHit = hit;
    }
}
