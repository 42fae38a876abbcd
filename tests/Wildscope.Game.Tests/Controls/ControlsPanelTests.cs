/*
 * Drives the real menus and hunts headless, rebinds actions through the controls panel and checks
 * the result in four places: the stored preference, PlayerBindings, the labels on screen and what
 * the keys then do in play. OpenPanel walks from the menu to the panel, and Rebind clicks one
 * binding button and answers its prompt with a key. Key and pad bindings are separate sides of the
 * same action. Tests that need a setting from the start seed it as a preference before the hunt
 * begins.
 */
using System.Numerics;
using Wildscope.Ads;
using Wildscope.Automation;
using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Controls;

/// <summary>Rebinding through the controls panel, played headless as a player would.</summary>
public class ControlsPanelTests
{
    /// <summary>
    /// The caller owns the game and disposes it. Passing a folder lets a later game start from what
    /// this one stored.
    /// </summary>
    private static HeadlessGame OpenPanel(string? dataDir = null)
    {
        var game = Play.Menu(dataDir: dataDir);
        Assert.True(game.Click("SettingsButton"));
        Assert.True(game.Click("ControlsButton"));
        Assert.True(game.Shows("ControlsPanel"));
        return game;
    }

    /// <summary>
    /// Takes the button's name without its prefix, such as "Key.Reload" or "Key.Jump". The prompt
    /// must be showing before the key is pressed, or the press would not answer it. What follows, a
    /// binding, a swap prompt or a cancel, is left for the caller to check.
    /// </summary>
    private static void Rebind(HeadlessGame game, string which, KeyCode key)
    {
        Assert.True(game.Click("Bind." + which));
        Assert.True(game.Shows("ListenPrompt"));
        game.PressKey(key);
        game.Step(2);
    }

    /// <summary>
    /// Strict comparisons, so rectangles that only touch do not overlap: one ending at x = 10 and
    /// one starting there are apart.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    private static string KeyLabel(PlayerAction action) =>
        GameObject.Find("Bind.Key." + action)!.GetComponentInChildren<Text>()!.text;

    [Fact]
    public void A_key_pressed_in_the_panel_is_stored_and_plays_in_the_hunt_while_the_old_key_does_nothing()
    {
        // Both games share this folder, and the first is disposed before the second starts, so the
        // new key must come from what was stored.
        using var folder = new TempFolder();
        using (var game = OpenPanel(folder.Path))
        {
            Rebind(game, "Key.AimPointDown", KeyCode.T);
            Assert.False(game.Shows("ListenPrompt"));
            Assert.Equal("Key:T", game.GetString(PrefKeys.KeyBinding("AimPointDown")));
            Assert.Equal("T", KeyLabel(PlayerAction.AimPointDown));
        }

        using var hunt = Play.FirstHunt(dataDir: folder.Path);
        var gun = hunt.Manager().gun!;
        var before = gun.Offset;
        AssertOnlyTMovesTheAimPointDown(hunt, gun, before);
    }

    [Fact]
    public void A_key_in_use_is_named_and_swapped_only_on_confirmation()
    {
        using var game = OpenPanel();
        // Q already belongs to the next rifle, so the press leads to the swap prompt and binds
        // nothing yet.
        Rebind(game, "Key.Reload", KeyCode.Q);
        Assert.True(game.Shows("SwapPrompt"));
        Assert.Contains("Next rifle", game.Get<Text>("SwapPrompt/Card/Message")!.text);
        Assert.True(game.Click("SwapCancel"));
        // After cancelling, both actions must still have the keys they started with.
        Assert.Equal(InputBinding.Key(KeyCode.R), PlayerBindings.Binding(PlayerAction.Reload, pad: false));
        Assert.Equal(InputBinding.Key(KeyCode.Q), PlayerBindings.Binding(PlayerAction.NextRifle, pad: false));

        Rebind(game, "Key.Reload", KeyCode.Q);
        Assert.True(game.Click("SwapConfirm"));
        // Confirming exchanges the two keys, so neither action is left without one.
        Assert.Equal(InputBinding.Key(KeyCode.Q), PlayerBindings.Binding(PlayerAction.Reload, pad: false));
        Assert.Equal(InputBinding.Key(KeyCode.R), PlayerBindings.Binding(PlayerAction.NextRifle, pad: false));
        Assert.Equal("Key:R", game.GetString(PrefKeys.KeyBinding("NextRifle")));
        Assert.Equal("R", KeyLabel(PlayerAction.NextRifle));

        Assert.True(game.Click("ControlsOK"));
        Assert.True(game.Click("SettingsOK"));
        Assert.True(game.Click("HelpButton"));
        // The help text must name the current bindings, not the defaults.
        Assert.Contains("Q: reload;  R: next rifle", game.Get<Text>("Controls")!.text);
    }

