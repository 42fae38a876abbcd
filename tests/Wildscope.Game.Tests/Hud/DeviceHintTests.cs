/*
 * Checks that the scope hint names the right control, and that the pad's shoulder buttons step the
 * zoom. Input is scripted through InputScript or PressKey, frames are stepped so that the game
 * reads it, and the hint text or the zoom slider is then compared. The hint depends on the device
 * used last and on the binding stored for the scope.
 */
using System.Numerics;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Hud;

public class DeviceHintTests
{
    /// <summary>
    /// Names the input played before the hint is read. The two PadThen cases use the pad first and
    /// then another device, to show that the hint changes back.
    /// </summary>
    public enum LastInput
    {
        None,
        Trigger,
        Stick,
        PadThenMouse,
        PadThenKey,
    }

    [Theory]
    [InlineData(LastInput.None, "Right click to scope")]
    [InlineData(LastInput.Trigger, "Left trigger to scope")]
    [InlineData(LastInput.Stick, "Left trigger to scope")]
    [InlineData(LastInput.PadThenMouse, "Right click to scope")]
    [InlineData(LastInput.PadThenKey, "Right click to scope")]
    public void The_scope_hint_names_the_control_of_the_device_last_used(LastInput input, string expected)
    {
        using var game = Play.HuntWithAds();
        var hint = game.Find("Player")!.GetComponent<FPSInputController>()!.CrossHair!.GetComponentInChildren<Text>()!;
        switch (input)
        {
            case LastInput.Trigger:
                // Short of the scope's own threshold, so the hint is not done by it.
                game.InputScript.SetPad(Vector2.Zero, Vector2.Zero, rightTrigger: 0.4f);
                break;
            case LastInput.Stick:
                game.InputScript.SetPad(Vector2.Zero, new Vector2(0.8f, 0f));
                break;
            case LastInput.PadThenMouse or LastInput.PadThenKey:
                game.InputScript.SetPad(new Vector2(0f, 1f), Vector2.Zero);
                game.Step();
                // Confirms that the pad had taken over the hint; without this, the final check
                // would also pass if the hint had never changed.
                Assert.Equal("Left trigger to scope", hint.text);
                // Puts the sticks back to rest, so that the mouse or key that follows is the last
                // input and not a stick still held.
                game.InputScript.SetPad(Vector2.Zero, Vector2.Zero);
                if (input == LastInput.PadThenMouse)
                {
                    game.InputScript.MovePointerBy(new Vector2(4f, 0f));
                }
                else
                {
                    game.PressKey(KeyCode.W);
                }
                break;
        }
        game.Step(2);

        Assert.Equal(expected, hint.text);
    }

    [Theory]
    [InlineData(null, "Right click to scope")]
    [InlineData("Key:F", "F to scope")]
    [InlineData("Mouse:2", "Middle mouse button to scope")]
    public void The_scope_hint_names_the_control_the_player_bound_to_the_scope(string? stored, string expected)
    {
        // With null nothing is stored and the default right click applies. Otherwise the stored
        // text gives the kind of input and then the control, as in "Key:F".
        var seeds = stored == null ? new Seeds() : new Seeds().Set(PrefKeys.KeyBinding("Scope"), stored);
        using var game = HeadlessGame.Start("GamePlay", prefs: seeds);
        game.StepSeconds(0.3f);

        Assert.Equal(expected, game.Find("Player")!.GetComponent<FPSInputController>()!.CrossHair!.GetComponentInChildren<Text>()!.text);
    }

    [Fact]
    public void The_pad_shoulder_buttons_step_the_scope_zoom_within_the_rifle_levels()
    {
        using var game = Play.HuntWithAds();
        game.ScopeIn();
        var slider = game.Manager().ZoomSlider!;
        var seen = new List<float>();
        foreach (var button in new[] { PadButton.RightShoulder, PadButton.RightShoulder, PadButton.RightShoulder, PadButton.LeftShoulder, PadButton.LeftShoulder, PadButton.LeftShoulder })
        {
            // Held for three frames yet expected to move one step, so holding must not repeat. The
            // release and the extra frame let the next press count as new.
            game.InputScript.HoldPad(button);
            game.Step(3);
            game.InputScript.ReleasePad(button);
            game.Step();
            seen.Add(slider.value);
        }

        // The zoom starts at 0 and has levels 0 to 2 here. The third press up stays at 2 and the
        // third press down stays at 0.
        Assert.Equal([1f, 2f, 2f, 1f, 0f, 0f], seen);
        // The gun's own index has to agree with the slider after the last press.
        Assert.Equal(0, game.Manager().gun!.IndexZoom);
    }
}
