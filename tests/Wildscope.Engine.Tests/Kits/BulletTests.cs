/*
 * Fires bullets through simulated frames and checks what they strike and what they leave behind.
 * Each test builds its target and an inactive bullet template with the helpers at the end, clones
 * the template at the muzzle, switches the clone on and calls Step, which moves time forward. With
 * no rotation a bullet flies towards negative Z, so targets and obstacles stand at negative Z.
 * Results are read from the counting receiver, the damage sink or a strike watcher.
 */
using System.Numerics;
using Wildscope.Engine.Tests.Physics;

namespace Wildscope.Engine.Tests.Kits;

public class BulletTests : EngineTest
{
    [Fact]
    public void A_bullet_strikes_its_receiver_once_hands_it_the_damage_sends_no_message_and_leaves_its_sound_and_effect()
    {
        var heard = Engine.Audio.UseHeadless();
        var (receiver, sink) = Target(new Vector3(0, 1, -60));
        receiver.hitSound = new AudioClip("Thud", new float[800], 8000);
        var effect = new GameObject("Spark");
        effect.AddComponent<ParticleEffect>().burstCount = 3;
        effect.SetActive(false);
        receiver.ParticleHit = effect;
        var template = BulletTemplate();

        var bullet = EngineObject.Instantiate(template, new Vector3(0, 1, 0), Quaternion.Identity).GetComponent<Bullet>()!;
        // The clone comes from an inactive template, so it must be switched on before the frames
        // run.
        bullet.gameObject.SetActive(true);
        bullet.Damage = 25;
        // Thirty frames are half a second, or 100 units at speed 200; the target 60 units off is
        // reached around frame 18.
        Step(30);

        Assert.Equal(1, receiver.hits);
        Assert.Equal(25, receiver.lastDamage);
        // The sink sits on the struck body's parent, so this also rules out a message sent upwards
        // from the body.
        Assert.Empty(sink.received);
        Assert.True(bullet.destroyed);
        Assert.Equal(new Vector3(0, 1, 0), bullet.pointShoot);
        var spawned = GameObject.Find("Spark(Clone)");
        Assert.NotNull(spawned);
        // The body's box is one unit deep around z -60, so its near face is at -59.5. The effect
        // must appear there and face positive Z, back towards the shooter.
        Assert.Equal(-59.5f, spawned.transform.position.Z, 3);
        Assert.True(Vector3.Dot(spawned.transform.forward, Vector3.UnitZ) > 0.99f);
        Assert.True(template.activeSelf == false && !template.destroyed);
        Assert.Equal(["Thud"], heard.Heard);
    }

    /// <summary>
    /// The label only words the failure message; the obstacle string picks the scenery, and any
    /// string without its own case builds the hill.
    /// </summary>
    [Theory]
    [InlineData("a trigger volume is flown through", "trigger", 1)]
    [InlineData("a layer outside the mask is flown through", "masked", 1)]
    [InlineData("a rock stops it short", "rock", 0)]
    [InlineData("rising ground stops it short", "hill", 0)]
    public void A_bullet_passes_through_nothing_solid_on_its_layers(string label, string obstacle, int expectedHits)
    {
        var (receiver, _) = Target(new Vector3(0, 1, -40));
        switch (obstacle)
        {
            case "trigger":
                Scenery.Box(new Vector3(0, 1, -20), new Vector3(3, 3, 3), "Zone").isTrigger = true;
                break;
            case "masked":
                Scenery.Box(new Vector3(0, 1, -20), new Vector3(3, 3, 3), "Grass", TestLayers.Water);
                break;
            case "rock":
                Scenery.Sphere(new Vector3(0, 1, -20), 0.5f, "Rock");
                break;
            default:
                // A ridge 3 units high between z -25 and -15 stands across the path of a bullet
                // flying at height 1.
                Scenery.Ground((_, z) => z < -15f && z > -25f ? 3f : 0f, half: 64);
                break;
        }
        var template = BulletTemplate();
        // Every layer but Water is in the mask. It is set on the template before cloning so that
        // the clone carries it from its first frame.
        template.GetComponent<Bullet>()!.hitMask = ~(1 << TestLayers.Water);

        var bullet = EngineObject.Instantiate(template, new Vector3(0, 1, 0), Quaternion.Identity);
        bullet.SetActive(true);
        Step(30);

        Assert.True(expectedHits == receiver.hits, $"{label}: {receiver.hits} hits");
        // The bullet ends in every case, on the obstacle or on the target behind it, so only the
        // hit count tells the cases apart.
        Assert.True(bullet.destroyed, label);
    }

    [Fact]
    public void A_bullet_that_strikes_nothing_is_gone_after_its_lifetime()
    {
        var template = BulletTemplate();
        template.GetComponent<Bullet>()!.lifetime = 0.5f;
        var bullet = EngineObject.Instantiate(template, Vector3.Zero, Rotation.Euler(10, 0, 0));
        bullet.SetActive(true);

        // Twenty frames are 0.33 s, short of the 0.5 s lifetime; forty are 0.67 s, past it. The
        // upward tilt keeps the path clear, as nothing else is in the scene.
        Step(20);
        Assert.False(bullet.destroyed);
        Assert.True(bullet.transform.position.Y > 0f);
        Step(20);
        Assert.True(bullet.destroyed);
    }

    [Fact]
    public void A_watcher_on_the_bullet_hears_each_strike_after_the_receivers_on_a_target_or_on_bare_scenery()
    {
        var (receiver, _) = Target(new Vector3(0, 1, -40));
        Scenery.Sphere(new Vector3(5, 1, -20), 0.5f, "Rock");
        var template = BulletTemplate();
        template.AddComponent<StrikeWatcher>().receiver = receiver;

        var atTarget = EngineObject.Instantiate(template, new Vector3(0, 1, 0), Quaternion.Identity).GetComponent<StrikeWatcher>()!;
        var atRock = EngineObject.Instantiate(template, new Vector3(5, 1, 0), Quaternion.Identity).GetComponent<StrikeWatcher>()!;
        atTarget.gameObject.SetActive(true);
        atRock.gameObject.SetActive(true);
        Step(30);

        // A count of 1 shows that the receiver's OnHit had already run when the watcher was told;
        // the other order would record 0.
        Assert.Equal([("Body", 1)], atTarget.heard);
        // The rock stands nearer, so its strike comes before the target is hit.
        Assert.Equal([("Rock", 0)], atRock.heard);
    }

    /// <summary>
    /// The collider and receiver go on a child and the sink on its parent, so a test can tell a
    /// direct hit from a message passed up.
    /// </summary>
    private static (CountingReceiver Receiver, DamageSink Sink) Target(Vector3 position)
    {
        var animal = new GameObject("Deer");
        animal.transform.position = position;
        var sink = animal.AddComponent<DamageSink>();
        var body = new GameObject("Body", animal.transform);
        body.AddComponent<BoxCollider>();
        return (body.AddComponent<CountingReceiver>(), sink);
    }

    /// <summary>A template kept inactive, as scenes keep them, carrying a collider of its own.</summary>
    private static GameObject BulletTemplate()
    {
        var template = new GameObject("Bullet");
        template.AddComponent<SphereCollider>().radius = 0.05f;
        template.AddComponent<Bullet>().speed = 200f;
        template.SetActive(false);
        return template;
    }
}
