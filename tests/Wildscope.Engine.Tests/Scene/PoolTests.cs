/*
 * Checks that the pool hands back removed copies that cannot be told from newly instantiated ones,
 * and that copies which could not pass are destroyed. Most tests spawn a copy of a template kept
 * under an inactive holder, destroy it, step so that the removal takes effect, and spawn again to
 * see whether the same object returns. Life records its lifecycle calls and restores its field on
 * respawn, while Journal makes a template unfit for reuse. The particle and animation tests
 * compare a reused copy with one from Instantiate.
 */
using System.Numerics;

namespace Wildscope.Engine.Tests.Scene;

public class PoolTests : EngineTest
{
    [Fact]
    public void A_removed_copy_is_parked_and_comes_back_on_the_next_spawn_as_a_fresh_copy_would_be()
    {
        var template = Template("Flash");
        // The next life must start with the template's 3; the 99 written to the copy below stands
        // for a change made in play.
        template.GetComponent<Life>()!.charge = 3;

        var first = Pool.Spawn(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var life = first.GetComponent<Life>()!;
        Step();
        life.charge = 99;
        // The ids are saved as numbers because the same two objects carry new ones after the
        // respawn, so reading them later would give nothing to compare with.
        var (firstObjectId, firstLifeId) = (first.InstanceId, life.InstanceId);
        EngineObject.Destroy(first, 0.1f);
        // Ten frames outlast the 0.1 second delay, so the copy has been removed by the time it is
        // checked.
        Step(10);

        Assert.False(first.destroyed);
        Assert.False(first.activeInHierarchy);
        Assert.Equal(1, Pool.ParkedCount(template));
        // A parked life ends with OnDisable; an OnDestroy here would mean that the copy was really
        // destroyed.
        Assert.Equal(["Awake", "OnEnable", "Start", "OnDisable"], life.calls);

        var again = Pool.Spawn(template, new Vector3(4, 5, 6), Quaternion.Identity);
        Assert.Same(first, again);
        Assert.Equal(0, Pool.ParkedCount(template));
        Assert.Equal("Flash(Clone)", again.name);
        Assert.True(again.activeInHierarchy);
        Assert.Null(again.transform.parent);
        Assert.Equal(new Vector3(4, 5, 6), again.transform.position);
        Assert.True(again.InstanceId > firstObjectId && life.InstanceId > firstLifeId, "a new life has new instance ids");
        Assert.Equal(3, life.charge);
        // No frame has run since the respawn, so the burst of five must already be out when Spawn
        // returns.
        Assert.Equal(5, again.GetComponent<ParticleEffect>()!.particleCount);
        Assert.Equal(["Awake", "OnEnable", "Start", "OnDisable", "Awake", "OnEnable"], life.calls);
        // Awake and OnEnable run inside Spawn, but Start waits for the next frame, in a second
        // life as in a first.
        Step();
        Assert.Equal("Start", life.calls[^1]);
    }

    [Fact]
    public void A_destroy_asked_in_an_earlier_life_leaves_the_next_one_alone()
    {
        var template = Template("Case");
        var copy = Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        // The immediate request parks the copy while the delayed one is still pending, so the
        // delayed one could fall due during the next life.
        EngineObject.Destroy(copy, 1f);
        EngineObject.Destroy(copy);
        Step();
        Assert.False(copy.activeSelf);

        Assert.Same(copy, Pool.Spawn(template, Vector3.Zero, Quaternion.Identity));
        // Ninety frames run past the one-second delay, so a request that outlived the first life
        // would have struck by now.
        Step(90);

        Assert.True(copy.activeInHierarchy, "the one-second destroy belonged to the first life");
        // A request made in the current life must still work, which shows that ignoring the old
        // one has not made the copy indestructible.
        EngineObject.Destroy(copy);
        Step();
        Assert.False(copy.activeSelf);
    }

    /// <summary>
    /// Each case makes one change that would leave a reused copy different from a new one, and
    /// expects the copy to be destroyed and the next spawn to give another object.
    /// </summary>
    [Theory]
    [InlineData("a part that cannot start over", "foreign part")]
    [InlineData("a component added in play", "added component")]
    [InlineData("a child added in play", "added child")]
    [InlineData("a part destroyed on its own", "destroyed part")]
    public void Copies_that_could_not_pass_for_fresh_ones_are_destroyed_rather_than_parked(string label, string change)
    {
        var template = Template("Puff");
        // This part goes on the template before the spawn, so the copy is born with it; the other
        // three cases change only the spawned copy.
        if (change == "foreign part")
        {
            template.AddComponent<Journal>();
        }
        var copy = Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        switch (change)
        {
            case "added component":
                copy.AddComponent<SphereCollider>();
                break;
            case "added child":
                _ = new GameObject("Extra", copy.transform);
                break;
            case "destroyed part":
                EngineObject.Destroy(copy.GetComponent<ParticleEffect>());
                break;
        }
        // Destroy takes effect when a frame is stepped, so this step removes the single part
        // before the whole copy is destroyed.
        Step();
        EngineObject.Destroy(copy);
        Step();

        Assert.True(copy.destroyed, label);
        Assert.Equal(0, Pool.ParkedCount(template));
        Assert.NotSame(copy, Pool.Spawn(template, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void A_copy_spawned_under_a_parent_is_parked_out_of_its_hierarchy()
    {
        var template = Template("Flash");
        var muzzle = new GameObject("Muzzle");
        var copy = Pool.Spawn(template, Vector3.Zero, Quaternion.Identity, muzzle.transform);
        Assert.Same(muzzle.transform, copy.transform.parent);
        EngineObject.Destroy(copy);
        Step();

        // A parked copy left under the muzzle would still count among its children, so parking has
        // to detach it; the next spawn attaches it again.
        Assert.Equal(0, muzzle.transform.childCount);
        Assert.Same(copy, Pool.Spawn(template, Vector3.UnitX, Quaternion.Identity, muzzle.transform));
        Assert.Same(muzzle.transform, copy.transform.parent);
    }

    [Fact]
    public void A_pooled_effect_starts_its_particles_afresh_as_a_new_copy_does()
    {
        var template = Template("Sparks");
        var effect = template.GetComponent<ParticleEffect>()!;
        // Full randomness and a wide spread make the velocities depend on the random draws, and
        // the fixed seed makes those draws repeatable. A generator that carried on from the first
        // life would give the second burst other velocities.
        effect.burstCount = 40;
        effect.randomness = 1f;
        effect.spreadAngle = 180f;
        effect.randomSeed = 7;

        var pooled = Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        Step(3);
        EngineObject.Destroy(pooled);
        Step();
        Assert.Same(pooled, Pool.Spawn(template, Vector3.Zero, Quaternion.Identity));
        // The fresh copy is made with no step in between, so both bursts are compared at the same
        // age.
        var fresh = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);

        static Vector3[] Burst(GameObject obj) => [.. obj.GetComponent<ParticleEffect>()!.particles.ToArray().Select(p => p.velocity)];
        Assert.Equal(40, Burst(pooled).Length);
        Assert.Equal(Burst(fresh), Burst(pooled));
    }

    [Fact]
    public void A_pooled_animated_body_plays_its_clip_from_the_start_as_a_new_copy_does()
    {
        var holder = new GameObject("Templates");
        // The figure is moved under the inactive holder before it gets its player, so the template
        // is already inactive in the hierarchy by then.
        holder.SetActive(false);
        var (template, _) = Animation.Figure.Build();
        template.transform.SetParent(holder.transform);
        var swing = Animation.Figure.Swing(WrapMode.Once);
        template.AddComponent<AnimationPlayer>(p =>
        {
            p.clips = [swing];
            p.clip = swing;
        });

        var pooled = Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        // These frames carry the clip and the arm away from the start, so a respawn that kept
        // either would differ from the fresh copy.
        Step(45);
        EngineObject.Destroy(pooled);
        Step();
        Assert.Same(pooled, Pool.Spawn(template, Vector3.Zero, Quaternion.Identity));
        var fresh = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        static Transform Arm(GameObject figure) => figure.transform.Find("Body/Arm")!;
        // The pose is compared before any step, to catch an arm left where the first life put it;
        // the loop then checks that both copies advance together.
        Assert.Equal(Arm(fresh).localRotation, Arm(pooled).localRotation);

        for (var i = 0; i < 3; i++)
        {
            Step(10);
            Assert.Equal(Animation.Figure.Pitch(Arm(fresh)), Animation.Figure.Pitch(Arm(pooled)), 4);
            Assert.Equal(fresh.GetComponent<AnimationPlayer>()!["Swing"]!.time, pooled.GetComponent<AnimationPlayer>()!["Swing"]!.time);
        }
    }

    [Theory]
    [InlineData("a reusable template", true)]
    [InlineData("a template with a part that cannot start over", false)]
    public void Copies_made_ahead_wait_parked_and_the_first_spawns_take_them_as_new_copies(string label, bool reusable)
    {
        var template = Template("Body");
        if (!reusable)
        {
            template.AddComponent<Journal>();
        }

        Pool.Prewarm(template, 2);
        // The repeated call must add nothing: the number is how many copies should be waiting, so
        // the count below is 2 and not 4.
        Pool.Prewarm(template, 2);
        Step();

        Assert.Equal(reusable ? 2 : 0, Pool.ParkedCount(template));
        if (!reusable)
        {
            return;
        }
        var spawned = new[] { Pool.Spawn(template, Vector3.One, Quaternion.Identity), Pool.Spawn(template, Vector3.One, Quaternion.Identity) };
        Assert.Equal(0, Pool.ParkedCount(template));
        Step();
        foreach (var copy in spawned)
        {
            Assert.Equal("Body(Clone)", copy.name);
            Assert.True(copy.activeInHierarchy, label);
            Assert.Equal(5, copy.GetComponent<ParticleEffect>()!.particleCount);
            // Its life ahead was woken and parked before it started; the spawn's life starts as a new copy's does.
            Assert.Equal(["Awake", "OnEnable", "OnDisable", "Awake", "OnEnable", "Start"], copy.GetComponent<Life>()!.calls);
        }
        Assert.NotSame(spawned[0], spawned[1]);
        // Only two copies were waiting, so the third spawn has to make a new one.
        Assert.DoesNotContain(Pool.Spawn(template, Vector3.One, Quaternion.Identity), spawned);
    }

    [Fact]
    public void The_seeded_generator_of_particle_effects_draws_what_a_seeded_random_draws()
    {
        // Zero, negative numbers and both ends of the int range are included because a seeding
        // routine may treat them differently from ordinary seeds.
        foreach (var seed in new[] { 0, 1, 42, 811, int.MaxValue, int.MinValue, -5 })
        {
            var expected = new Random(seed);
            // The XOR with a non-zero constant always gives a different first seed, so the
            // sequences match only if Reseed replaces the whole state.
            var actual = new SeededRandom(seed ^ 0x5555);
            actual.Reseed(seed);
            for (var i = 0; i < 1000; i++)
            {
                Assert.Equal(expected.NextDouble(), actual.NextDouble());
            }
        }
    }

    /// <summary>A template as scenes keep them: active itself, under an inactive holder, with an effect and a behaviour that can start over.</summary>
    private static GameObject Template(string name)
    {
        var holder = new GameObject("Templates");
        holder.SetActive(false);
        var template = new GameObject(name, holder.transform);
        template.AddComponent<ParticleEffect>(p =>
        {
            p.burstCount = 5;
            p.duration = 0.1f;
            p.startLifetime = 0.2f;
        });
        template.AddComponent<Life>();
        return template;
    }

    /// <summary>Writes down its lifecycle; a field play changes is put back from the template when it starts over.</summary>
    public sealed class Life : Behaviour, IRespawnable
    {
        public int charge;

        /// <summary>
        /// The list is neither copied from the template nor cleared in OnRespawn, so a copy starts
        /// with its own empty list and keeps it through all its lives. That lets a test read the
        /// calls of two lives in one sequence.
        /// </summary>
        [NonCloned]
        public List<string> calls = [];

        /// <summary>
        /// The cast needs the template's component to be a Life too. Any further field that play
        /// changes has to be put back here as well, or it would leak into the next life.
        /// </summary>
        public void OnRespawn(Behaviour template) => charge = ((Life)template).charge;

        protected internal override void Awake() => calls.Add("Awake");

        protected internal override void OnEnable() => calls.Add("OnEnable");

        protected internal override void Start() => calls.Add("Start");

        protected internal override void OnDisable() => calls.Add("OnDisable");

        protected internal override void OnDestroy() => calls.Add("OnDestroy");
    }

    /// <summary>A behaviour that knows nothing of pools.</summary>
    public sealed class Journal : Behaviour
    {
    }
}
