/*
 * Measures how far a particle effect's own time advances in one 0.05 s frame at several time
 * scales, for the effect carrying the component and for a child effect without it.
 */
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

public class RealTimeEffectTests
{
    /// <summary>
    /// The share is the advance divided by 0.05 s. At scale 0.2 the engine adds 0.01 s and real
    /// time 0.05 s, 1.2 shares in all; exactly 0.5 already counts as left to the engine.
    /// </summary>
    [Theory]
    [InlineData("frozen: real time alone", 0f, 1f)]
    [InlineData("slowed: real time on top of the engine's slowed advance", 0.2f, 1.2f)]
    [InlineData("half speed: left to the engine", 0.5f, 0.5f)]
    [InlineData("normal speed: left to the engine", 1f, 1f)]
    public void An_effect_keeps_moving_on_real_time_below_half_speed_with_the_effects_under_it(string label, float scale, float share)
    {
        using var game = Play.Empty();
        var effect = Looping("Effect", null);
        var below = Looping("Below", effect.transform);
        effect.gameObject.AddComponent<IgnoreTimescaleParticle>();
        game.Step();
        var (before, belowBefore) = (effect.time, below.time);

        Time.timeScale = scale;
        game.Step(dt: 0.05f);

        Assert.True(Math.Abs(effect.time - before - share * 0.05f) < 1e-4f, $"{label}: {effect.time - before}");
        Assert.True(Math.Abs(below.time - belowBefore - share * 0.05f) < 1e-4f, $"{label}: the effect below");
    }

    private static ParticleEffect Looping(string name, Transform? parent) =>
        new GameObject(name, parent).AddComponent<ParticleEffect>(p =>
        {
            // The long duration keeps the effect's time from wrapping during the measurement.
            p.loop = true;
            p.duration = 100f;
        });
}
