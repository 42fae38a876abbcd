/*
 * Walks or stands for 180 frames on the player rig and counts the heard sounds whose names start
 * with "Step".
 */
using System.Numerics;

namespace Wildscope.Game.Tests.Shooting;

public class FootstepTests
{
    [Theory]
    [InlineData("walking with sound on", 1, true, true)]
    [InlineData("standing", 1, false, false)]
    [InlineData("walking with sound off", 0, true, false)]
    public void Steps_on_grass_sound_only_while_walking_with_sound_on(string label, int sound, bool walking, bool heard)
    {
        using var game = Play.Rig(new Seeds().Sound(sound));
        var motor = game.Motor();
        for (var frame = 0; frame < 180; frame++)
        {
            motor.Move(walking ? new Vector3(0f, 0f, 1f) : Vector3.Zero);
            game.Step();
        }

        var steps = game.Heard.Count(h => h.StartsWith("Step"));
        Assert.True(heard ? steps >= 3 : steps == 0, $"{label}: {steps} steps");
        // At least two different step sounds must occur; the silent cases pass through the second
        // condition.
        Assert.True(game.Heard.Where(h => h.StartsWith("Step")).Distinct().Count() > 1 || !heard, $"{label}: one step over and over");
    }
}
