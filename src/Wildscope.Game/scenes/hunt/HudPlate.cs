using Wildscope.Engine;
using Wildscope.Frontend;

namespace Wildscope.Scenes.Hunt;

/// <summary>
/// A HUD readout that comes and goes: a dark plate, hidden until its view shows it, and the view on
/// a holder of its own beside it, so the view keeps running while the plate is hidden.
/// </summary>
public static class HudPlate
{
    private static readonly Color Dark = new(0.05f, 0.07f, 0.05f);

    /// <summary>The plate, painted at this opacity and not taking clicks; its labels go on it before the view is attached.</summary>
    public static GameObject Build(GameObject ui, string name, UiBox box, float opacity)
    {
        var plate = UiKit.Box(name, ui, box);
        UiKit.Paint(plate, Dark.WithAlpha(opacity), 10f).raycastTarget = false;
        return plate;
    }

    /// <summary>Hides the plate and adds the view that shows it, on a holder named after the plate ("Wind" → "WindView").</summary>
    public static T Attach<T>(GameObject ui, GameObject plate, Action<T> configure)
        where T : Component, new()
    {
        plate.SetActive(false);
        var holder = UiKit.Box(plate.name + "View", ui, UiBox.Center(0f, 0f, 0f, 0f));
        return holder.AddComponent(configure);
    }
}
