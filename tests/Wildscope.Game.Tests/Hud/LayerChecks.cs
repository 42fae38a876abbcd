using System.Numerics;
using Wildscope.Automation;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Hud;

/// <summary>Reads of the drawing plan: which layers are up, what of the HUD is drawn, and where boxes overlap.</summary>
public static class LayerChecks
{
    public static LayerPlan Layers(this HeadlessGame game) => LayerPlan.Build();

    /// <summary>The HUD graphics drawn now (visible colour), with their boxes.</summary>
    public static IEnumerable<UIElement> DrawnHud(this LayerPlan plan) => plan.Hud.Where(e => e.Graphic.drawColor.a > 0f && e.Rect.width > 0f && e.Rect.height > 0f);

    public static bool Overlaps(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    public static Vector2 ScreenCentre => new(Screen.width / 2f, Screen.height / 2f);
}
