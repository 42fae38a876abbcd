/*
 * Checks what the drawing plan holds as panels, overlays and ads come and go over the hunt: the
 * scope and its zoom hint, the pause button, the camera's field of view and the HUD's place next
 * to banners. Each test starts a hunt, changes something through the game manager, UIController or
 * AdManager, steps frames so the change takes effect, then builds a new plan and reads it.
 * UIController and AdManager are reached through static members, so the hunt has to be started
 * before they are used.
 */
using Wildscope.Ads;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Hud;

public class LayerOrderTests
{
    /// <summary>
    /// These names are matched as text by the switch in the test. A name added here without a case
    /// there covers nothing, and the test then fails at its check that something covers the hunt.
    /// </summary>
    public static TheoryData<string> Coverings => ["failure panel", "pause panel", "loading overlay", "interstitial"];

    [Theory]
    [MemberData(nameof(Coverings))]
    public void The_scope_and_its_hint_are_drawn_while_aiming_and_never_under_or_over_what_covers_the_hunt(string covering)
    {
        using var game = Play.HuntWithAds();
        game.ScopeIn();
        var zoomHint = game.Find("Player")!.GetComponent<FPSInputController>()!.Scope!;
        bool HintDrawn(LayerPlan plan) => plan.Hud.Any(e => e.Graphic is Text && e.Graphic.transform.IsChildOf(zoomHint.transform));
        // Both checks run before anything covers the hunt. Without them the later checks for an
        // empty Aiming layer and a hidden hint would also pass if the scope had not come up at
        // all.
        Assert.Contains(game.Layers().Aiming, c => c.Kind == OverlayKind.Texture && c.Rect.height > Screen.height);
        Assert.True(HintDrawn(game.Layers()));

        switch (covering)
        {
            case "failure panel":
                game.Manager().MisionFailPanel();
                break;
            case "pause panel":
                UIController.instance!.Pause();
                break;
            case "loading overlay":
                UIController.instance!.Retry();
                break;
            case "interstitial":
                AdManager.ShowInterstitial();
                break;
        }
        game.Step();

        var plan = game.Layers();
        // A covering is either a panel at least as large as the window or a full-screen ad in the
        // last place of the ad list. The interstitial adds no panel of its own to look for, so one
        // of the two is enough.
        var coveredByUi = plan.Panels.Any(e => e.Rect.width >= Screen.width && e.Rect.height >= Screen.height);
        var coveredByAd = plan.Ads.Count > 0 && plan.Ads[^1].IsFullScreen;
        Assert.True(coveredByUi || coveredByAd, "something covers the hunt");
        Assert.Empty(plan.Aiming);
        Assert.False(HintDrawn(plan), "the zoom hint hides under what covers the hunt");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_result_panel_takes_the_pause_button_down_however_it_was_reached(bool won)
    {
        using var game = Play.HuntWithAds();
        // The button is looked up while it is still on show, and the first check proves it is in
        // the plan, so its absence after the panel opens means something.
        var pause = game.Find("PauseButton")!;
        Assert.Contains(game.Layers().Canvases, e => e.Graphic.transform.IsChildOf(pause.transform));

        if (won)
        {
            game.Manager().MisionCompletePanel();
        }
        else
        {
            game.Manager().MisionFailPanel();
        }
        game.Step();

        Assert.DoesNotContain(game.Layers().Canvases, e => e.Graphic.transform.IsChildOf(pause.transform));
    }

    [Theory]
    [InlineData("failure panel")]
    [InlineData("pause panel")]
    [InlineData("interstitial")]
    public void Behind_what_covers_the_scope_the_view_widens_back_with_the_rifle_up_and_narrows_again_when_aiming_resumes(string covering)
    {
        using var game = Play.HuntWithAds();
        var view = game.Find("Player")!.GetComponent<FPSController>()!;
        var wide = view.FPSCamera!.fieldOfView;
        game.ScopeIn();
        // The field of view is read after 60 frames, not straight after scoping, so that a gradual
        // zoom has time to settle. The value is compared again after the pause.
        game.Step(60);
        var zoomed = view.FPSCamera.fieldOfView;
        // A drop of more than 10 degrees is required, so a view that barely moved does not count
        // as scoped: from 60 it would have to end below 50.
        Assert.True(zoomed < wide - 10f, $"scoped at {zoomed} from {wide}");
        Assert.False(view.GunView!.enabled);

        switch (covering)
        {
            case "failure panel":
                game.Manager().MisionFailPanel();
                break;
            case "pause panel":
                game.PressKey(KeyCode.Escape);
                break;
            case "interstitial":
                AdManager.ShowInterstitial();
                break;
        }
        // The same 60 frames are given for widening back, and the result may differ from the
        // starting view by half a degree.
        game.Step(60);
        Assert.Equal(wide, view.FPSCamera.fieldOfView, 0.5f);
        Assert.True(view.GunView.enabled, "the rifle shows behind the panel");

        // Only the pause panel is closed again here, so the return to the zoomed view with the
        // rifle hidden is checked for that case alone.
        if (covering == "pause panel")
        {
            UIController.instance!.Resume();
            game.Step(60);
            Assert.Equal(zoomed, view.FPSCamera.fieldOfView, 0.5f);
            Assert.False(view.GunView.enabled);
        }
    }

    [Fact]
    public void After_a_pause_the_scope_returns_once_aiming_resumes()
    {
        using var game = Play.HuntWithAds();
        game.ScopeIn();
        game.PressKey(KeyCode.Escape);
        game.Step();
        Assert.True(UIController.isPause);
        // The scope is gone from the plan during the pause although nothing lowered it. Resume
        // alone has to bring it back, as ScopeIn is not called a second time.
        Assert.Empty(game.Layers().Aiming);

        UIController.instance!.Resume();
        game.Step();
        Assert.NotEmpty(game.Layers().Aiming);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void A_top_banner_pushes_the_hud_below_it_and_gives_the_room_back_when_it_hides(int width, int height)
    {
        using var game = Play.HuntWithAds(width, height);
        AdManager.ShowSmartBanner();
        game.Step();
        var plan = game.Layers();
        var banner = Assert.Single(plan.Ads);
        Assert.Equal(AdFormat.Banner, banner.Format);
        var drawn = plan.DrawnHud().ToList();
        Assert.NotEmpty(drawn);
        // Overlaps compares strictly, so touching edges pass: a piece that starts at y 50 is clear
        // of a banner that ends at y 50.
        Assert.DoesNotContain(drawn, e => LayerChecks.Overlaps(e.Rect, banner.Bounds));
        var bar = UISystem.ScreenRect(game.Find("TopBar")!)!.Value;
        Assert.True(bar.y >= banner.Bounds.yMax, $"top bar at {bar.y}, banner to {banner.Bounds.yMax}");

        AdManager.HideBanner();
        game.Step();
        // The banner's bounds were read before it was hidden. The bar's top now has to lie above
        // that old lower edge, which shows it moved back up.
        Assert.True(UISystem.ScreenRect(game.Find("TopBar")!)!.Value.y < banner.Bounds.yMax);
    }

    [Fact]
    public void A_banner_that_never_loaded_takes_no_room()
    {
        // With a fill rate of 0 no ad loads, so the request for a banner leaves the plan's ad list
        // empty and the top bar at its resting place, 12 pixels down.
        using var game = Play.HuntWithAds(fillRate: 0f);
        AdManager.ShowSmartBanner();
        game.Step();

        Assert.Empty(game.Layers().Ads);
        Assert.Equal(12f, UISystem.ScreenRect(game.Find("TopBar")!)!.Value.y, 0.5f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void The_top_bar_leaves_the_reticle_upright_clear(int width, int height)
    {
        using var game = Play.HuntWithAds(width, height);
        game.ScopeIn();
        var bar = game.Find("TopBar")!.transform;
        var centre = width / 2f;

        var plates = game.Layers().DrawnHud().Where(e => e.Graphic.transform.IsChildOf(bar)).ToList();

        Assert.NotEmpty(plates);
        // Each plate must stay 4 pixels clear of the middle. At a width of 1280 the centre is 640:
        // a plate ending at 636 passes, one ending at 637 fails.
        Assert.DoesNotContain(plates, e => e.Rect.x - 4f < centre && centre < e.Rect.xMax + 4f);
    }

    [Fact]
    public void A_resized_window_lays_the_hud_out_clear_of_the_banner_in_the_next_frame()
    {
        using var game = Play.HuntWithAds();
        AdManager.ShowSmartBanner();
        game.Step();

        Screen.width = 1920;
        Screen.height = 1080;
        // One step is all the layout gets to follow the new size. The banner has to follow too,
        // which its width of 1920 shows.
        game.Step();

        var plan = game.Layers();
        var banner = Assert.Single(plan.Ads).Bounds;
        Assert.Equal(1920f, banner.width);
        Assert.DoesNotContain(plan.DrawnHud(), e => LayerChecks.Overlaps(e.Rect, banner));
        // Half a pixel of slack allows for rounding at the right and bottom edges.
        Assert.All(plan.DrawnHud(), e => Assert.True(e.Rect.xMax <= 1920.5f && e.Rect.yMax <= 1080.5f, e.Graphic.gameObject.name));
    }

    [Theory]
    [InlineData(1280, 720, "failure panel")]
    [InlineData(800, 600, "failure panel")]
    [InlineData(1024, 768, "failure panel")]
    [InlineData(1280, 720, "loading overlay")]
    [InlineData(800, 600, "loading overlay")]
    public void The_ads_keep_clear_of_the_hud_and_of_what_a_panel_says_while_its_backdrop_covers_the_window(int width, int height, string panel)
    {
        using var game = Play.HuntWithAds(width, height);
        AdManager.ShowSmartBanner();
        AdManager.ShowMediumBanner();
        game.Step();
        var plan = game.Layers();
        Assert.Equal([AdFormat.Banner, AdFormat.MediumRectangle], plan.Ads.Select(a => a.Format));
        foreach (var ad in plan.Ads)
        {
            Assert.DoesNotContain(plan.DrawnHud(), e => LayerChecks.Overlaps(e.Rect, ad.Bounds));
        }

        if (panel == "failure panel")
        {
            game.Manager().MisionFailPanel();
        }
        else
        {
            UIController.instance!.MainMenu();
        }
        game.Step();
        // The plan is built again because the one above was taken before the panel opened.
        plan = game.Layers();
        var window = new Rect(0, 0, width, height);
        Assert.Contains(plan.Panels, e => e.Rect == window);
        // The backdrop equals the window exactly and would overlap any ad, so it is left out. What
        // remains is the visible content of the panel, which the ads must not hide.
        var card = plan.Panels.Where(e => e.Rect != window && e.Graphic.drawColor.a > 0f).ToList();
        Assert.NotEmpty(card);
        foreach (var ad in plan.Ads)
        {
            Assert.DoesNotContain(card, e => LayerChecks.Overlaps(e.Rect, ad.Bounds));
        }
    }
}
