/*
 * Drags each look speed slider to its right end on the screen that holds it, then compares the
 * stored pref and the readout beside it. Two rows share one pref key, because the controls screen
 * and the pause menu both edit it.
 */
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Controls;

/// <summary>The look speed sliders show their values and store what the player drags them to.</summary>
public class LookSpeedReadoutTests
{
    [Theory]
    [InlineData("Controls: mouse sensitivity", "MainMenu.Controls", "MouseSensitivitySlider", "SensitivityValue", PrefKeys.Senstivity, 0.01f, "3.14×")]
    [InlineData("Controls: zoomed sensitivity", "MainMenu.Controls", "ZoomedSensitivitySlider", "ZoomedSensitivityValue", PrefKeys.ZoomedSensitivity, 2f, "2.00×")]
    [InlineData("Controls: gamepad look speed", "MainMenu.Controls", "PadLookSpeedSlider", "PadLookValue", PrefKeys.PadLookSpeed, 2f, "2.00×")]
    [InlineData("Pause: aim sensitivity", "Hunt.Pause", "SenstivitySlider", "SenstivityValue", PrefKeys.Senstivity, 0.01f, "3.14×")]
    public void A_look_speed_slider_shows_its_value_and_stores_the_drag(string label, string screen, string slider, string readout, string key, float stored, string shown)
    {
        // No look speed is seeded, so the 1.00× checked below comes from the default.
        using var game = HeadlessGame.Start(screen, prefs: new Seeds().Species(1));
        game.Step(10);
        Assert.True("1.00×" == game.Get<Text>(readout)!.text, $"{label}: the default reads {game.Get<Text>(readout)!.text}");

        game.DragToEnd(slider, right: true);
        game.Step();

        // Stored value and readout are checked apart because they can differ: 0.01 is shown as
        // 3.14×, while 2 is shown as 2.00×.
        Assert.Equal(stored, game.GetFloat(key), 4);
        Assert.Equal(shown, game.Get<Text>(readout)!.text);
    }
}
