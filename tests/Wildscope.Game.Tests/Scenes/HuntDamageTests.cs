using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Scenes;

/// <summary>
/// The hunt's damage values make the curve of the game: the first rifle drops a deer with one body
/// hit, a head hit kills any species with any rifle, and the bigger, dangerous species need the head
/// or a better rifle. Each row strikes live targets of the real hunt through their real hit areas
/// with a round of each rifle, in store order, and counts the hits to the kill.
/// </summary>
public class HuntDamageTests
{
    public enum Zone
    {
        Body,
        Head,
        Leg,
    }

    [Theory]
    [InlineData(AnimalKind.Deer, Zone.Body, "1 1 1 1 1 1")]
    [InlineData(AnimalKind.Deer, Zone.Leg, "2 2 2 2 1 1")]
    [InlineData(AnimalKind.Wolf, Zone.Body, "1 1 1 1 1 1")]
    [InlineData(AnimalKind.Cheetah, Zone.Body, "1 1 1 1 1 1")]
    [InlineData(AnimalKind.Gorilla, Zone.Body, "2 2 2 1 1 1")]
    [InlineData(AnimalKind.Tiger, Zone.Body, "2 2 2 1 1 1")]
    [InlineData(AnimalKind.Lion, Zone.Body, "2 2 2 2 1 1")]
    [InlineData(AnimalKind.Bear, Zone.Body, "2 2 2 2 1 1")]
    [InlineData(AnimalKind.Buffalo, Zone.Body, "2 2 2 2 1 1")]
    [InlineData(AnimalKind.Rhino, Zone.Body, "2 2 2 2 1 1")]
    [InlineData(AnimalKind.Rhino, Zone.Leg, "4 4 3 3 2 2")]
    [InlineData(AnimalKind.Deer, Zone.Head, "1 1 1 1 1 1")]
    [InlineData(AnimalKind.Hyena, Zone.Head, "1 1 1 1 1 1")]
    [InlineData(AnimalKind.Bear, Zone.Head, "1 1 1 1 1 1")]
    [InlineData(AnimalKind.Rhino, Zone.Head, "1 1 1 1 1 1")]
    public void Hits_to_kill_by_species_zone_and_rifle(AnimalKind species, Zone zone, string hitsByRifle)
    {
        // The last mission wakes nine targets, one for each rifle and to spare.
        using var game = Play.Hunt(new Seeds().Species((int)species).Level(9));
        var targets = GameObject.FindObjectsOfType<DamageManager>().Where(d => d.isTarget).ToList();
        Assert.True(targets.Count >= RifleCatalog.All.Count, "one live target for each rifle");

        var hits = RifleCatalog.All.Select((rifle, i) => HitsToKill(targets[i], zone, rifle.Damage));

        Assert.Equal(hitsByRifle, string.Join(' ', hits));
    }

    /// <summary>Strikes the zone with rounds of this damage, through a ray cast onto its box as a bullet would, until the animal dies; the strikes it took.</summary>
    private static int HitsToKill(DamageManager animal, Zone zone, int damage)
    {
        var box = Area(animal, zone).GetComponent<BoxCollider>()!;
        var side = Vector3.Transform(Vector3.UnitX, animal.transform.rotation);
        // Low on a leg, under the trunk's box.
        var aim = zone == Zone.Leg ? box.bounds.center with { Y = box.bounds.min.Y + box.bounds.size.Y * 0.15f } : box.bounds.center;
        var origin = aim + side * 3f;
        Assert.True(Physics.Raycast(origin, -side, out var hit, 6f, 1 << Layers.Animal), $"a ray from the side should strike the {zone}");
        // From the near side a leg's twin may take the ray: the same kind of area either way.
        var area = hit.collider.GetComponent<AnimalHitArea>()!;
        Assert.Equal(Area(animal, zone).GetType(), area.GetType());
        Assert.Same(animal, area.damageManage);
        var round = new GameObject("Round");
        round.SetActive(false);
        var bullet = round.AddComponent<Bullet>(b => b.Damage = damage);
        var strikes = 0;
        while (animal.hp > 0 && strikes < 10)
        {
            area.OnHit(hit, bullet);
            strikes++;
        }
        return strikes;
    }

    private static AnimalHitArea Area(DamageManager animal, Zone zone) => zone switch
    {
        Zone.Head => animal.GetComponentInChildren<Hit_Head>()!,
        Zone.Leg => animal.GetComponentInChildren<Hit_Box>()!,
        _ => animal.GetComponentsInChildren<Hit_Body>().First(b => b.gameObject.name == AnimalModel.BodyHit),
    };
}
