/*
 * Covers the frame time overlay from its readout to the ways it is switched on. ShowFPS and
 * fpsTrigger are first tested alone in an empty game, then in a real hunt, where the overlay
 * follows the stored setting and the taps go through the mission's own screen. StartHunt seeds
 * that setting before the scene starts.
 */
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Mission;

public class FrameTimeOverlayTests
{
    /// <summary>
    /// The first reading is a tenth of the real 16.7 ms, which gives 1.7 ms and 600 fps. By 300
    /// frames the smoothing has closed the gap.
    /// </summary>
    [Theory]
    [InlineData("the first frame reads high", true, 1, "1.7 ms (600 fps)")]
    [InlineData("it settles on the real frame time", true, 300, "16.7 ms (60 fps)")]
    [InlineData("an overlay that is off stays hidden and blank", false, 300, "")]
    public void The_overlay_shows_the_smoothed_real_frame_time_even_while_the_game_is_frozen(string label, bool on, int frames, string expected)
    {
        using var game = Play.Empty();
        var readout = new GameObject("Readout").AddComponent<Text>();
        new GameObject("FPS").AddComponent<ShowFPS>(s =>
        {
            s.txtFPS = readout;
            s.showFPS = on;
        });
        // Scaled frame time is zero from here on, so a correct readout can only come from real
        // time.
        Time.timeScale = 0f;

        game.Step(frames, dt: 1f / 60f);

        Assert.True(expected == readout.text, $"{label}: {readout.text}");
        Assert.Equal(on, readout.gameObject.activeSelf);
    }

    [Fact]
    public void The_fourth_tap_and_every_third_after_it_toggle_the_overlay_starting_with_on()
    {
        using var game = Play.Empty();
        // Stored as on already: the first toggle still switches on, as nothing reads the store.
        game.SetInt(PrefKeys.FPS, 1);
        var meter = new GameObject("Meter");
        meter.SetActive(false);
        var trigger = new GameObject("Trigger").AddComponent<fpsTrigger>(t => t.Fpsmeter = meter);

        // One character per tap, with + for shown: hidden for taps 1 to 3, shown for 4 to 6,
        // hidden for 7 to 9, shown for 10 to 12.
        const string shownAfterTap = "___+++___+++";
        for (var tap = 0; tap < shownAfterTap.Length; tap++)
        {
            trigger.OnClick();
            var shown = shownAfterTap[tap] == '+';
            Assert.True(shown == meter.activeSelf, $"tap {tap + 1}");
            // Before the fourth tap the store still holds the seeded 1 while the meter is hidden,
            // so the two are compared only from there.
            if (tap >= 3)
            {
                Assert.Equal(shown ? 1 : 0, game.GetInt(PrefKeys.FPS));
            }
        }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_mission_starts_with_the_overlay_as_stored(int stored, bool shown)
    {
        using var game = StartHunt(stored);

        Assert.Equal(shown, game.Manager().FPS!.activeSelf);
    }

    [Fact]
    public void Tapping_the_level_number_four_times_switches_the_overlay_on_in_a_mission()
    {
        using var game = StartHunt(0);
        var overlay = game.Manager().FPS!;
        // As on a touch screen, where nothing holds the pointer: the taps go through the real hit test.
        game.Get<HuntLookRouting>("Player/Look")!.enabled = false;
        game.HuntLook().lockPointer = false;

        for (var tap = 0; tap < 4; tap++)
        {
            Assert.True(game.Click("FpsTrigger"), $"tap {tap + 1}");
        }
        game.Step(2);

        Assert.True(overlay.activeInHierarchy);
        Assert.Equal(1, game.GetInt(PrefKeys.FPS));
        // The figures depend on the frames run so far, so only the ending is fixed.
        Assert.EndsWith(" fps)", overlay.GetComponentInChildren<Text>()!.text);
    }

    private static HeadlessGame StartHunt(int fps)
    {
        var game = HeadlessGame.Start("GamePlay", prefs:
        new Seeds().Species(1).Set(PrefKeys.FPS, fps));
        game.Step(2);
        return game;
    }
}
