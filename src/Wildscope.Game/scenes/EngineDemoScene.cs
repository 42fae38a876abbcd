/*
 * Builds a scene that runs by itself: ground, sun and camera, then scenery and four moving
 * exhibits that don't depend on each other. They share one Terrain, whose HeightAt shapes the
 * drawn mesh and the collider and also sets the height of what stands on the ground. The motion
 * comes from four endless coroutines, DropCasings, Patrol, Alternate and Fire, each started on a
 * component that belongs to the scene. Eye has to run before the casings start, because the camera
 * it returns hosts their coroutine.
 */
using System.Collections;
using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Scenes;

/// <summary>
/// A test bench for the engine layer on a patch of ground: casings that fall, tumble and settle,
/// an agent walking a round of points between trees and rocks, a figure of boxes on named bones
/// cross-fading between two clips, and a turret firing kit bullets at a target that sparks.
/// </summary>
public static class EngineDemoScene
{
    private const int Seed = 31;
    private const int Cells = 64;

    /// <summary>
    /// With 64 cells of 1 unit the patch runs from x -32 to 32 and from z -44 to 20. Anything
    /// placed through Ground should stay within that, or it has no ground under it.
    /// </summary>
    private static readonly Vector3 Corner = new(-32, 0, -44);
    private static readonly Color Brass = Color.FromHex("#c8a24a");
    private static readonly Color Steel = Color.FromHex("#5d646b");
    private static readonly Color Hide = Color.FromHex("#9a6b3f");
    private static readonly Color Cloth = Color.FromHex("#3d5f8a");
    private static readonly Color Skin = Color.FromHex("#e0b48c");
    private static readonly Color Card = Color.FromHex("#d8d2c0");

    public static void Build()
    {
        var terrain = new Terrain(Seed, amplitude: 1.2f, scale: 16f);
        Lay(terrain);
        Sun();
        var eye = Eye(terrain);
        Scenery(terrain);
        // Casings come and go, so their coroutine needs a host that stays; the camera is the one
        // at hand.
        eye.StartRoutine(DropCasings(terrain));
        Walker(terrain);
        Dancer(terrain);
        Turret(terrain);
    }

    private static void Lay(Terrain terrain)
    {
        var ground = new GameObject("Terrain") { layer = LayerMask.Terrain };
        ground.AddComponent<MeshRenderer>().mesh = terrain.BuildMesh(Corner, Cells, 1f);
        // Takes the same corner, cell count and cell size as the mesh above. Changing them in one
        // call only would make bodies settle above or below the visible ground.
        ground.AddComponent<TerrainCollider>().heightField = HeightField.FromFunction(Cells, Cells, 1f, Corner, terrain.HeightAt);
    }

    private static void Sun()
    {
        var sun = new GameObject("Sun");
        sun.transform.rotation = Rotation.Euler(-42f, 35f, 0f);
        sun.AddComponent<Light>().color = new Color(1f, 0.96f, 0.88f);
    }

    private static Camera Eye(Terrain terrain)
    {
        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        // Both the eye and the point it looks at are measured from the terrain, so a change of
        // seed or amplitude can't bury the camera.
        eye.transform.position = new Vector3(-1, terrain.HeightAt(-1, 10) + 3.5f, 10);
        eye.transform.LookAt(new Vector3(0, terrain.HeightAt(0, -8) + 0.5f, -8));
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.farClipPlane = 300f;
        return camera;
    }

    /// <summary>Trees and rocks with colliders, standing between the walker's points.</summary>
    private static void Scenery(Terrain terrain)
    {
        // Stays at the origin, so the positions given to its children are world positions too.
        var woods = new GameObject("Woods");
        (float X, float Z, bool Tree)[] spots = [(-12f, -13f, true), (-2f, -21f, true), (9.3f, -15f, false), (-18f, -26f, true), (16f, -26f, true), (15f, -3f, false), (-16f, 2f, true)];
        foreach (var (x, z, isTree) in spots)
        {
            var thing = GameObject.Create(isTree ? "Pine" : "Rock", Ground(terrain, x, z), woods.transform);
            thing.layer = Layers.Vegetation;
            thing.AddComponent<MeshRenderer>().mesh = isTree ? TreeMeshes.Pine : TreeMeshes.Rock;
            if (isTree)
            {
                thing.AddComponent<CapsuleCollider>(c =>
                {
                    c.radius = 0.35f;
                    c.height = 5f;
                    // Half the height, so the capsule stands on the tree's foot and reaches from 0
                    // to 5.
                    c.center = new Vector3(0, 2.5f, 0);
                });
            }
            else
            {
                thing.transform.localScale = new Vector3(1.6f);
                thing.AddComponent<SphereCollider>(c =>
                {
                    c.radius = 0.6f;
                    c.center = new Vector3(0, 0.25f, 0);
                });
            }
        }
    }

