using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>Draws a frame's 2D layers over the drawn 3D view in the layer plan's order: aiming layer, HUD, panels, loading overlay, ads.</summary>
internal static class LayerPainter
{
    public static void Draw(UIRenderer ui, AdRenderer ads)
    {
        var plan = LayerPlan.Build();
        ui.Draw(plan);
        ads.Draw(plan.Ads);
    }
}