    [Fact]
    public void Escape_cancels_listening_reset_brings_back_every_default_and_escape_then_closes_the_panel()
    {
        using var game = OpenPanel();
        // While listening, Escape is the way out and not a key to bind. It must also leave the
        // panel open, since the next rebind clicks in it.
        Rebind(game, "Key.Jump", KeyCode.Escape);
        Assert.False(game.Shows("ListenPrompt"));
        Assert.Equal(InputBinding.Key(KeyCode.Space), PlayerBindings.Binding(PlayerAction.Jump, pad: false));

        Rebind(game, "Key.Jump", KeyCode.J);
        Rebind(game, "Key.Fire", KeyCode.G);
        Assert.True(game.Click("ResetControls"));
        foreach (var row in ActionTable.All)
        {
            Assert.Equal(row.Key, PlayerBindings.Binding(row.Action, pad: false));
            Assert.Equal(row.Pad, PlayerBindings.Binding(row.Action, pad: true));
        }
        // A reset leaves the default written out in the preference, not an empty entry.
        Assert.Equal("Key:Space", game.GetString(PrefKeys.KeyBinding("Jump")));
        Assert.Equal("Space", KeyLabel(PlayerAction.Jump));

        // Not listening, the back key closes the controls panel alone: one step back.
        game.PressKey(KeyCode.Escape);
        game.Step(2);
        Assert.False(game.Shows("ControlsPanel"));
        Assert.True(game.Shows("SettingPanel"));
    }

    [Fact]
    public void A_rebound_jump_drives_the_named_button_and_the_old_key_leaves_it_idle()
    {
        using var game = OpenPanel();
        Rebind(game, "Key.Jump", KeyCode.J);
        // The old key is held and released first, so that it cannot account for the button being
        // down in the second check.
        game.HoldKey(KeyCode.Space);
        game.Step();
        Assert.False(Input.GetButton("Jump"));
        game.ReleaseKey(KeyCode.Space);
        game.HoldKey(KeyCode.J);
        game.Step();
        Assert.True(Input.GetButton("Jump"));
    }

    [Fact]
    public void With_hold_to_scope_the_scope_goes_down_when_the_button_is_let_go()
    {
        // Runs both settings, so the hold case is seen to differ from the toggle. After the mouse
        // button is let go, the scope stays up only when hold is false.
        foreach (var hold in (bool[])[false, true])
        {
            using var hunt = Play.FirstHunt(new Seeds().Set(PrefKeys.ScopeHold, hold ? 1 : 0));
            var input = hunt.Get<FPSInputController>("Player")!;
            hunt.HoldMouse(1);
            hunt.Step(3);
            Assert.True(input.isZoom);
            hunt.ReleaseMouse(1);
            hunt.Step(3);
            Assert.Equal(!hold, input.isZoom);
        }
    }

