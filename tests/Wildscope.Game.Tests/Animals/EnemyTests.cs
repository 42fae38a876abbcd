/*
 * Checks how a roaming animal chooses its target and how it falls, on flat ground in an otherwise
 * empty game. Each test places one animal, steps frames and reads its fields.
 */
using System.Numerics;
using Wildscope.Animals;
using Wildscope.Automation;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Animals;

public class EnemyTests
{
    [Fact]
    public void On_its_first_frame_an_animal_picks_a_point_in_the_square_round_the_origin_and_a_state()
    {
        using var game = Ground();
        var animal = Animal(new Vector3(300f, 0f, -250f));
        Assert.Equal(0f, animal.timethink);

        game.Step();

        var target = animal.targetPosition;
        // The animal stands at x 300 with a patrol distance of 40, so a target within 40 of zero
        // proves that the square is centred on the origin and not on the animal.
        Assert.InRange(target.X, -animal.PatolDistance, animal.PatolDistance);
        Assert.InRange(target.Z, -animal.PatolDistance, animal.PatolDistance);
        Assert.Equal(animal.transform.position.Y, target.Y, 3);
        Assert.InRange(animal.timethink, animal.AiDelayMin, animal.AiDelayMax);
        Assert.InRange(animal.state, 0, 1);
    }

    [Theory]
    [InlineData("walking", 0)]
    [InlineData("standing", 1)]
    public void An_airborne_animal_falls_and_keeps_its_fall_factor_once_it_lands(string label, int state)
    {
        using var game = Ground();
        var animal = Animal(new Vector3(0f, 6f, 0f));
        // The first frame makes the animal's own pick. The state is then forced, with a think time
        // of 100 so that no new pick replaces it during the test.
        game.Step();
        (animal.state, animal.timethink) = (state, 100f);
        var fall = animal.fallvelocity;
        Assert.True(fall < 0f, label);

        game.Step(dt: 0.05f);
        // One frame of 0.05 s at 90 per second squared lowers the factor by 4.5.
        Assert.Equal(fall - 90f * 0.05f, animal.fallvelocity, 3);
        Assert.True(game.StepUntil(() => animal.isGrounded, 120), $"{label}: it should land");
        var landed = animal.fallvelocity;
        game.Step(30);

        // Landing does not reset the factor: it holds its last value through 30 further frames.
        Assert.Equal(landed, animal.fallvelocity);
        Assert.InRange(animal.transform.position.Y, -0.01f, 0.05f);
    }

    private static HeadlessGame Ground()
    {
        var game = Play.Empty();
        TestScenes.FlatGround(16, 50f, -400f);
        return game;
    }

    // No animation player: moving needs none.
    private static Enemy Animal(Vector3 position)
    {
        var animal = GameObject.Create("Roamer", position);
        animal.AddComponent<CharacterController>(c =>
        {
            c.radius = 0.3f;
            c.height = 1.2f;
            c.center = new Vector3(0f, 0.6f, 0f);
        });
        return animal.AddComponent<Enemy>(e => e.PatolDistance = 40f);
    }
}
