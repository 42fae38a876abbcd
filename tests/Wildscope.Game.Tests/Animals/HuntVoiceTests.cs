/*
 * Checks that a charging wolf's roar is placed by the wolf's position relative to the camera,
 * first across the valley and then close behind the player.
 */
using Wildscope.Animals;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Animals;

public class HuntVoiceTests
{
    [Fact]
    public void A_charging_predators_roar_is_heard_from_where_it_is_and_follows_it()
    {
        using var game = Play.Hunt(new Seeds().Species(1).Level(3));
        var wolf = GameObject.FindObjectsOfType<PredatorAttack>().Single();
        wolf.isCharging = true;
        game.StepUntil(() => game.Speaker.Voices.Any(v => v.Clip.name == "WolfCharge"), 60);
        // The wait's result is not checked, but Single fails if no roar, or more than one, is
        // playing.
        var roar = game.Speaker.Voices.Single(v => v.Clip.name == "WolfCharge");
        var expected = AudioListener.PlaceOf(wolf.transform.position, 8f, 400f);

        Assert.Equal(AudioBus.Effects, roar.Bus);
        Assert.Equal(expected.Pan, roar.Place!.Value.Pan, 2);
        Assert.Equal(expected.Gain, roar.Place.Value.Gain, 3);
        Assert.True(expected.Gain < 0.5f, $"a wolf across the valley at full level ({expected.Gain})");

        // Carried behind the player's left shoulder, it is heard there.
        var ears = Camera.main!.transform;
        // Six units left and six back put the wolf about 8.5 units away, near enough for almost
        // full gain, with the pan clearly to the left.
        wolf.transform.position = ears.position - ears.right * 6f + -ears.forward * 6f;
        game.Step();
        var behind = game.Speaker.Voices.Single(v => v.Clip.name == "WolfCharge").Place!.Value;
        Assert.True(behind.Pan < -0.6f, $"pan {behind.Pan}");
        Assert.True(behind.Gain > 0.9f, $"gain {behind.Gain}");
    }
}
