/*
 * Drives the UiDemo scene headlessly through named widgets, reading results back from labels,
 * heard sounds and overlay commands. One test follows working clicks and a drag, the other clicks
 * that must find nothing.
 */
using System.Numerics;
using Wildscope.Automation;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Scenes;

public class UiDemoTests
{
    [Fact]
    public void The_demo_widgets_work_through_clicks_and_drags()
    {
        // Its click is a button's sound, and those follow "Sound".
        using var game = HeadlessGame.Start("UiDemo", prefs: new Seeds().Sound(1));
        game.Step();
        Assert.Contains(game.OverlayCommands, c => c.Kind == OverlayKind.Texture);

        Assert.True(game.Click("PlayButton"));
        // A click on the button's child label counts as a click on the button, which makes this
        // the second one.
        Assert.True(game.Click("PlayButton/Label"));
        Assert.Equal(["Click", "Click"], game.Heard);
        Assert.Equal("Clicked 2 times", game.Get<Text>("ClickCount")!.text);

        Assert.True(game.Click("CrosshairToggle"));
        Assert.DoesNotContain(game.OverlayCommands, c => c.Kind == OverlayKind.Texture);

        // The drag runs from the middle of the handle area to its right edge, so the slider must
        // end at its maximum: 100 on the label and a full bar.
        var strip = game.Find("LevelSlider/HandleArea")!.GetComponent<RectTransform>()!.screenRect;
        game.Drag(new Vector2(strip.x + strip.width / 2, strip.center.Y), new Vector2(strip.xMax, strip.center.Y));
        Assert.Equal("Level 100", game.Get<Text>("LevelLabel")!.text);
        Assert.Equal(1f, game.Get<Image>("LevelBar/Fill")!.fillAmount);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_click_on_a_hidden_widget_or_a_label_without_a_widget_reports_no_hit()
    {
        using var game = HeadlessGame.Start("UiDemo");
        game.Step();
        Assert.False(game.Click("Title"));
        // The same button is hidden first, so a miss here comes from its inactive state and not
        // from a wrong name.
        game.Find("PlayButton")!.SetActive(false);
        Assert.False(game.Click("PlayButton"));
        Assert.False(game.Click("NoSuchWidget"));
        Assert.Empty(game.Heard);
    }
}
