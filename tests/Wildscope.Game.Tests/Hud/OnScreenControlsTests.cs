/*
 * Checks when the touch buttons are drawn, how the stored setting is read, and how the settings
 * button steps through it. In the hunt tests the pointer is freed first through FreeThePointer,
 * then input is scripted and frames are stepped before the result is read from OnScreenControls
 * and from the alpha of the button graphics. Hiding works through colour: a hidden button stays in
 * the plan and still takes a press.
 */
using System.Numerics;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Hud;
using Wildscope.Mission;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Hud;

public class OnScreenControlsTests
{
    /// <summary>
    /// The members with Then name two inputs in order: the pointer goes onto the fire button first,
    /// and the other device is used a frame later, so it is the last one used.
    /// </summary>
    public enum LastInput
    {
        None,
        PointerOnFire,
        PointerElsewhere,
        PointerOnFireThenKey,
        PointerOnFireThenPad,
        PointerOnFireThenWheel,
    }

    [Theory]
    [InlineData(OnScreenControlsMode.Auto, LastInput.None, false)]
    [InlineData(OnScreenControlsMode.Auto, LastInput.PointerOnFire, true)]
    [InlineData(OnScreenControlsMode.Auto, LastInput.PointerElsewhere, false)]
    [InlineData(OnScreenControlsMode.Auto, LastInput.PointerOnFireThenKey, false)]
    [InlineData(OnScreenControlsMode.Auto, LastInput.PointerOnFireThenPad, false)]
    [InlineData(OnScreenControlsMode.Auto, LastInput.PointerOnFireThenWheel, false)]
    [InlineData(OnScreenControlsMode.Always, LastInput.None, true)]
    [InlineData(OnScreenControlsMode.Always, LastInput.PointerOnFireThenKey, true)]
    [InlineData(OnScreenControlsMode.Never, LastInput.PointerOnFire, false)]
    public void The_touch_controls_are_drawn_for_the_device_last_used_as_the_setting_says(OnScreenControlsMode mode, LastInput input, bool drawn)
    {
        using var game = Play.HuntWithAds();
        GameSettings.onScreenControls = mode;
        FreeThePointer(game);
        // The button's box can be read while it is hidden, which is the starting state under Auto.
        var fire = UISystem.ScreenRect(game.Find("FireButton")!)!.Value;
        switch (input)
        {
            case LastInput.PointerOnFire:
                game.MovePointer(fire.center);
                break;
            case LastInput.PointerElsewhere:
                game.MovePointer(new Vector2(300f, 300f));
                break;
            case LastInput.PointerOnFireThenKey or LastInput.PointerOnFireThenPad or LastInput.PointerOnFireThenWheel:
                game.MovePointer(fire.center);
                game.Step();
                // Proves the buttons were up before the second device is used. Without this, a
                // result of hidden could just mean they had not appeared yet.
                Assert.True(game.Get<OnScreenControls>("HudCanvas")!.drawn);
                if (input == LastInput.PointerOnFireThenKey)
                {
                    game.PressKey(KeyCode.W);
                }
                else if (input == LastInput.PointerOnFireThenPad)
                {
                    game.InputScript.SetPad(new Vector2(0f, 1f), Vector2.Zero);
                }
                else
                {
                    game.InputScript.Scroll(1f);
                }
                break;
        }
        game.Step(2);

        Assert.Equal(drawn, game.Get<OnScreenControls>("HudCanvas")!.drawn);
        var fireGraphics = game.Layers().Hud.Where(e => e.Graphic.transform.IsChildOf(game.Find("FireButton")!.transform)).ToList();
        // Assert.All passes on an empty list, so the list is first shown to hold something. Hidden
        // graphics are still in it, with an alpha of 0.
        Assert.NotEmpty(fireGraphics);
        Assert.All(fireGraphics, e => Assert.Equal(drawn, e.Graphic.drawColor.a > 0f));
    }

    [Fact]
    public void Hidden_the_fire_button_still_takes_a_press()
    {
        using var game = Play.HuntWithAds();
        FreeThePointer(game);
        Assert.False(game.Get<OnScreenControls>("HudCanvas")!.drawn);
        // A key press makes the keyboard the last device used, so the buttons are still hidden
        // under Auto when the click comes.
        game.PressKey(KeyCode.W);
        game.Step();

        Assert.True(game.Click("FireButton"));
        Assert.True(gameManager.IsShoot);
    }

    /// <summary>
    /// The stored numbers 0, 1 and 2 stand for Auto, Always and Never. A number outside them, such
    /// as 7, has to fall back to Auto instead of giving an undefined mode.
    /// </summary>
    [Theory]
    [InlineData(0, OnScreenControlsMode.Auto)]
    [InlineData(1, OnScreenControlsMode.Always)]
    [InlineData(2, OnScreenControlsMode.Never)]
    [InlineData(7, OnScreenControlsMode.Auto)]
    public void The_stored_choice_reads_back_and_a_stray_value_reads_as_automatic(int stored, OnScreenControlsMode expected)
    {
        using var game = Play.HuntWithAds();
        game.SetInt(PrefKeys.OnScreenControls, stored);
        Assert.Equal(expected, GameSettings.onScreenControls);
    }

    [Fact]
    public void The_settings_button_steps_through_the_choices_and_stores_each()
    {
        using var game = HeadlessGame.Start("MainMenu.Settings");
        game.Step(3);
        var label = game.Find("OnScreenControlsButton")!.GetComponentInChildren<Text>()!;
        Assert.Equal("Auto", label.text);

        var seen = new List<(string, int)>();
        for (var i = 0; i < 3; i++)
        {
            Assert.True(game.Click("OnScreenControlsButton"));
            seen.Add((label.text, game.GetInt(PrefKeys.OnScreenControls)));
        }

        // Three clicks go once round the cycle and wrap back to Auto. Label and stored number are
        // noted after each click, so a label that changes without being saved fails.
        Assert.Equal([("Always", 1), ("Never", 2), ("Auto", 0)], seen);
    }

    /// <summary>A host that never captures the pointer, as on a touch screen: the look pad and the buttons take it.</summary>
    private static void FreeThePointer(HeadlessGame game)
    {
        game.Find("Player/Look")!.GetComponent<HuntLookRouting>()!.enabled = false;
        game.HuntLook().lockPointer = false;
        Cursor.lockState = CursorLockMode.None;
        game.Step();
    }
}
