using System.Numerics;
using Wildscope.Ads;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Game.Tests.Hunt;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Hud;

/// <summary>The hunt with its ads answering at once, the rifle up and helpers for the scope and the layer plan.</summary>
public static class HudFixture
{
    /// <summary>The hunt at a window size; with a fill rate of 0 no ad ever loads.</summary>
    public static HeadlessGame Start(int width = 1280, int height = 720, float fillRate = 1f)
    {
        var game = HuntFixture.Start();
        Screen.width = width;
        Screen.height = height;
        AdNetwork.Settings.LoadLatency = 0f;
        AdNetwork.Settings.InitializationLatency = 0f;
        AdNetwork.Settings.FillRate = fillRate;
        game.Runtime.Compose(() => AdManagerSetup.CreateManager());
        // This hunt stands in for any mission: full-screen ads fill at once, without the game's pacing.
        AdNetwork.Settings.InterstitialInterval = 0f;
        AdNetwork.Settings.InterstitialsHeld = null;
        game.StepUntil(() => game.Manager().gunHandle?.CurrentGun != null && (fillRate == 0f || AdManager.isInterstitialAvailable()), 600);
        game.Step(4);
        return game;
    }

    /// <summary>Raises the scope the way the scope button does.</summary>
    public static void ScopeIn(this HeadlessGame game)
    {
        var player = game.Find("Player")!;
        player.GetComponent<GunHanddle>()!.Zoom();
        player.GetComponent<FPSInputController>()!.ScopeStatus(true);
        game.Step(2);
    }

    public static LayerPlan Layers(this HeadlessGame game) => LayerPlan.Build();

    /// <summary>The HUD graphics drawn now (visible colour), with their boxes.</summary>
    public static IEnumerable<UIElement> DrawnHud(this LayerPlan plan) => plan.Hud.Where(e => e.Graphic.drawColor.a > 0f && e.Rect.width > 0f && e.Rect.height > 0f);

    public static bool Overlaps(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    public static Vector2 ScreenCentre => new(Screen.width / 2f, Screen.height / 2f);
}
