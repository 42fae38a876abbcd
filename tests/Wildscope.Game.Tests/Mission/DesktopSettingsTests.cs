/*
 * Follows the player's settings from the panel's buttons and sliders to the stored keys and on to
 * their effect in a hunt, and checks what is read when a stored value is missing or not allowed.
 * Most tests compare the same choice in up to three places: the label on the panel, the value in
 * GameSettings and the stored key. GameSettings is static and outlives a game, so tests that
 * replace one of its automatic defaults put it back in a finally block.
 */
using System.Numerics;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Mission;

public class DesktopSettingsTests
{
    [Fact]
    public void Settings_made_on_the_panel_are_kept_under_their_keys_and_shape_the_next_mission()
    {
        // Both games get this folder, and the menu game ends before the hunt starts, so the
        // choices have to carry over from one to the other.
        var folder = Path.Combine(Path.GetTempPath(), "wildscope-settings-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var menu = HeadlessGame.Start("MainMenu", folder))
            {
                menu.Step(10);
                Assert.True(menu.Click("SettingsButton"));
                menu.Step(2);
                // The toggles below flip whatever is set, so the stored 1, 0 and 1 depend on these
                // starting values of false, true and false.
                Assert.Equal((1f, false, 60f, true, false), (GameSettings.masterVolume, GameSettings.invertLook, GameSettings.fieldOfView, GameSettings.headBob, GameSettings.frameTimeOverlay));
                Assert.Equal("60°", menu.Get<Text>("FovValue")!.text);

                Assert.True(menu.Click("InvertLookToggle"));
                Assert.True(menu.Click("HeadBobToggle"));
                Assert.True(menu.Click("FrameTimeToggle"));
                menu.DragToEnd("FieldOfViewSlider", right: true);
                menu.DragToEnd("MasterVolumeSlider", right: false);

                Assert.Equal(0f, AudioListener.volume);
                Assert.Equal("90°", menu.Get<Text>("FovValue")!.text);
                Assert.Equal((1, 0, 1), (menu.GetInt(PrefKeys.InvertLook), menu.GetInt(PrefKeys.HeadBob), menu.GetInt(PrefKeys.FPS)));
                Assert.Equal((90f, 0f), (menu.GetFloat(PrefKeys.FieldOfView), menu.GetFloat(PrefKeys.MasterVolume)));
            }

            using var hunt = Play.FirstHunt(dataDir: folder);
            var player = hunt.Find("Player")!;
            Assert.Equal(0f, AudioListener.volume);
            Assert.True(player.GetComponentInChildren<SmoothDragLook>()!.invertY);
            Assert.False(player.GetComponent<FPSController>()!.headBob);
            Assert.Equal(90f, hunt.HuntCamera().fieldOfView, 1);
            // Each rifle keeps a field of view of its own, so the inactive ones are checked along
            // with the one in hand.
            Assert.All(player.GetComponentsInChildren<Gun>(includeInactive: true), g => Assert.Equal(90f, g.fovTemp));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_change_during_a_mission_takes_effect_at_once()
    {
        using var game = Play.FirstHunt();
        var look = game.HuntLook();
        var camera = game.HuntCamera();

        // Both values are set without the panel, and the camera must have the new angle after one
        // frame.
        GameSettings.fieldOfView = 75f;
        GameSettings.invertLook = true;
        game.Step();
        Assert.Equal(75f, camera.fieldOfView);

        // Inverted, a move up the screen looks down.
        var before = look.lookAngles.Y;
        game.InputScript.MovePointerBy(new Vector2(0f, -60f));
        game.Step(10);
        Assert.True(look.lookAngles.Y < before - 1f, $"pitch went from {before} to {look.lookAngles.Y}");
    }

    /// <summary>
    /// Values outside the range, infinity included, go to the nearer end. NaN has no nearer end and
    /// reads as the setting's starting value: 60 for the field of view, 1 for a volume.
    /// </summary>
    [Theory]
    [InlineData("field of view above the range", PrefKeys.FieldOfView, 200f, 90f)]
    [InlineData("field of view below the range", PrefKeys.FieldOfView, 10f, 60f)]
    [InlineData("volume below silence", PrefKeys.MasterVolume, -1f, 0f)]
    [InlineData("volume above full", PrefKeys.MasterVolume, 3f, 1f)]
    [InlineData("field of view not a number", PrefKeys.FieldOfView, float.NaN, 60f)]
    [InlineData("volume not a number", PrefKeys.MasterVolume, float.NaN, 1f)]
    [InlineData("bus volume not a number", PrefKeys.EffectsVolume, float.NaN, 1f)]
    [InlineData("bus volume above full", PrefKeys.EffectsVolume, float.PositiveInfinity, 1f)]
    public void A_stored_value_out_of_range_reads_as_the_nearest_allowed_one(string label, string key, float stored, float read)
    {
        using var game = HeadlessGame.Start("Splash", prefs: new Seeds().Set(key, stored));
        var value = key switch
        {
            PrefKeys.FieldOfView => GameSettings.fieldOfView,
            PrefKeys.EffectsVolume => GameSettings.BusVolume(AudioBus.Effects),
            _ => GameSettings.masterVolume,
        };
        Assert.True(read == value, $"{label}: read {value}");
    }

    /// <summary>
    /// The button steps through Off, 2 and 4 and then wraps: one click from 4 gives Off, and two
    /// clicks from Off give 4.
    /// </summary>
    [Theory]
    [InlineData(4, "4×", 1, 0, "Off")]
    [InlineData(0, "Off", 2, 4, "4×")]
    public void Anti_aliasing_starts_at_what_suits_the_graphics_and_its_button_stores_the_choice(int automatic, string shown, int clicks, int chosen, string shownAfter)
    {
        // The automatic value is shared by the whole test process; left changed, it would alter
        // the starting level in later tests.
        var before = GameSettings.automaticAntiAliasing;
        GameSettings.automaticAntiAliasing = automatic;
        try
        {
            using var menu = HeadlessGame.Start("MainMenu");
            menu.Step(10);
            Assert.True(menu.Click("SettingsButton"));
            menu.Step(2);
            Assert.Equal(shown, menu.Get<Text>("AntiAliasingButton/Label")!.text);
            // The -1 is what GetInt returns for a key that is not there: opening the panel must
            // show the automatic level without storing it.
            Assert.Equal(-1, menu.GetInt(PrefKeys.AntiAliasing, -1));

            for (var i = 0; i < clicks; i++)
            {
                Assert.True(menu.Click("AntiAliasingButton"));
                menu.Step();
            }

            Assert.Equal((chosen, chosen, shownAfter), (GameSettings.antiAliasing, menu.GetInt(PrefKeys.AntiAliasing), menu.Get<Text>("AntiAliasingButton/Label")!.text));
        }
        finally
        {
            GameSettings.automaticAntiAliasing = before;
        }
    }

    [Theory]
    [InlineData(ShadowMode.Soft, "Soft", "Sun", "Off")]
    [InlineData(ShadowMode.Sun, "Sun", "Off", "Soft")]
    public void Shadows_start_at_what_suits_the_graphics_and_their_button_steps_and_stores_each_choice(ShadowMode automatic, string shown, string next, string after)
    {
        var before = GameSettings.automaticShadows;
        GameSettings.automaticShadows = automatic;
        try
        {
            using var menu = HeadlessGame.Start("MainMenu");
            menu.Step(10);
            Assert.True(menu.Click("SettingsButton"));
            menu.Step(2);
            Assert.Equal((automatic, shown, -1), (GameSettings.shadows, menu.Get<Text>("ShadowsButton/Label")!.text, menu.GetInt(PrefKeys.Shadows, -1)));

            // The button goes round from Soft to Sun to Off and back to Soft, so three clicks pass
            // every mode and end on the first label. The key must hold the mode's number after
            // each click.
            foreach (var label in new[] { next, after, shown })
            {
                Assert.True(menu.Click("ShadowsButton"));
                menu.Step();
                Assert.Equal((label, (int)GameSettings.shadows), (menu.Get<Text>("ShadowsButton/Label")!.text, menu.GetInt(PrefKeys.Shadows)));
            }
        }
        finally
        {
            GameSettings.automaticShadows = before;
        }
    }

    /// <summary>
    /// The levels are 0, 2 and 4, and a value between them goes down, so 3 reads as 2. Below the
    /// lowest it reads as 0, above the highest as 4.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(8, 4)]
    public void A_stored_anti_aliasing_between_the_levels_reads_as_the_one_below(int stored, int read)
    {
        using var game = HeadlessGame.Start("Splash", prefs: new Seeds().Set(PrefKeys.AntiAliasing, stored));
        Assert.Equal(read, GameSettings.antiAliasing);
    }

    [Fact]
    public void The_render_scale_starts_at_full_size_and_its_button_steps_and_stores_each_choice()
    {
        using var menu = HeadlessGame.Start("MainMenu");
        menu.Step(10);
        Assert.True(menu.Click("SettingsButton"));
        menu.Step(2);
        Assert.Equal((100, "100 %", -1), (GameSettings.renderScale, menu.Get<Text>("RenderScaleButton/Label")!.text, menu.GetInt(PrefKeys.RenderScale, -1)));

        // Full size is the last step, so the first click wraps round to 50 and the second goes up
        // to 60.
        foreach (var (label, stored) in new[] { ("50 %", 50), ("60 %", 60) })
        {
            Assert.True(menu.Click("RenderScaleButton"));
            menu.Step();
            Assert.Equal((label, stored, stored), (menu.Get<Text>("RenderScaleButton/Label")!.text, GameSettings.renderScale, menu.GetInt(PrefKeys.RenderScale)));
        }
    }

    /// <summary>
    /// Here the nearest level wins, in either direction: 70 is 5 from 75 but 10 from 60, and 92 is
    /// 7 from 85 but 8 from 100. Values beyond the ends read as 50 or 100.
    /// </summary>
    [Theory]
    [InlineData(10, 50)]
    [InlineData(70, 75)]
    [InlineData(92, 85)]
    [InlineData(400, 100)]
    public void A_stored_render_scale_between_the_levels_reads_as_the_nearest(int stored, int read)
    {
        using var game = HeadlessGame.Start("Splash", prefs: new Seeds().Set(PrefKeys.RenderScale, stored));
        Assert.Equal(read, GameSettings.renderScale);
    }
}
