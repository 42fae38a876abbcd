/*
 * Drives the main menu's settings screen in a headless game and checks that repeated clicks on a
 * hunt setting step through its choices and wrap round, with the stored integer and the button's
 * label moving together. The one theory starts from an untouched store, so each row gives the
 * state after that many clicks from the default.
 */
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Mission;

public class HuntSettingsTests
{
    /// <summary>
    /// Target markers start in the middle of their cycle: with nothing stored the label is "Once
    /// spotted", and clicks then store 2, 0 and 1.
    /// </summary>
    [Theory]
    [InlineData("BallisticsButton", 0, PrefKeys.Ballistics, 0, "Arcade")]
    [InlineData("BallisticsButton", 1, PrefKeys.Ballistics, 1, "Realistic")]
    [InlineData("BallisticsButton", 2, PrefKeys.Ballistics, 0, "Arcade")]
    [InlineData("BulletCameraButton", 0, PrefKeys.BulletCamera, 0, "Off")]
    [InlineData("BulletCameraButton", 1, PrefKeys.BulletCamera, 1, "Long shots")]
    [InlineData("BulletCameraButton", 2, PrefKeys.BulletCamera, 2, "Every kill")]
    [InlineData("BulletCameraButton", 3, PrefKeys.BulletCamera, 0, "Off")]
    [InlineData("TargetMarkersButton", 0, PrefKeys.TargetMarkers, 0, "Once spotted")]
    [InlineData("TargetMarkersButton", 1, PrefKeys.TargetMarkers, 2, "Always")]
    [InlineData("TargetMarkersButton", 2, PrefKeys.TargetMarkers, 0, "Off")]
    [InlineData("TargetMarkersButton", 3, PrefKeys.TargetMarkers, 1, "Once spotted")]
    public void Each_click_on_a_hunt_setting_moves_it_to_its_next_choice_and_stores_it(string button, int clicks, string key, int stored, string label)
    {
        using var menu = HeadlessGame.Start("MainMenu");
        menu.Step(10);
        Assert.True(menu.Click("SettingsButton"));
        menu.Step(2);

        for (var i = 0; i < clicks; i++)
        {
            Assert.True(menu.Click(button));
        }

        Assert.Equal(stored, menu.GetInt(key));
        // A missing key also reads as 0, so this check separates a default that was never written
        // from a stored 0.
        Assert.Equal(clicks > 0, menu.HasKey(key));
        Assert.Equal(label, menu.Find(button)!.GetComponentInChildren<Text>()!.text);
    }
}
