using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Shooting;

namespace Wildscope.Scenes.Range;

/// <summary>
/// The range's HUD in the front end's look: the crosshair, the scope picture and its zoom slider
/// (shown while scoped), a back-to-menu button and a line with the controls. All of it steps aside
/// while bullet time runs. The crosshair and the scope stay centred on the window, where the shot
/// goes; the button, the slider and the line keep clear of the ads on a canvas of their own.
/// </summary>
public static class RangeHud
{
    public const string Hint = "Mouse: look   Left click: fire   Right click: scope   Wheel: zoom   Esc: free the pointer, again for the menu";

    public static GameObject Build(DesktopRangeControls controls)
    {
        var rifle = controls.rifle!;
        var canvas = UiKit.Canvas("RangeHud");
        var hud = UiKit.Fill("Hud", canvas);
        var controlsCanvas = UiKit.Canvas("RangeControls");
        controlsCanvas.GetComponent<Canvas>()!.keepClearOfAds = true;
        var buttons = UiKit.Fill("Controls", controlsCanvas);

        rifle.CrossHair = UiKit.Icon(hud, "CrossHair", Reticles.Crosshair, UiBox.Center(0f, 0f, 64f, 64f), Color.white).gameObject;
        rifle.Scope = ScopePicture(hud);
        var zoom = UiKit.Slider(buttons, "ZoomSlider", UiBox.BottomCenter(0f, 64f, 360f, 36f), 0f, Math.Max(0, rifle.Fov_List.Length - 1), interactive: true);
        zoom.wholeNumbers = true;
        zoom.onValueChanged.AddPersistentListener(rifle.zoomIn_out);
        rifle.ZoomSlider = zoom;
        UiKit.Hidden(zoom.gameObject);

        UiKit.Button(buttons, "BackButton", "MENU", UiBox.TopLeft(24f, 20f, 140f, 48f), ButtonStyle.Ghost).Bind(controls.BackToMenu);
        UiKit.Label(buttons, "Hint", Hint, UiBox.BottomCenter(0f, 16f, 1200f, 24f), UiTheme.SmallSize, UiTheme.Ink, TextAnchor.LowerCenter, bold: true).outline = true;

        controls.gameObject.AddComponent<BulletTimeHud>(b => b.hud = [hud, buttons]);
        return canvas;
    }

    // The lens picture is square and as tall as the layout; dark bands close the view round it.
    private static GameObject ScopePicture(GameObject hud)
    {
        var scope = UiKit.Fill("Scope", hud);
        UiKit.Icon(scope, "Lens", Reticles.Scope, UiBox.Center(0f, 0f, 720f, 720f), Color.white);
        foreach (var (name, pivot, offset) in new[]
        {
            ("Left", new Vector2(1f, 0.5f), new Vector2(-359f, 0f)),
            ("Right", new Vector2(0f, 0.5f), new Vector2(359f, 0f)),
            ("Top", new Vector2(0.5f, 1f), new Vector2(0f, -359f)),
            ("Bottom", new Vector2(0.5f, 0f), new Vector2(0f, 359f)),
        })
        {
            var band = UiKit.Box(name, scope, UiBox.Center(offset.X, offset.Y, 4000f, 4000f));
            band.GetComponent<RectTransform>()!.pivot = pivot;
            UiKit.Paint(band, Color.black).raycastTarget = false;
        }
        return UiKit.Hidden(scope);
    }
}
