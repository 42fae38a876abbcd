namespace Wildscope.Engine;

/// <summary>
/// One frame's 2D layers in the order the host draws them over the 3D view, bottom first: the
/// aiming layer (what OnGUI behaviours drew: a lens, a vignette, a reticle or a
/// crosshair), the HUD canvases, the panel canvases (menus and other panels, then the loading
/// overlay above them), then the ads. The aiming layer is left out while a panel, the loading
/// overlay or a full-screen ad is up, so it never covers them. Built headless as well, so tests
/// read the same plan the window follows.
/// </summary>
public readonly record struct LayerPlan(IReadOnlyList<OverlayCommand> Aiming, IReadOnlyList<UIElement> Canvases, int PanelStart, IReadOnlyList<AdSurface> Ads)
{
    /// <summary>Canvases at this sorting order or above are panels: they hide the aiming layer while they show anything.</summary>
    public const int PanelOrder = 20;

    /// <summary>The sorting order of the loading overlay, above every panel.</summary>
    public const int LoadingOrder = 50;

    private static readonly OverlayCommand[] NoCommands = [];
    private static readonly AdSurface[] NoAds = [];
    private static readonly UIElement[] NoElements = [];

    /// <summary>The HUD's graphics: the canvases under the panel layer.</summary>
    public IEnumerable<UIElement> Hud => Canvases.Take(PanelStart);

    /// <summary>The panels' graphics, the loading overlay's among them.</summary>
    public IEnumerable<UIElement> Panels => Canvases.Skip(PanelStart);

    /// <summary>Lays the UI out now and plans this frame's layers.</summary>
    public static LayerPlan Build()
    {
        IReadOnlyList<UIElement> canvases = NoElements;
        var panelStart = 0;
        if (Runtime.Current.TryGetSystem<UISystem>() is { } ui)
        {
            canvases = ui.Layout();
            panelStart = ui.PanelStart;
        }
        var ads = AdNetwork.ActiveDisplay?.Surfaces ?? NoAds;
        var plan = new LayerPlan(NoCommands, canvases, panelStart, ads);
        return plan.AimingCovered ? plan : plan with { Aiming = Overlay.Commands };
    }

    /// <summary>A panel, the loading overlay or a full-screen ad is up, so the aiming layer is left out.</summary>
    public bool AimingCovered => PanelStart < Canvases.Count || FullScreenAdUp(Ads);

    /// <summary>
    /// Whether the aiming layer is covered right now, for behaviours that follow it every frame:
    /// the same answer as a built plan's <see cref="AimingCovered"/>, without laying out the UI.
    /// </summary>
    public static bool AimingCoveredNow() =>
        Runtime.Current.TryGetSystem<UISystem>()?.PanelShowing() == true
        || FullScreenAdUp(AdNetwork.ActiveDisplay?.Surfaces ?? NoAds);

    private static bool FullScreenAdUp(IReadOnlyList<AdSurface> ads) => ads.Count > 0 && ads[^1].IsFullScreen;
}