    [Fact]
    public void A_pad_button_pressed_for_the_pad_side_is_bound_and_a_key_is_not_taken_for_it()
    {
        using var game = OpenPanel();
        Assert.True(game.Click("Bind.Pad.Reload"));
        // The pad side is listening, so a keyboard key is ignored and the prompt stays open for
        // the pad button.
        game.PressKey(KeyCode.T);
        game.Step(2);
        Assert.True(game.Shows("ListenPrompt"));
        game.InputScript.HoldPad(PadButton.East);
        game.Step(2);
        game.InputScript.ReleasePad(PadButton.East);
        Assert.False(game.Shows("ListenPrompt"));
        Assert.Equal(InputBinding.Pad(PadButton.East), PlayerBindings.Binding(PlayerAction.Reload, pad: true));
        // Binding the pad button must leave the keyboard side of the same action at R.
        Assert.Equal(InputBinding.Key(KeyCode.R), PlayerBindings.Binding(PlayerAction.Reload, pad: false));
        Assert.Equal("Pad:East", game.GetString(PrefKeys.PadBinding("Reload")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Run_is_held_or_toggled_by_a_press(bool toggle)
    {
        using var hunt = Play.FirstHunt(new Seeds().Set(PrefKeys.RunToggle, toggle ? 1 : 0));
        var motor = hunt.Motor().motor!;
        hunt.PressKey(KeyCode.LeftShift);
        hunt.StepSeconds(0.5f);
        // Half a second after a single press, only a toggled run is still going; a held run has
        // ended with the key's release.
        Assert.Equal(toggle, motor.speedMultiplier > 1.69f);
        hunt.PressKey(KeyCode.LeftShift);
        hunt.StepSeconds(0.5f);
        // The second press switches a toggled run off, so both settings end up below running
        // speed.
        Assert.True(motor.speedMultiplier < 1.69f);
    }

    [Fact]
    public void The_pause_opens_the_controls_panel_escape_closes_it_first_and_the_new_key_plays_after_resuming()
    {
        using var hunt = Play.FirstHunt();
        var gun = hunt.Manager().gun!;
        // Taken before the pause, so the last check also shows that nothing done in the panel
        // moved the aim point.
        var before = gun.Offset;
        hunt.Escape();
        Assert.True(hunt.Click("PauseControls"));
        Assert.True(hunt.Shows("ControlsPanel"));
        Assert.False(hunt.Shows("PausePanel/Card"));

        // A press that answers the panel stays in it: Q, the next rifle's key, switches no rifle behind the pause.
        var rifles = hunt.GunHandle();
        var rifle = rifles.GunIndex;
        // Q is taken, so this opens the swap prompt, which is then cancelled. The rifle in hand
        // must be the same afterwards.
        Rebind(hunt, "Key.AimPointDown", KeyCode.Q);
        Assert.True(hunt.Click("SwapCancel"));
        Assert.Equal(rifle, rifles.GunIndex);
        Rebind(hunt, "Key.AimPointDown", KeyCode.T);
        Assert.Equal("T", KeyLabel(PlayerAction.AimPointDown));
        Assert.Equal("Key:T", hunt.GetString(PrefKeys.KeyBinding("AimPointDown")));

        // The first Escape goes one step back, to the pause card, and the hunt stays paused until
        // it is resumed.
        hunt.Escape();
        Assert.False(hunt.Shows("ControlsPanel"));
        Assert.True(hunt.Shows("PausePanel/Card"));
        Assert.True(UIController.isPause);
        Assert.True(hunt.Click("PauseResume"));
        hunt.Step(2);
        Assert.False(UIController.isPause);

        AssertOnlyTMovesTheAimPointDown(hunt, gun, before);
    }

    [Fact]
    public void The_controls_panel_over_the_pause_keeps_clear_of_the_pauses_ads()
    {
        using var hunt = HeadlessGame.Start("GamePlay", prefs: new Seeds().Species(1));
        // The manager is created here, before the banners are asked for.
        AdManagerSetup.CreateManager();
        hunt.StepSeconds(1f);
        hunt.Escape();
        // The pause button's banners, without its full-screen ad.
        AdManager.ShowSmartBanner();
        AdManager.ShowMediumBanner();
        hunt.Step(2);
        Assert.True(hunt.Click("PauseControls"));
        hunt.Step(2);
        var card = hunt.Find("ControlsPanel/Card")!.GetComponent<RectTransform>()!.screenRect;
        var ads = AdNetwork.Display.Surfaces.Where(s => !s.IsFullScreen).ToList();
        // Without an ad on show, the overlap check below would pass with nothing to compare.
        Assert.NotEmpty(ads);
        Assert.All(ads, ad => Assert.False(Overlap(ad.Bounds, card), $"{ad.Format} at {ad.Bounds} covers the card at {card}"));
    }

    [Fact]
    public void A_toggled_run_ends_when_the_hunt_pauses_and_stays_off_after_resuming()
    {
        using var hunt = Play.FirstHunt(new Seeds().Set(PrefKeys.RunToggle, 1));
        var motor = hunt.Motor().motor!;
        hunt.PressKey(KeyCode.LeftShift);
        hunt.StepSeconds(0.5f);
        Assert.True(motor.speedMultiplier > 1.69f);
        // The first round checks that the pause alone ends the run. The second starts with the run
        // off and checks that a press made during the pause does not switch it on after resuming.
        foreach (var pressBehindThePause in (bool[])[false, true])
        {
            hunt.Escape();
            // The run key pressed behind the pause (rebinding, say) switches nothing on.
            if (pressBehindThePause)
            {
                hunt.PressKey(KeyCode.LeftShift);
                hunt.Step(2);
            }
            Assert.True(hunt.Click("PauseResume"));
            hunt.StepSeconds(0.5f);
            Assert.True(motor.speedMultiplier < 1.69f);
        }
    }

    [Fact]
    public void A_rebound_pause_leaves_escape_alone_but_the_pads_start_always_pauses()
    {
        // Seeds the binding in the form the panel stores, action and key by name, so the hunt
        // starts with P as its pause key.
        using var hunt = Play.HuntPreview(new Seeds().Set(PrefKeys.KeyBinding("Pause"), "Key:P"));
        hunt.StepSeconds(0.5f);
        hunt.Escape();
        Assert.False(UIController.isPause);
        // The desktop's pad source reports Start as Escape too.
        hunt.InputScript.HoldPad(PadButton.Start);
        // The same Escape that was ignored above pauses the hunt now, because Start is held along
        // with it.
        hunt.Escape();
        hunt.InputScript.ReleasePad(PadButton.Start);
        Assert.True(UIController.isPause);
        // Start is reserved for the pause: binding it to another action returns null and leaves
        // that action's pad button as it was.
        Assert.Null(PlayerBindings.Bind(PlayerAction.Jump, InputBinding.Pad(PadButton.Start)));
        Assert.Equal(InputBinding.Pad(PadButton.South), PlayerBindings.Binding(PlayerAction.Jump, pad: true));
    }

    // Z, the default, no longer moves the aim point; T, its new binding, lowers it by one step.
    private static void AssertOnlyTMovesTheAimPointDown(HeadlessGame hunt, Gun gun, Vector2 before)
    {
        // Z goes first, while the offset should still equal the earlier reading exactly. T must
        // then lower Y by one, so the caller must take its reading before anything moves the aim
        // point.
        hunt.PressKey(KeyCode.Z);
        hunt.Step(2);
        Assert.Equal(before, gun.Offset);
        hunt.PressKey(KeyCode.T);
        hunt.Step(2);
        Assert.Equal(before.Y - 1f, gun.Offset.Y);
    }
}
