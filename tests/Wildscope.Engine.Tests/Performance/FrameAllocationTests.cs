using System.Numerics;
using Wildscope.Engine.Tests.Animation;
using Wildscope.Engine.Tests.Physics;

namespace Wildscope.Engine.Tests.Performance;

/// <summary>
/// The engine's per-frame paths allocate nothing once they have warmed up: what a scene does over
/// and over (a case thrown and settling, dust trailing, an animal walking round rocks, a bullet from
/// the pool striking and leaving its effect, messages, finds, routines) runs on kept buffers. Each
/// case plays one round to warm up, then the same round again while the bytes this thread
/// allocates are counted; nothing is timed.
/// </summary>
public class FrameAllocationTests : EngineTest
{
    private const int RoundFrames = 150;

    [Theory]
    [InlineData("a case thrown from the pool falls, touches the ground and settles")]
    [InlineData("a looping effect trails dust and a burst plays out")]
    [InlineData("a walker steers round rocks to its goals, clips cross-fading")]
    [InlineData("a bullet from the pool strikes a receiver and leaves its effect")]
    [InlineData("objects are found by name, path and tag, and messages go round")]
    [InlineData("routines kept by their behaviour pause and start again")]
    public void A_round_that_repeats_allocates_nothing_the_second_time(string label)
    {
        Action round = label switch
        {
            _ when label.StartsWith("a case", StringComparison.Ordinal) => ThrownCases(),
            _ when label.StartsWith("a looping", StringComparison.Ordinal) => Effects(),
            _ when label.StartsWith("a walker", StringComparison.Ordinal) => Walker(),
            _ when label.StartsWith("a bullet", StringComparison.Ordinal) => Bullets(),
            _ when label.StartsWith("objects", StringComparison.Ordinal) => FindsAndMessages(),
            _ => Routines(),
        };
        round();
        round();

        var before = GC.GetAllocatedBytesForCurrentThread();
        round();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(bytes == 0, $"{label}: {bytes} B allocated in a round of {RoundFrames} frames");
        Assert.Empty(Errors());
    }

    /// <summary>Casings as a rifle throws them: from the pool, with a push and a spin, removed a little later.</summary>
    private Action ThrownCases()
    {
        Scenery.Ground((x, z) => 0.1f * x);
        Scenery.Box(new Vector3(2, 0.2f, 0), new Vector3(1, 0.4f, 1), "Rock");
        var template = Holder("Case");
        template.AddComponent<MeshRenderer>();
        template.AddComponent<SphereCollider>().radius = 0.05f;
        template.AddComponent<Rigidbody>().mass = 0.01f;
        return () =>
        {
            for (var i = 0; i < 3; i++)
            {
                var shell = Pool.Spawn(template, new Vector3(i * 0.5f, 1.5f, 0), Quaternion.Identity);
                var body = shell.GetComponent<Rigidbody>()!;
                body.AddForce(new Vector3(2, 1, 0));
                body.AddTorque(new Vector3(30, 10, 5));
                EngineObject.Destroy(shell, 2f);
            }
            Step(RoundFrames);
        };
    }

    /// <summary>A dust trail that loops on and a burst effect spawned from the pool each round.</summary>
    private Action Effects()
    {
        var dust = new GameObject("Dust").AddComponent<ParticleEffect>();
        dust.loop = true;
        dust.burstCount = 0;
        dust.emissionRate = 30f;
        dust.startLifetime = 1.2f;
        var burst = Holder("Puff");
        burst.AddComponent<ParticleEffect>(p =>
        {
            p.burstCount = 22;
            p.duration = 0.1f;
            p.startLifetime = 0.45f;
        });
        return () =>
        {
            EngineObject.Destroy(Pool.Spawn(burst, Vector3.UnitY, Quaternion.Identity), 1f);
            Step(RoundFrames);
        };
    }

    /// <summary>An agent sent back and forth past rocks, its clips faded as a walker fades them.</summary>
    private Action Walker()
    {
        Scenery.Ground();
        for (var i = 0; i < 6; i++)
        {
            Scenery.Sphere(new Vector3(-6 + i * 2.5f, 0.5f, i % 2 == 0 ? 0.5f : -0.5f), 0.6f, "Rock");
        }
        var (root, _) = Figure.Build();
        var hitBox = new GameObject("Hit", root.transform);
        hitBox.AddComponent<BoxCollider>().size = new Vector3(0.6f, 1f, 1.4f);
        var agent = root.AddComponent<NavAgent>();
        agent.speed = 4f;
        var player = root.AddComponent<AnimationPlayer>();
        player.clips = [Figure.Up, Figure.Down, Figure.Swing(WrapMode.Loop)];
        var there = false;
        return () =>
        {
            there = !there;
            agent.destination = new Vector3(there ? 10 : -10, 0, 0);
            player.CrossFade(there ? "Up" : "Down", 0.3f);
            Step(RoundFrames / 2);
            player.CrossFade("Swing", 0.3f);
            Step(RoundFrames / 2);
        };
    }

