using Wildscope.Automation;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Scenes;

/// <summary>The settings card names each setting once and lines its choice rows up, at the smallest and the usual window.</summary>
public class SettingsCardLayoutTests
{
    private static readonly string[] ChoiceRows = ["OnScreenControls", "Ballistics", "BulletCamera", "TargetMarkers", "AntiAliasing", "Shadows", "RenderScale"];

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    public void Every_setting_is_named_once_and_the_choice_rows_line_up(int width, int height)
    {
        using var game = HeadlessGame.Start("MainMenu.Settings");
        Screen.width = width;
        Screen.height = height;
        game.Step(10);
        var card = game.Find("SettingPanel/Card")!;

        // A button's own text is a value or an action, not a setting's name ("Off" may show twice).
        var names = card.GetComponentsInChildren<Text>().Where(t => t.GetComponentInParent<Button>() == null).Select(t => t.text).Where(t => t.Length > 0);
        Assert.Empty(names.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key));

        Rect Box(string name) => game.Find("SettingPanel/Card/" + name)!.GetComponent<RectTransform>()!.screenRect;
        var labels = ChoiceRows.Select(row => Box(row + "Label")).ToArray();
        var buttons = ChoiceRows.Select(row => Box(row + "Button")).ToArray();
        Assert.All(labels, label => Assert.Equal(labels[0].x, label.x, 1));
        Assert.All(buttons, button => Assert.Equal(buttons[0].xMax, button.xMax, 1));
        for (var i = 1; i < ChoiceRows.Length; i++)
        {
            Assert.Equal(buttons[1].y - buttons[0].y, buttons[i].y - buttons[i - 1].y, 1);
        }
        // The last row stays clear of the card's buttons below it.
        Assert.True(buttons[^1].yMax < Box("SettingsOK").y, $"{ChoiceRows[^1]} at {buttons[^1]} runs into OK at {Box("SettingsOK")}");
    }
}
