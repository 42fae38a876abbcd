/*
 * Builds the terrain, the hunting world and the menu diorama in code and measures the result:
 * heights that repeat for a seed, a clear and level player area with hills around it, colliders
 * that stop rays, and a clearing without trees. Positions and meshes are read from the built
 * objects, and the terrain's height function serves as the reference for ground and spots.
 */
using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Content;

public class WorldTests : ContentTest
{
    [Fact]
    public void Terrain_heights_repeat_for_a_seed_and_differ_for_another()
    {
        var a = new Terrain(7, 3f, 40f);
        var b = new Terrain(7, 3f, 40f);
        var c = new Terrain(8, 3f, 40f);
        // The points run from (-300, 200) to (371.3, -245.9), so both signs of each coordinate are
        // sampled.
        var points = Enumerable.Range(0, 50).Select(i => (X: i * 13.7f - 300f, Z: i * -9.1f + 200f)).ToArray();

        Assert.All(points, p => Assert.Equal(a.HeightAt(p.X, p.Z), b.HeightAt(p.X, p.Z)));
        // One point that differs is enough, since two seeds may come close to each other in
        // places.
        Assert.Contains(points, p => MathF.Abs(a.HeightAt(p.X, p.Z) - c.HeightAt(p.X, p.Z)) > 0.1f);
    }

    [Fact]
    public void The_hunting_world_keeps_the_player_area_clear_and_level_and_walls_itself_in_with_hills()
    {
        var world = HuntingWorld.Build();
        var stand = world.PlayerPosition;

        Assert.NotEmpty(world.Trees);
        Assert.DoesNotContain(world.Trees, HuntingWorld.InPlayerArea);
        var scenery = world.Root.GetComponentsInChildren<MeshRenderer>().Where(r => r.transform.parent!.gameObject.name is "Trees" or "Rocks" or "Cover");
        foreach (var renderer in scenery)
        {
            // Vertices are local to their mesh, so each is moved into the world first. Testing
            // vertices rather than positions also catches a wide rock whose centre lies outside
            // the area.
            Assert.DoesNotContain(renderer.mesh!.vertices, v => HuntingWorld.InPlayerArea(renderer.transform.TransformPoint(v)));
        }
        // Steps of 0.5 radians give 13 directions. The near ring is centred on the player, the far
        // one on the world's origin.
        for (var angle = 0f; angle < MathF.Tau; angle += 0.5f)
        {
            var edge = world.Terrain.HeightAt(stand.X + MathF.Cos(angle) * 9f, stand.Z + MathF.Sin(angle) * 9f);
            Assert.InRange(edge, stand.Y - 0.3f, stand.Y + 0.3f);
            Assert.True(world.Terrain.HeightAt(MathF.Cos(angle) * 250f, MathF.Sin(angle) * 250f) > stand.Y + 15f, "the rim has a gap");
        }
        Assert.All(world.Root.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.mesh!.TriangleCount < 60_000, r.gameObject.name));
    }

    [Fact]
    public void The_hunting_world_stops_shots_at_the_ground_and_at_tree_trunks()
    {
        var world = HuntingWorld.Build();

        foreach (var (x, z) in new[] { (0f, 0f), (37.3f, -81.9f), (-120.5f, 64.2f), (HuntingWorld.PlayerCenter.X, HuntingWorld.PlayerCenter.Y) })
        {
            // The ray covers heights from 200 down to -200, and its mask lets nothing but the
            // terrain layer answer.
            Assert.True(Physics.Raycast(new Vector3(x, 200f, z), -Vector3.UnitY, out var ground, 400f, 1 << LayerMask.Terrain));
            Assert.InRange(ground.point.Y, world.Terrain.HeightAt(x, z) - 0.05f, world.Terrain.HeightAt(x, z) + 0.05f);
        }
        var tree = world.Trees[0] + Vector3.UnitY * 1.5f;
        Assert.True(Physics.Raycast(tree + Vector3.UnitX * 10f, -Vector3.UnitX, out var trunk, 20f, 1 << Layers.Vegetation));
        // The ray starts 10 from the tree's axis, so a hit at 9 to 10 means a trunk surface within
        // 1 of it.
        Assert.InRange(trunk.distance, 9f, 10f);
    }

    [Fact]
    public void The_hunting_world_is_the_same_on_every_build()
    {
        var first = HuntingWorld.Build().Trees.ToArray();
        Runtime.Reset();
        var second = HuntingWorld.Build().Trees.ToArray();

        Assert.Equal(first, second);
    }

    [Fact]
    public void The_menu_diorama_leaves_its_clearing_open_for_the_animals()
    {
        var diorama = MenuDiorama.Build();
        var trees = Find(diorama.Root.transform, "Trees")!.children;

        Assert.NotEmpty(trees);
        Assert.All(trees, t => Assert.True(new Vector2(t.position.X, t.position.Z).Length() > MenuDiorama.ClearingRadius));
        Assert.All(diorama.AnimalSpots, spot =>
        {
            Assert.True(new Vector2(spot.X, spot.Z).Length() < MenuDiorama.ClearingRadius);
            Assert.Equal(diorama.Terrain.HeightAt(spot.X, spot.Z), spot.Y);
        });
    }
}
