/*
 * Opens each listed screen at four window sizes, shows both ads through AdManager and compares the
 * rectangles the UI lays out with the bounds of the ad surfaces. The ads must be up before the
 * layout is read, or there would be nothing to lie under.
 */
using Wildscope.Ads;
using Wildscope.Automation;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Scenes;

/// <summary>Every screen with the top banner and a medium rectangle up: no title and no control of it lies under an ad.</summary>
public class AdSafeAreaTests
{
    /// <summary>
    /// Pairs 16 screens with 4 window sizes, which gives 64 cases.
    /// </summary>
    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        string[] screens = ["MainMenu", "MainMenu.Settings", "MainMenu.Controls", "MainMenu.Help", "MainMenu.Privacy", "MainMenu.Journal", "MainMenu.Store", "MainMenu.ConfirmBuy", "MainMenu.Animals", "MainMenu.Levels", "Range", "Hunt.Pause", "Hunt.Controls", "Hunt.Complete", "Hunt.Fail", "Hunt.Refill"];
        foreach (var screen in screens)
        {
            foreach (var (w, h) in ((int, int)[])[(800, 600), (1280, 720), (1920, 1080), (2560, 1080)])
            {
                data.Add(screen, w, h);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Titles_and_controls_lie_clear_of_the_shown_ads(string screen, int width, int height)
    {
        using var game = HeadlessGame.Start(screen, prefs: new Seeds().Species(1));
        Screen.width = width;
        Screen.height = height;
        AdNetwork.Settings.LoadLatency = 0f;
        AdNetwork.Settings.InitializationLatency = 0f;
        // A manager is made only where the opened screen brought none.
        if (AdManager.instance == null)
        {
            game.Runtime.Compose(() => AdManagerSetup.CreateManager());
        }
        // Waits half a second beyond the manager's own delay before asking for ads.
        game.StepSeconds(AdManagerSetup.RewardedAdsDelay + 0.5f);
        AdManager.ShowSmartBanner();
        AdManager.ShowMediumBanner();
        game.Step(2);
        var ads = AdNetwork.Display.Surfaces.Select(s => s.Bounds).ToArray();
        // With an ad missing, the overlap check below could pass without testing anything.
        Assert.Equal(2, ads.Length);

        var under = new List<string>();
        foreach (var element in UISystem.Current.Layout())
        {
            var obj = element.Graphic.gameObject;
            var control = obj.GetComponent<Selectable>() is { enabled: true };
            var title = obj.name == "Title" && element.Graphic is Text;
            // Overlaps of up to half a pixel pass: under a banner ending at 90, a button starting
            // at 89.5 is clear and one at 89 is not.
            if ((control || title) && ads.Any(a => Overlap(a, element.Rect)))
            {
                under.Add($"{obj.name} {element.Rect}");
            }
        }
        Assert.True(under.Count == 0, string.Join("\n", under));
    }

    // Touching edges do not count: a box laid out right below a banner meets its bottom edge.
    private static bool Overlap(Rect a, Rect b) => a.x < b.xMax - 0.5f && b.x < a.xMax - 0.5f && a.y < b.yMax - 0.5f && b.y < a.yMax - 0.5f;
}