    /// <summary>Every few seconds a casing spins out over the ground, falls and settles, and later goes.</summary>
    private static IEnumerator DropCasings(Terrain terrain)
    {
        // One mesh serves all the casings, so the endless loop builds no new one for each drop.
        var mesh = Box(new Vector3(0.12f, 0.12f, 0.4f), Brass);
        for (var n = 0; ; n++)
        {
            var casing = new GameObject("Casing");
            // Cycles through three drop points: n = 0, 1, 2 give x = -3, -1.8, -0.6, then it
            // starts over.
            var x = -3f + n % 3 * 1.2f;
            casing.transform.SetPositionAndRotation(Ground(terrain, x, 4f) + new Vector3(0, 3.5f, 0), Rotation.Euler(20f * n, 35f * n, 10f));
            casing.AddComponent<MeshRenderer>(r => r.mesh = mesh);
            casing.AddComponent<BoxCollider>(c => c.size = new Vector3(0.12f, 0.12f, 0.4f));
            var body = casing.AddComponent<Rigidbody>(b => b.mass = 0.05f);
            // Both kicks are velocity changes, so they don't depend on the small mass set above.
            body.AddForce(new Vector3(0.6f, 0.4f, 0.2f), ForceMode.VelocityChange);
            body.AddTorque(new Vector3(4f, 2f, 6f), ForceMode.VelocityChange);
            // The loop never ends, so each casing needs an end of its own. With a drop every 2.5
            // seconds and 12 seconds of life, about five lie about at once.
            EngineObject.Destroy(casing, 12f);
            yield return Wait.Seconds(2.5f);
        }
    }

    /// <summary>An animal-sized box that walks a round of points, steering round the trees and rocks.</summary>
    private static void Walker(Terrain terrain)
    {
        var walker = GameObject.Create("Walker", Ground(terrain, 10f, -8f));
        walker.layer = Layers.Animal;
        // Body and head are children, so the agent moves the root along the ground while the body
        // box hangs from 0.5 to 1.3 above it. The head sits at negative z, which is forward here.
        var body = GameObject.Create("Body", new Vector3(0, 0.9f, 0), walker.transform);
        body.AddComponent<MeshRenderer>().mesh = Box(new Vector3(0.6f, 0.8f, 1.5f), Hide);
        body.AddComponent<BoxCollider>().size = new Vector3(0.6f, 0.8f, 1.5f);
        var head = GameObject.Create("Head", new Vector3(0, 1.45f, -0.85f), walker.transform);
        head.AddComponent<MeshRenderer>().mesh = Box(new Vector3(0.3f, 0.35f, 0.45f), Hide);
        var agent = walker.AddComponent<NavAgent>(a =>
        {
            a.speed = 2.5f;
            a.stoppingDistance = 0.3f;
            a.radius = 0.6f;
        });
        // The last point is also where the walker starts, so the first leg leads away from it and
        // the round closes there.
        Vector3[] round = [Ground(terrain, -14f, -6f), Ground(terrain, -10f, -20f), Ground(terrain, 8f, -22f), Ground(terrain, 10f, -8f)];
        agent.StartRoutine(Patrol(agent, round));
    }

