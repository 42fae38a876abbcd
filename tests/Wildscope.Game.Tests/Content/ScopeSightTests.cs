/*
 * Works out by geometry, without drawing anything, what the player can see from the hunting stand.
 * One test turns each species' built height into screen pixels at the average distance to the walk
 * points. The other follows straight lines from each start to each walk point and checks their
 * height where they cross the stand's front.
 */
using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Scenes.Hunt;
using Xunit.Abstractions;

namespace Wildscope.Game.Tests.Content;

/// <summary>What the player sees of the animals from the stand: how tall through the scope, and that nothing of the stand is in the way.</summary>
public class ScopeSightTests(ITestOutputHelper output) : ContentTest
{
    private const int WindowHeight = 720;

    private const float MinimumPixels = 60f;

    [Fact]
    public void Every_species_stands_tall_enough_in_the_starting_rifle_at_top_zoom()
    {
        var world = HuntingWorld.Build();
        var routes = HuntRoutes.Build(world);
        var start = routes.Starts[0].transform.position;
        var range = routes.WalkPoints.transform.children.Average(p => Vector3.Distance(p.position, start));
        var fov = RifleCatalog.Get(0).ZoomFovs.Min();
        // The view covers 2 * range * tan(fov / 2) metres in height. At 100 m and 10 degrees that
        // is about 17.5 m, so an animal 1.5 m tall fills 1.5 / 17.5 * 720, or about 62 pixels.
        var metresOnScreen = 2f * (float)range * MathF.Tan(fov * 0.5f * Mathf.Deg2Rad);

        var shortest = new List<string>();
        foreach (var number in Enumerable.Range(1, 10))
        {
            var species = (AnimalKind)number;
            var heights = WorldVertices(AnimalFactory.Build(species)).Select(v => v.Y).ToArray();
            var pixels = (heights.Max() - heights.Min()) / metresOnScreen * WindowHeight;
            output.WriteLine($"{species}: {pixels:F0} px at {range:F0} m through {fov}°");
            // Species that fall short are gathered first, so one failure names them all.
            if (pixels < MinimumPixels)
            {
                shortest.Add($"{species} {pixels:F0} px");
            }
        }
        Assert.True(shortest.Count == 0, string.Join(", ", shortest));
    }

    [Fact]
    public void The_stands_front_stays_under_the_line_of_sight_from_every_start_to_every_walk_point()
    {
        var world = HuntingWorld.Build();
        var routes = HuntRoutes.Build(world);
        var front = HuntingWorld.PlayerCenter.Y + HuntingStand.DeckMin.Y;
        var top = world.PlayerPosition.Y + 0.1f + HuntingStand.FrontHeight + 0.05f;

        foreach (var start in routes.Starts)
        {
            var eye = start.transform.position + Vector3.UnitY * HuntPlayerRig.LookHeight;
            foreach (var point in routes.WalkPoints.transform.children)
            {
                // The low line: to an animal's belly, half a metre over the ground.
                var target = point.position + Vector3.UnitY * 0.5f;
                // The share of the way from eye to target at which the line crosses the front.
                // With the eye at Z 0, the front at -2 and the target at -100 it is 0.02, so the
                // line has dropped by only 2 percent of the height difference there.
                var t = (front - eye.Z) / (target.Z - eye.Z);
                var height = eye.Y + (target.Y - eye.Y) * t;
                Assert.True(height > top, $"{start.name} to {point.name} passes {height - top:F2} m under the front's top");
            }
        }
    }
}
