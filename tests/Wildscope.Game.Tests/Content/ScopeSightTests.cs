using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Scenes.Hunt;
using Xunit.Abstractions;

namespace Wildscope.Game.Tests.Content;

/// <summary>How tall each species stands in the starting rifle's scope at its first mission's range.</summary>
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
        var metresOnScreen = 2f * (float)range * MathF.Tan(fov * 0.5f * Mathf.Deg2Rad);

        var shortest = new List<string>();
        foreach (var number in Enumerable.Range(1, 10))
        {
            var species = (AnimalKind)number;
            var heights = WorldVertices(AnimalFactory.Build(species)).Select(v => v.Y).ToArray();
            var pixels = (heights.Max() - heights.Min()) / metresOnScreen * WindowHeight;
            output.WriteLine($"{species}: {pixels:F0} px at {range:F0} m through {fov}°");
            if (pixels < MinimumPixels)
            {
                shortest.Add($"{species} {pixels:F0} px");
            }
        }
        Assert.True(shortest.Count == 0, string.Join(", ", shortest));
    }
}
