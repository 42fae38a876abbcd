/*
 * Advances particle effects and reads their particles back to check motion, size, emission counts,
 * drift and self-removal. Time passes in two ways: Step runs engine frames, while Simulate
 * advances one effect by the seconds it is given. Effects are configured in the callback passed to
 * AddComponent, with randomness at zero wherever a particle's exact values are compared.
 */
using System.Numerics;

namespace Wildscope.Engine.Tests.Rendering;

public class ParticleEffectTests : EngineTest
{
    [Fact]
    public void Simulate_moves_an_effect_and_its_children_on_real_time_while_the_game_is_frozen_then_it_removes_itself()
    {
        var root = new GameObject("Blood");
        var effect = root.AddComponent<ParticleEffect>(Spray);
        var spark = new GameObject("Sparks", root.transform).AddComponent<ParticleEffect>(Spray);
        Step();
        var start = effect.particles[0].position;

        // The scale stays at zero from here on, so any later movement comes from Simulate and not
        // from the frames.
        Time.timeScale = 0f;
        Step(30);
        Assert.Equal(start, effect.particles[0].position);
        Assert.Equal(20, effect.particleCount);

        for (var i = 0; i < 30; i++)
        {
            effect.Simulate(Time.unscaledDeltaTime, withChildren: true, restart: false);
            Step();
        }
        // Thirty calls of 1/60 s add 0.5 s to the 1/60 s of the first Step, giving an age of about
        // 0.517 s, some 2.58 m of travel along negative Z and a fall of about 1.31 m.
        var p = effect.particles[0];
        Assert.Equal(0.5f + 1f / 60f, p.age, 3);
        Assert.Equal(-5f * p.age, p.position.Z, 1);
        Assert.InRange(p.position.Y, -0.5f * 9.81f * p.age * p.age - 0.1f, -0.5f * 9.81f * p.age * p.age + 0.1f);
        Assert.Equal(p.age, spark.particles[0].age, 3);
        // With a lifetime of 1 s the age is also the fraction of life spent, so the size is about
        // 0.2 - 0.15 * 0.517 = 0.122.
        Assert.Equal(Mathf.Lerp(0.2f, 0.05f, p.age), p.size, 3);
        Assert.True(p.color.a < 0.6f);

        // This takes the age to about 1.52 s, past the lifetime. The effect stops at once, but its
        // object is destroyed only by the next Step.
        effect.Simulate(1f, withChildren: false, restart: false);
        Assert.False(effect.isPlaying);
        Step();
        Assert.True(root.destroyed);
    }

    [Fact]
    public void A_steady_rate_emits_through_its_run_and_a_restart_begins_from_nothing()
    {
        var effect = new GameObject("Smoke").AddComponent<ParticleEffect>(e =>
        {
            e.playOnAwake = false;
            e.burstCount = 0;
            e.emissionRate = 50f;
            e.duration = 1f;
            e.startLifetime = 10f;
        });
        Step(10);
        Assert.Equal(0, effect.particleCount);

        effect.Simulate(0.5f);
        Assert.Equal(25, effect.particleCount);
        // Emission ends at the 1 s duration, so the total is 50 * 1 and not 50 * 2.5. The 10 s
        // lifetime keeps those particles alive, hence playing without emitting.
        effect.Simulate(2f, restart: false);
        Assert.Equal(50, effect.particleCount);
        Assert.False(effect.isEmitting);
        Assert.True(effect.isPlaying);

        // Only the new run counts after a restart: 0.2 s at 50 per second gives 10, where carrying
        // on would have left 50.
        effect.Simulate(0.2f, restart: true);
        Assert.Equal(10, effect.particleCount);
    }

    [Theory]
    [InlineData("still air, not carried: it stays where it was born", 0f, false, 0f, 0f)]
    [InlineData("a wind with drag: it drifts off downwind", 4f, false, 0f, 1f)]
    [InlineData("carried: it moves as far as the object did", 0f, true, 3f, 0f)]
    [InlineData("carried in a wind: both at once", 4f, true, 3f, 1f)]
    public void A_particle_drifts_with_the_air_and_is_carried_by_an_object_that_follows(string label, float wind, bool follows, float carried, float drifted)
    {
        var host = new GameObject("Host");
        var effect = host.AddComponent<ParticleEffect>(e =>
        {
            e.burstCount = 1;
            e.startSpeed = 0f;
            e.gravityModifier = 0f;
            e.startLifetime = 10f;
            e.randomness = 0f;
            e.drag = 3f;
            e.airVelocity = new Vector3(wind, 0f, 0f);
            e.followsObject = follows;
        });
        Step();
        // The burst comes out in the Step above, so the birthplace is read before the host moves.
        // With no start speed and no gravity, only the air and the host can shift the particle.
        var born = effect.particles[0].position;

        // Half a second: a 4 m/s wind with a drag of 3 per second takes a still particle about a metre.
        host.transform.position = new Vector3(0f, 0f, 3f);
        Step(30);

        var moved = effect.particles[0].position - born;
        Assert.True(MathF.Abs(moved.Z - carried) < 1e-3f, $"{label}: carried {moved.Z}");
        Assert.True(MathF.Abs(moved.X - drifted) < 0.1f, $"{label}: drifted {moved.X}");
        Assert.True(wind == 0f || effect.particles[0].velocity.X is > 0f and <= 4f, $"{label}: the air's pull goes no faster than the air");
    }

    private static void Spray(ParticleEffect e)
    {
        e.burstCount = 20;
        e.startSpeed = 5f;
        e.spreadAngle = 0f;
        e.startLifetime = 1f;
        e.randomness = 0f;
        e.startSize = 0.2f;
        e.endSize = 0.05f;
        e.stopAction = ParticleEffectStopAction.Destroy;
    }
}
