/*
 * Plays a seeded hunt headless and checks that shadows travel with their parent objects. Start
 * positions are recorded after five steps, the game runs for four seconds, and each active shadow
 * is then compared with its parent and with the terrain hit by a ray cast straight down.
 */
using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Content;

public class GroundShadowTests
{
    [Fact]
    public void Each_animals_shadow_follows_it_across_the_valley_lying_on_the_ground_under_it()
    {
        using var game = Play.Hunt(new Seeds().Level(3));
        game.Step(5);
        var shadows = GameObject.FindObjectsOfType<GroundShadow>();
        Assert.NotEmpty(shadows);
        var starts = shadows.ToDictionary(s => s, s => s.transform.position);

        game.StepSeconds(4f);

        // One shadow must have moved, or the checks below could pass with every animal standing
        // still.
        Assert.Contains(shadows, s => Vector3.Distance(starts[s], s.transform.position) > 0.5f);
        foreach (var shadow in shadows.Where(s => s.isActiveAndEnabled))
        {
            var owner = shadow.transform.parent!.position;
            var at = shadow.transform.position;
            Assert.True(Physics.Raycast(at + Vector3.UnitY * 3f, -Vector3.UnitY, out var ground, 10f, 1 << LayerMask.Terrain));
            Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(owner.X, owner.Z)) < 0.1f, "left behind its animal");
            Assert.InRange(at.Y - ground.point.Y, 0.03f, 0.12f);
            Assert.True(Vector3.Dot(shadow.transform.up, ground.normal) > 0.99f, "not lying on the slope");
        }
    }
}
