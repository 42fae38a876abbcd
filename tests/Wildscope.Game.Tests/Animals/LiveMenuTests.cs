/*
 * Checks that the menu's scenery animals choose separate spots, walk there and settle. The last
 * test builds its own spot and animal to cover an arrival without a walk.
 */
using System.Numerics;
using Wildscope.Animals;
using Wildscope.Automation;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Animals;

public class LiveMenuTests
{
    [Fact]
    public void The_menu_animals_walk_to_their_spots_and_settle_with_the_arrival_clip()
    {
        using var game = Play.Menu();
        var animals = GameObject.FindObjectsOfType<LiveMenu>();
        Assert.Equal(3, animals.Length);

        // 1800 frames at 60 a second make the 30 s of the message.
        Assert.True(game.StepUntil(() => animals.All(a => a.isReached), 60 * 30), "every scenery animal should arrive within 30 s");
        Assert.All(animals, a => Assert.True(a.Anim!.IsPlaying(a.AnimationsName[1])));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void However_their_random_picks_fall_the_menu_animals_head_for_spots_of_their_own()
    {
        // Three picks from three spots nearly always collide: a handful of menus shows it.
        for (var menu = 0; menu < 8; menu++)
        {
            using var game = HeadlessGame.Start("MainMenu");
            game.Step(2);
            var animals = GameObject.FindObjectsOfType<LiveMenu>();
            // Both the chosen index and the agent's destination must differ, since distinct
            // indices alone would not prove that the animals head for different places.
            Assert.Equal(animals.Length, animals.Select(a => a.Index1).Distinct().Count());
            Assert.Equal(animals.Length, animals.Select(a => a.agent!.destination).Distinct().Count());
        }
    }

    [Fact]
    public void An_animal_already_at_its_spot_settles_on_the_first_frame()
    {
        using var game = HeadlessGame.Start("Splash");
        // The animal finds its spots as children of an object with this tag, so the container must
        // exist before the first frame.
        var container = new GameObject("Spots") { tag = "WalkPoint" };
        GameObject.Create("Spot", new Vector3(0.1f, 0f, 0f), container.transform);
        var animal = new GameObject("Fawn");
        // The spot is 0.1 away, well within this stopping distance of 1, so the animal counts as
        // arrived at once.
        animal.AddComponent<NavAgent>(a => a.stoppingDistance = 1f);
        var live = animal.AddComponent<LiveMenu>(l => l.AnimationsName = ["Walk", "Graze"]);
        game.Step();
        Assert.True(live.isReached);
    }
}
