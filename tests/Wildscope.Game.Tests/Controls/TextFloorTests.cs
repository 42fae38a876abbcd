using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Controls;

/// <summary>
/// How large texts are set as drawn: none under the readable floor in the smallest window, and at the
/// largest text size every small label grows, the HUD's details and the controls table included.
/// </summary>
public class TextFloorTests
{
    // Texts set this large (titles, the clock, the rounds; layout units) may keep their size when their box is full.
    private const int DetailSize = 20;

    [Theory]
    [InlineData("Hunt.Unscoped")]
    [InlineData("Hunt.Scoped")]
    [InlineData("Hunt.ShotReport")]
    [InlineData("Hunt.Pause")]
    [InlineData("Hunt.Refill")]
    [InlineData("Hunt.CompleteKills")]
    [InlineData("MainMenu")]
    [InlineData("MainMenu.Journal")]
    [InlineData("MainMenu.JournalKills")]
    [InlineData("MainMenu.JournalFilled")]
    [InlineData("MainMenu.JournalList")]
    [InlineData("MainMenu.Store")]
    [InlineData("MainMenu.Controls")]
    [InlineData("MainMenu.Help")]
    [InlineData("MainMenu.Privacy")]
    [InlineData("MainMenu.Animals")]
    [InlineData("MainMenu.Levels")]
    [InlineData("MainMenu.ConfirmBuy")]
    [InlineData("Hunt.Fail")]
    [InlineData("Hunt.Complete")]
    public void At_800x600_no_text_is_set_under_the_floor(string screen)
    {
        var small = Texts(screen, 800, 600, 100).Where(t => t.Size < Text.MinimumPixels - 0.01f).Select(t => $"{t.Name} \"{t.Body}\" at {t.Size:0.0} px");
        Assert.Empty(small);
    }

    [Theory]
    [InlineData("Hunt.Unscoped", 1280, 720)]
    [InlineData("Hunt.ShotReport", 1280, 720)]
    [InlineData("MainMenu.Controls", 1280, 720)]
    [InlineData("Hunt.Unscoped", 1920, 1080)]
    [InlineData("Hunt.Unscoped", 800, 600)]
    [InlineData("Hunt.ShotReport", 800, 600)]
    [InlineData("MainMenu.Controls", 800, 600)]
    public void At_the_largest_text_size_every_small_label_grows(string screen, int width, int height)
    {
        var stuck = Texts(screen, width, height, 150).Where(t => t.Font < DetailSize && t.Size <= t.Own + 0.01f).Select(t => $"{t.Name} \"{t.Body}\" stays at {t.Size:0.0} px");
        Assert.Empty(stuck);
    }

    /// <summary>Every visible canvas text of the screen after it settles: its name, text, font size, and its own size and size as laid out in pixels.</summary>
    private static List<(string Name, string Body, int Font, float Own, float Size)> Texts(string screen, int width, int height, int textSize)
    {
        using var game = HeadlessGame.Start(screen, prefs: new Seeds().Set(PrefKeys.TextSize, textSize).Species(1));
        Screen.width = width;
        Screen.height = height;
        game.Step(60);
        var texts = new List<(string, string, int, float, float)>();
        foreach (var element in UISystem.Current.Layout())
        {
            if (element.Graphic is Text text && !string.IsNullOrWhiteSpace(text.text) && text.drawColor.a > 0.05f)
            {
                var own = text.Format(element.Scale).Size;
                texts.Add((text.gameObject.name, text.text, text.fontSize, own, text.Layout(element.Rect, element.Scale).Format.Size));
            }
        }
        return texts;
    }
}
