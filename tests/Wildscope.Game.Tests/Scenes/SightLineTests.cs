using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Scenes;

/// <summary>
/// From every level's start on the stand, in the species' habitat, no tree, rock or prop stands
/// between the eye and the herd. The ground itself is left out: the valley's shape is the same in
/// every habitat, and its folds may hide a spot for a while as an animal walks through them.
/// </summary>
public class SightLineTests
{
    public static TheoryData<int> AllSpecies => new(Enumerable.Range(1, 10));

    [Theory]
    [MemberData(nameof(AllSpecies))]
    public void Every_start_sees_the_targets_spawn_points_the_walk_circuit_and_the_escape(int species)
    {
        using var game = Play.Hunt(new Seeds().Species(species).Level(0));
        var starts = game.Find("PlayerPositions")!.transform.children.Select(t => t.position).ToList();
        var eye = Camera.main!.transform.position - starts[0];
        var group = game.Find(AnimalCatalog.Get((AnimalKind)species).DisplayName + "s")!.transform;
        List<(string Name, Vector3 At)> marks =
        [
            .. group.children.Select(t => (t.gameObject.name, t.position)),
            .. game.Find("WalkPoints")!.transform.children.Select(t => (t.gameObject.name, t.position)),
            ("Waypoint0", game.Find("Waypoint0")!.transform.position),
        ];
        var scenery = ~((1 << Layers.Animal) | (1 << Layers.Player) | (1 << Layers.Projectile) | (1 << Layers.Weapon) | (1 << LayerMask.Terrain));

        var blocked = new List<string>();
        for (var level = 0; level < starts.Count; level++)
        {
            var from = starts[level] + eye;
            foreach (var (name, at) in marks)
            {
                var to = at + Vector3.UnitY * 0.8f;
                var distance = Vector3.Distance(from, to);
                if (Physics.Raycast(from, (to - from) / distance, out var hit, distance - 1f, scenery))
                {
                    blocked.Add($"level {level} to {name}: {hit.collider!.gameObject.name} at {hit.distance:0} m");
                }
            }
        }

        Assert.True(blocked.Count == 0, $"{Habitats.For(species).Name}: " + string.Join("; ", blocked));
        Assert.Empty(game.Errors);
    }
}