    private static IEnumerator Patrol(NavAgent agent, Vector3[] round)
    {
        for (var i = 0; ; i = (i + 1) % round.Length)
        {
            var point = round[i];
            while (true)
            {
                // Set before the distance is read. The other way round, the test would still
                // measure to the point just reached and skip this one.
                agent.destination = point;
                // The slack makes 0.35 count as arrived, so an agent that halts a hair outside its
                // stopping distance of 0.3 doesn't wait forever.
                if (agent.remainingDistance <= agent.stoppingDistance + 0.05f)
                {
                    break;
                }
                // Hands control back until the next frame; without it the inner loop would never
                // let the agent move.
                yield return Wait.NextFrame;
            }
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>A figure of boxes on named bones that cross-fades between a march and a wave.</summary>
    private static void Dancer(Terrain terrain)
    {
        var figure = GameObject.Create("Figure", Ground(terrain, 6f, -1f));
        figure.transform.rotation = Rotation.Euler(0, 200f, 0);
        // Joint positions are relative to the parent bone. The hips are at 1, so the leg joints
        // are at 0.9 and the leg boxes end at 0.9 - 0.42 - 0.425 = 0.055, just above the ground.
        var hips = Bone("Hips", figure.transform, new Vector3(0, 1f, 0), new Vector3(0.45f, 0.25f, 0.25f), Cloth, Vector3.Zero);
        var torso = Bone("Torso", hips, new Vector3(0, 0.1f, 0), new Vector3(0.5f, 0.6f, 0.28f), Cloth, new Vector3(0, 0.3f, 0));
        Bone("Head", torso, new Vector3(0, 0.65f, 0), new Vector3(0.26f, 0.3f, 0.26f), Skin, new Vector3(0, 0.15f, 0));
        Bone("ArmL", torso, new Vector3(-0.33f, 0.55f, 0), new Vector3(0.14f, 0.6f, 0.14f), Skin, new Vector3(0, -0.28f, 0));
        Bone("ArmR", torso, new Vector3(0.33f, 0.55f, 0), new Vector3(0.14f, 0.6f, 0.14f), Skin, new Vector3(0, -0.28f, 0));
        Bone("LegL", hips, new Vector3(-0.13f, -0.1f, 0), new Vector3(0.17f, 0.85f, 0.17f), Steel, new Vector3(0, -0.42f, 0));
        Bone("LegR", hips, new Vector3(0.13f, -0.1f, 0), new Vector3(0.17f, 0.85f, 0.17f), Steel, new Vector3(0, -0.42f, 0));

        // The tracks find their bones by name, so these strings must match the Bone calls above.
        // At t = 0.25 the left leg is at 30 degrees and the left arm at -35, so each arm swings
        // against the leg on its side. The hips track repeats the joint height of 1 and adds up to
        // 0.04, least when the stride is widest.
        var march = new AnimationClip("March", 1f)
            .Rotate("LegL", t => new Vector3(30f * MathF.Sin(t * MathF.Tau), 0, 0))
            .Rotate("LegR", t => new Vector3(-30f * MathF.Sin(t * MathF.Tau), 0, 0))
            .Rotate("ArmL", t => new Vector3(-35f * MathF.Sin(t * MathF.Tau), 0, 0))
            .Rotate("ArmR", t => new Vector3(35f * MathF.Sin(t * MathF.Tau), 0, 0))
            .Move("Hips", t => new Vector3(0, 1f + 0.04f * MathF.Abs(MathF.Cos(t * MathF.Tau)), 0));
        // First and last keys are equal, and the torso's sine divides by the length of 0.8 to make
        // exactly one turn, so the clip repeats without a jump.
        var wave = new AnimationClip("Wave", 0.8f)
            .RotationKeys("ArmR", new BoneKey(0f, new Vector3(0, 0, 150)), new BoneKey(0.4f, new Vector3(0, 0, 110)), new BoneKey(0.8f, new Vector3(0, 0, 150)))
            .RotationKeys("ArmL", new BoneKey(0f, new Vector3(0, 0, -10)), new BoneKey(0.8f, new Vector3(0, 0, -10)))
            .RotationKeys("Head", new BoneKey(0f, new Vector3(0, -15, 0)), new BoneKey(0.4f, new Vector3(0, 15, 0)), new BoneKey(0.8f, new Vector3(0, -15, 0)))
            .Rotate("Torso", t => new Vector3(0, 0, 6f * MathF.Sin(t / 0.8f * MathF.Tau)));
        // The march is the player's own clip; the wave has to be in its list for Alternate to find
        // it by name.
        var player = figure.AddComponent<AnimationPlayer>(p =>
        {
            p.clip = march;
            p.clips.Add(wave);
        });
        player.StartRoutine(Alternate(player, "March", "Wave"));
    }

    private static Transform Bone(string name, Transform parent, Vector3 joint, Vector3 size, Color color, Vector3 meshOffset)
    {
        // The joint and its box are separate objects. The offset moves only the box, so a limb
        // turns about its end and not its middle, and the returned joint can carry further bones
        // without inheriting that offset.
        var bone = GameObject.Create(name, joint, parent);
        var look = GameObject.Create(name + " Mesh", meshOffset, bone.transform);
        look.AddComponent<MeshRenderer>().mesh = Box(size, color);
        return bone.transform;
    }

    private static IEnumerator Alternate(AnimationPlayer player, string first, string second)
    {
        for (var n = 0; ; n++)
        {
            yield return Wait.Seconds(2.5f);
            // Even rounds pick the second clip, as the figure begins with the first. The fade of
            // 0.8 seconds is over well before the next change, 2.5 seconds later.
            var next = n % 2 == 0 ? second : first;
            player.clip = player.GetClip(next);
            player.CrossFade(next, 0.8f);
        }
    }

    /// <summary>A turret that fires a kit bullet at a target every so often; each hit sparks.</summary>
    private static void Turret(Terrain terrain)
    {
        var targetSpot = Ground(terrain, 2f, -9f) + new Vector3(0, 1.6f, 0);
        var mountSpot = Ground(terrain, -8f, 2f);
        // The post is 1.6 high and centred 0.8 below the target's middle, so it reaches from the
        // ground up to that middle.
        var post = GameObject.Create("Target Post", targetSpot - new Vector3(0, 0.8f, 0));
        post.AddComponent<MeshRenderer>().mesh = Box(new Vector3(0.15f, 1.6f, 0.15f), Steel);
        var target = GameObject.Create("Target", targetSpot);
        // Looks at the turret's place but at the target's own height, so the board turns towards
        // it without tilting.
        target.transform.LookAt(new Vector3(mountSpot.X, targetSpot.Y, mountSpot.Z));
        target.AddComponent<MeshRenderer>().mesh = Box(new Vector3(1.2f, 1.2f, 0.2f), Card);
        target.AddComponent<BoxCollider>().size = new Vector3(1.2f, 1.2f, 0.2f);
        target.AddComponent<HitReceiver>().ParticleHit = Sparks();

        var mount = GameObject.Create("Turret", mountSpot);
        mount.AddComponent<MeshRenderer>().mesh = Box(new Vector3(0.8f, 0.6f, 0.8f), Steel, new Vector3(0, 0.3f, 0));
        var barrel = GameObject.Create("Barrel", new Vector3(0, 0.8f, 0), mount.transform);
        // Aimed after it is parented and placed, since the direction depends on where the barrel
        // stands.
        barrel.transform.LookAt(targetSpot);
        var gun = barrel.AddComponent<MeshRenderer>();
        // Forward is negative z, so centring the 1.2 long box at -0.6 puts the pivot at the rear
        // end and the tip at -1.2.
        gun.mesh = Box(new Vector3(0.16f, 0.16f, 1.2f), Steel, new Vector3(0, 0, -0.6f));
        gun.StartRoutine(Fire(barrel.transform, BulletTemplate()));
    }

    private static IEnumerator Fire(Transform barrel, GameObject template)
    {
        for (var n = 0; ; n++)
        {
            yield return Wait.Seconds(0.8f);
            // A point 0.05 beyond the barrel's tip, turned into world space, so the bullet starts
            // clear of the barrel.
            var muzzle = barrel.TransformPoint(new Vector3(0, 0, -1.25f));
            // Sways the aim by at most 0.8 degrees each way. Over the roughly 15 units to the
            // target that is about 0.2, well inside the board's half width of 0.6.
            var aim = barrel.rotation * Rotation.Euler(MathF.Sin(n * 1.7f) * 0.8f, MathF.Cos(n * 2.3f) * 0.8f, 0);
            // A copy starts out inactive like its template, so it has to be switched on to fly.
            EngineObject.Instantiate(template, muzzle, aim).SetActive(true);
        }
    }

    /// <summary>A glowing slug kept inactive as a template; copies fly at 45 m/s so the eye can follow them.</summary>
    private static GameObject BulletTemplate()
    {
        var template = new GameObject("Bullet") { layer = Layers.Projectile };
        template.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = Box(new Vector3(0.07f, 0.07f, 0.35f), Brass);
            r.material = new Material(new Color(1f, 0.85f, 0.4f), unlit: true);
        });
        template.AddComponent<Bullet>(b =>
        {
            // At 45 units a second for 2 seconds a bullet covers up to 90 units; the target is
            // reached in about a third of a second.
            b.speed = 45f;
            b.lifetime = 2f;
        });
        // Keeps the template itself from being drawn and from flying off; only its copies are
        // activated.
        template.SetActive(false);
        return template;
    }