    /// <summary>A rifle's bullets: from the pool, at an animal's body whose receiver leaves a pooled hit effect.</summary>
    private Action Bullets()
    {
        var animal = new GameObject("Deer");
        animal.transform.position = new Vector3(0, 1, -60);
        var body = new GameObject("Body", animal.transform);
        body.AddComponent<BoxCollider>();
        var receiver = body.AddComponent<Kits.CountingReceiver>();
        receiver.ParticleHit = Holder("Spark");
        receiver.ParticleHit.AddComponent<ParticleEffect>().burstCount = 12;
        receiver.effectLifetime = 1f;
        var template = Holder("Bullet");
        template.AddComponent<Bullet>(b =>
        {
            b.speed = 300f;
            b.Damage = 25;
        });
        var rounds = 0;
        return () =>
        {
            // Checked between rounds, not in them: an assertion allocates.
            Assert.True(receiver.hits == rounds++, "each round's bullet strikes once");
            var bullet = Pool.Spawn(template, new Vector3(0, 1, 0), Quaternion.Identity);
            EngineObject.Destroy(bullet, 2f);
            Step(RoundFrames);
        };
    }

    /// <summary>What scripts do every frame: look objects up and send named messages, with and without an argument.</summary>
    private Action FindsAndMessages()
    {
        var manager = new GameObject("GameManager");
        var counter = manager.AddComponent<DamageCounter>();
        var rig = new GameObject("Player") { tag = "Player" };
        var look = new GameObject("Look", rig.transform);
        _ = new GameObject("Aim", look.transform);
        for (var i = 0; i < 40; i++)
        {
            _ = new GameObject("Tree", new GameObject("Grove").transform);
        }
        var camera = new GameObject("Eye") { tag = "MainCamera" }.AddComponent<Camera>();
        object damage = 5;
        return () =>
        {
            for (var i = 0; i < RoundFrames; i++)
            {
                Assert.Same(manager, GameObject.Find("GameManager"));
                Assert.NotNull(GameObject.Find("Player/Look/Aim"));
                Assert.Null(GameObject.Find("Nothing"));
                Assert.Same(rig, GameObject.FindWithTag("Player"));
                Assert.Same(camera, Camera.main);
                manager.SendMessage("ApplyDamage", damage);
                manager.SendMessage("NoSuchMessage");
                look.SendMessageUpwards("ApplyDamage", damage);
                Step();
            }
            Assert.True(counter.hits > 0);
        };
    }

    /// <summary>A pause that its behaviour starts again and again, as a walker's at each waypoint.</summary>
    private Action Routines()
    {
        var pacer = new GameObject("Walker").AddComponent<Pacer>();
        Step();
        var rounds = 0;
        return () =>
        {
            Assert.True(pacer.points == 4 * rounds++, "each pause ends in its round");
            for (var i = 0; i < 4; i++)
            {
                pacer.Arrive();
                Step(RoundFrames / 4);
            }
        };
    }

    /// <summary>A template as scenes keep them: active itself, under an inactive holder.</summary>
    private static GameObject Holder(string name)
    {
        var templates = new GameObject("Templates");
        templates.SetActive(false);
        return new GameObject(name, templates.transform);
    }

    /// <summary>Counts the "ApplyDamage" messages its object receives.</summary>
    public sealed class DamageCounter : Behaviour
    {
        public int hits;

        public void ApplyDamage(int damage) => hits += damage > 0 ? 1 : 0;
    }

    /// <summary>Pauses at each point it reaches, on one kept routine.</summary>
    public sealed class Pacer : Behaviour
    {
        public int points;

        [NonCloned]
        private RestartableRoutine? _pause;

        protected internal override void Start() => _pause = new RestartableRoutine(this, Wait.Seconds(0.5f), () => points++);

        public void Arrive() => StartRoutine(_pause!);
    }
}
