/*
 * Moves a bullet by hand and counts the puffs its child trail leaves behind. Each case gives the
 * distance per frame and the expected count at a spacing of 0.2 m.
 */
using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

public class BulletTrailTests
{
    /// <summary>
    /// 10 m at 0.2 m makes 50 puffs. Three moves of 0.08 m add up to 0.24 m and one puff, so
    /// distance must carry over between frames. 1000 m would need 5000 and stops at 400.
    /// </summary>
    [Theory]
    [InlineData("a long frame's flight is laid evenly", new[] { 10f }, 50)]
    [InlineData("a bullet at rest leaves nothing", new[] { 0f, 0f }, 0)]
    [InlineData("short steps add up to one puff", new[] { 0.08f, 0.08f, 0.08f }, 1)]
    [InlineData("one huge jump is capped", new[] { 1000f }, 400)]
    public void The_trail_lays_puffs_along_the_whole_stretch_the_bullet_covered(string label, float[] moves, int expected)
    {
        using var game = Play.Empty();
        var bullet = GameObject.Create("Bullet", Vector3.Zero);
        var trail = new GameObject("Trail", bullet.transform);
        // The effect emits nothing itself and its puffs neither move nor expire, so what is
        // counted is the trail's work. Its limit of 1000 lies above 400, so the cap seen is not
        // the effect's.
        var effect = trail.AddComponent<ParticleEffect>(p =>
        {
            p.playOnAwake = false;
            p.burstCount = 0;
            p.startLifetime = 100f;
            p.startSpeed = 0f;
            p.gravityModifier = 0f;
            p.randomness = 0f;
            p.maxParticles = 1000;
        });
        trail.AddComponent<BulletTrail>(t => t.spacing = 0.2f);
        game.Step();

        var travelled = 0f;
        foreach (var move in moves)
        {
            travelled += move;
            bullet.transform.position = new Vector3(0f, 0f, -travelled);
            game.Step();
        }

        Assert.True(effect.particleCount == expected, $"{label}: {effect.particleCount} puffs");
        Assert.Equal(new Vector3(0f, 0f, -travelled), trail.transform.position);
        var along = effect.particles.ToArray().Select(p => -p.position.Z).Order().ToArray();
        // With fewer than two puffs there are no gaps, and Max would throw on the empty sequence.
        if (along.Length > 1)
        {
            var gaps = along.Zip(along.Skip(1), (a, b) => b - a);
            Assert.True(gaps.Max() - gaps.Min() < 0.01f, $"{label}: uneven gaps");
            Assert.True(MathF.Abs(along[^1] - travelled) < 0.01f, $"{label}: the newest puff is not at the bullet");
        }
    }
}
