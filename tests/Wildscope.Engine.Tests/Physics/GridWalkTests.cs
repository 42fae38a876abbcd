/*
 * Checks the order in which GridWalk visits the cells of a flat x/z grid, and the distances at
 * which it enters and leaves them. Walk builds a walk from a ray, records the current cell and
 * steps on, so a whole path can be compared as one string. The second test reads Enter and Leave
 * directly on a grid that starts away from zero.
 */
using System.Numerics;

namespace Wildscope.Engine.Tests.Physics;

public class GridWalkTests
{
    /// <summary>
    /// For the shallow diagonal, from (0.1, 0.1) x reaches 1 after 0.45 of the direction's length,
    /// z reaches 1 after 0.9 and x reaches 2 after 0.95, which gives 1,0 then 1,1 then 2,1.
    /// </summary>
    [Theory]
    [InlineData("along +x", 0.5f, 0.5f, 1f, 0f, "0,0 1,0 2,0 3,0")]
    [InlineData("along -z", 0.5f, 0.5f, 0f, -1f, "0,0 0,-1 0,-2 0,-3")]
    [InlineData("shallow diagonal crosses x twice as often", 0.1f, 0.1f, 2f, 1f, "0,0 1,0 1,1 2,1")]
    [InlineData("through a corner, z first on a tie", 0.5f, 0.5f, 1f, 1f, "0,0 0,1 1,1 1,2")]
    [InlineData("backwards from inside a cell", 2.5f, 1.5f, -1f, -1f, "2,1 2,0 1,0 1,-1")]
    public void A_ray_visits_the_cells_it_crosses_in_order(string label, float x, float z, float dx, float dz, string expected)
    {
        var cells = Walk(0f, 0f, 1f, new Vector3(x, 0f, z), new Vector3(dx, 0f, dz), 4);

        Assert.True(cells == expected, $"{label}: visited {cells}");
    }

    [Fact]
    public void An_offset_grid_of_wider_cells_counts_its_cells_from_its_own_corner()
    {
        // Cells 2 m wide with cell (0, 0) from (10, -4): a ray from (11, 0, -3) going +x enters cell 1 at x = 12.
        var origin = new Vector3(11f, 0f, -3f);
        var direction = Vector3.UnitX;
        var walk = new GridWalk(10f, -4f, 2f, origin, direction, Inverse(direction), 0, 0, 0f);

        Assert.Equal(1f, walk.Leave);
        walk.Step();
        // Cell 1 spans x from 12 to 14, which is 1 to 3 units along the ray from x = 11.
        Assert.Equal((1, 0, 1f, 3f), (walk.X, walk.Z, walk.Enter, walk.Leave));
    }

    private static string Walk(float gridX, float gridZ, float cellSize, Vector3 origin, Vector3 direction, int cells)
    {
        direction = Vector3.Normalize(direction);
        var walk = new GridWalk(gridX, gridZ, cellSize, origin, direction, Inverse(direction),
            (int)MathF.Floor((origin.X - gridX) / cellSize), (int)MathF.Floor((origin.Z - gridZ) / cellSize), 0f);
        var visited = new List<string>();
        for (var i = 0; i < cells; i++)
        {
            visited.Add($"{walk.X},{walk.Z}");
            walk.Step();
        }
        return string.Join(' ', visited);
    }

    /// <summary>
    /// A zero component becomes infinity, since float division does not throw.
    /// </summary>
    private static Vector3 Inverse(Vector3 d) => new(1f / d.X, 1f / d.Y, 1f / d.Z);
}
