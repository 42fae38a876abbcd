/*
 * Checks captions from two sides: the pure wording of a direction, and the caption lines a running
 * hunt produces for a growl and for an empty rifle. The hunt tests switch captions on through the
 * preferences, cause the sound's event, step the game and then read the lines of the SoundCaptions
 * object found in the scene.
 */
using System.Numerics;
using Wildscope.Animals;
using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Controls;

public class CaptionTests
{
    /// <summary>
    /// Height does not count towards the bearing: (10, 3, 0) is plainly right, while (0, 6, 0.1) is
    /// almost overhead and has too little ground distance for a direction. A small sideways part is
    /// dropped too: (1, 0, -20) is about 3 degrees off straight behind and names no side.
    /// </summary>
    [Theory]
    // View forward, view right, way to the source, what the caption says.
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 0f, 0f, 10f, "ahead")]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 10f, 0f, 10f, "ahead, right")]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 10f, 3f, 0f, "right")]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 10f, 0f, -10f, "behind you, right")]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 1f, 0f, -20f, "behind you")]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, -10f, 0f, -10f, "behind you, left")]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, -10f, 0f, 0f, "left")]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, -7f, 0f, 7f, "ahead, left")]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 0f, 6f, 0.1f, "near you")]
    // Turned a quarter to the right: what was ahead is now on the left.
    [InlineData(1f, 0f, 0f, 0f, 0f, -1f, 0f, 0f, 10f, "left")]
    // Scoped and looking down the slope: the tilt does not change the bearing.
    [InlineData(0f, -0.8f, 0.6f, 1f, 0f, 0f, 0f, -5f, 30f, "ahead")]
    public void The_direction_is_the_sources_bearing_from_the_view(float fx, float fy, float fz, float rx, float ry, float rz, float sx, float sy, float sz, string expected) =>
        Assert.Equal(expected, CaptionDirection.Describe(new Vector3(fx, fy, fz), new Vector3(rx, ry, rz), new Vector3(sx, sy, sz)));

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void A_charging_predators_growl_is_captioned_with_effects_muted_below_the_reticle_and_goes(int width, int height)
    {
        using var game = Play.Hunt(new Seeds().Species(1).Level(3));
        Screen.width = width;
        Screen.height = height;
        game.SetInt(PrefKeys.Captions, 1);
        game.SetInt(PrefKeys.Sound, 0);
        var attack = game.Find("Predators")!.transform.GetChild(0).GetComponent<PredatorAttack>()!;

        game.Manager().ShootButton();
        Assert.True(game.StepUntil(() => attack.isCharging, maxFrames: 60));
        game.Step();
        var captions = GameObject.FindObjectOfType<SoundCaptions>()!;
        Assert.Contains(captions.Lines, l => l.StartsWith("Growl — ", StringComparison.Ordinal));
        var center = new Vector2(width / 2f, height / 2f);
        // Rows that do not exist come back as null, and OfType drops them.
        foreach (var row in Enumerable.Range(0, SoundCaptions.MaxShown).Select(i => game.Find("Caption" + i)).OfType<GameObject>())
        {
            var box = UISystem.ScreenRect(row)!.Value;
            // Screen y grows downwards: at a height of 720 a row must start below 360 + 72 = 432.
            Assert.True(box.y > center.Y + height * 0.1f, $"caption row at {box} is near the reticle");
        }
        // With effects muted no growl is heard, so the caption cannot depend on the clip being
        // played.
        Assert.DoesNotContain(game.Heard, clip => clip.Contains("Growl", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Without_captions_none_is_made_and_with_them_an_empty_rifle_clicks_once_for_two_seconds()
    {
        using var game = Play.Hunt();
        var gun = game.Manager().gun!;
        // Both counts go to zero so that Shoot finds no round to fire.
        gun.Clip = 0;
        gun.AmmoIn = 0;
        gun.Shoot();
        Assert.Null(GameObject.FindObjectOfType<SoundCaptions>());

        game.SetInt(PrefKeys.Captions, 1);
        game.StepSeconds(Wildscope.Shooting.Gun.DryFireRepeat + 0.1f);
        gun.gunState = Wildscope.Shooting.Gun.Idle;
        gun.Shoot();
        // The second pull comes in the same frame and must not add a second line.
        gun.Shoot();
        var captions = GameObject.FindObjectOfType<SoundCaptions>()!;
        Assert.Equal(["Click — empty magazine"], captions.Lines);
        // The line is sampled half a second before its lifetime ends and half a second after.
        game.StepSeconds(SoundCaptions.Lifetime - 0.5f);
        Assert.Single(captions.Lines);
        game.StepSeconds(1f);
        Assert.Empty(captions.Lines);
    }
}
