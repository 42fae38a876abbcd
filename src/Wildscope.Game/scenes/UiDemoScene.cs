/*
 * Builds a demo screen in code, with one controller holding the state behind the widgets. The
 * controller is made first, so that the button, toggle and slider can bind their events to its
 * methods as they are created. In return it is handed the labels and the bar it has to update. The
 * crosshair is no widget: it is painted once into a texture, which the controller draws itself in
 * its GUI pass.
 */
using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Frontend;

namespace Wildscope.Scenes;

/// <summary>
/// A panel of the engine's widgets over the sky: a button that clicks, a toggle for the overlay
/// crosshair, a slider with its read-out and a bar that follows it, and a hint pinned to a corner.
/// </summary>
public static class UiDemoScene
{
    public static void Build()
    {
        var controllerObject = new GameObject("UiDemo");
        var controller = controllerObject.AddComponent<UiDemoController>();
        controller.crosshair = Crosshair(64);
        controller.clickSound = controllerObject.AddComponent<AudioSource>(s =>
        {
            s.playOnAwake = false;
            s.bus = AudioBus.UI;
            s.clip = Sounds.Click;
        });

        var canvas = UiKit.Canvas("Canvas");
        var panel = UiKit.Card("Panel", canvas, new UiBox(new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(440f, 440f)));
        UiKit.Label(panel, "Title", "Field kit", UiBox.TopLeft(32f, 26f, 376f, 40f), 30, UiTheme.Ink, bold: true);
        UiKit.Label(panel, "Subtitle", "Widgets of the engine, working with the mouse.", UiBox.TopLeft(32f, 70f, 376f, 24f), 16, UiTheme.Muted);

        UiKit.Button(panel, "PlayButton", "Play click", UiBox.TopLeft(32f, 116f, 180f, 48f), ButtonStyle.Primary, 20).Bind(controller.Clicked);
        controller.clickLabel = UiKit.Label(panel, "ClickCount", "Not clicked yet", UiBox.TopLeft(228f, 116f, 180f, 48f), 17, UiTheme.Muted, TextAnchor.MiddleLeft);

        var toggle = UiKit.Toggle(panel, "CrosshairToggle", "Show the crosshair", UiBox.TopLeft(32f, 196f, 376f, 36f));
        // Set silently, so the controller is not told; the tick has to agree with the starting
        // value of its showCrosshair, which is true.
        toggle.SetIsOnWithoutNotify(true);
        toggle.onValueChanged.AddPersistentListener(controller.ShowCrosshair);

        controller.levelLabel = UiKit.Label(panel, "LevelLabel", "Level 50", UiBox.TopLeft(32f, 262f, 376f, 28f), 20, UiTheme.Ink);
        var slider = UiKit.Slider(panel, "LevelSlider", UiBox.TopLeft(32f, 300f, 376f, 32f), 0f, 100f, interactive: true);
        slider.wholeNumbers = true;
        slider.SetValueWithoutNotify(50f);
        slider.onValueChanged.AddPersistentListener(controller.SetLevel);

        UiKit.Label(panel, "BarLabel", "Filled bar", UiBox.TopLeft(32f, 356f, 376f, 22f), 16, UiTheme.Muted);
        var bar = UiKit.Box("LevelBar", panel, UiBox.TopLeft(32f, 384f, 376f, 22f));
        UiKit.Paint(bar, UiTheme.Trough, 11f);
        controller.levelBar = UiKit.Paint(UiKit.Fill("Fill", bar), UiTheme.Good, 11f);
        controller.levelBar.raycastTarget = false;
        // The slider's 50 was set without notifying, so the level is passed on by hand once label
        // and bar are both assigned; this fills the bar to 50 / 100 = 0.5.
        controller.SetLevel(slider.value);

        var hint = UiKit.Label(canvas, "CornerHint", "Anchored to the bottom-right corner", UiBox.BottomRight(24f, 18f, 420f, 24f), 15, UiTheme.Ink, TextAnchor.LowerRight);
        hint.outline = true;
        hint.outlineColor = new Color(0f, 0f, 0f, 0.6f);
    }

    /// <summary>A thin ring with four ticks and a centre dot, white with soft edges.</summary>
    private static Texture2D Crosshair(int size) => CentredTexture.Paint("Crosshair", size, (dx, dy) =>
    {
        var d = MathF.Sqrt(dx * dx + dy * dy);
        // At size 64 the ring's radius is 19.2: full alpha within 0.2 of it, fading to nothing 1.2
        // away.
        var ring = Mathf.Clamp01(1.2f - MathF.Abs(d - size * 0.3f));
        var along = MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        var across = MathF.Min(MathF.Abs(dx), MathF.Abs(dy));
        // Larger and smaller offset fold all four ticks into one test. At size 64 a tick runs from
        // 23.04 to 30.72, so (-27, 1) gives along 27, across 1 and alpha 0.5.
        var tick = along > size * 0.36f && along < size * 0.48f ? Mathf.Clamp01(1.5f - across) : 0f;
        var dot = Mathf.Clamp01(2.2f - d);
        var alpha = MathF.Max(ring, MathF.Max(tick, dot));
        return alpha > 0f ? new Color(1f, 1f, 1f, alpha) : null;
    });
}