    private static GameObject Sparks()
    {
        var sparks = new GameObject("Sparks");
        sparks.AddComponent<ParticleEffect>(e =>
        {
            e.burstCount = 60;
            e.duration = 0.1f;
            e.startSpeed = 4f;
            e.spreadAngle = 70f;
            e.startLifetime = 0.8f;
            e.startSize = 0.22f;
            e.endSize = 0.05f;
            e.gravityModifier = 0.8f;
            e.startColor = new Color(1f, 0.9f, 0.45f);
            // The zero alpha lets the sparks fade out while they shrink and cool from yellow to
            // red.
            e.endColor = new Color(0.9f, 0.3f, 0.1f, 0f);
            e.randomness = 0.4f;
            e.stopAction = ParticleEffectStopAction.Destroy;
        });
        // Inactive, so no burst plays when the scene opens; the target's HitReceiver holds it for
        // the hits.
        sparks.SetActive(false);
        return sparks;
    }

    /// <summary>
    /// Puts a point on the terrain's surface; callers add their own height on top.
    /// </summary>
    private static Vector3 Ground(Terrain terrain, float x, float z) => new(x, terrain.HeightAt(x, z), z);

    private static Mesh Box(Vector3 size, Color color) => Box(size, color, Vector3.Zero);

    /// <summary>
    /// The centre shifts the box against the object's pivot: the turret's base, 0.6 high and
    /// centred at 0.3, stands on the ground instead of sinking halfway in.
    /// </summary>
    private static Mesh Box(Vector3 size, Color color, Vector3 center)
    {
        var builder = new MeshBuilder();
        builder.Box(center, size, color);
        return builder.ToMesh("Box");
    }
}
