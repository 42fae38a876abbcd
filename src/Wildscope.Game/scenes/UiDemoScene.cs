using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Scenes;

/// <summary>
/// A panel of the engine's widgets over the sky: a button that clicks, a toggle for the overlay
/// crosshair, a slider with its read-out and a bar that follows it, and a hint pinned to a corner.
/// </summary>
public static class UiDemoScene
{
    private static readonly Color PanelColor = new(0.07f, 0.09f, 0.08f, 0.82f);
    private static readonly Color Accent = Color.FromHex("#7fb04a");
    private static readonly Color Trough = new(1f, 1f, 1f, 0.14f);
    private static readonly Color Ink = Color.FromHex("#f1ede2");
    private static readonly Color Muted = Color.FromHex("#b9b4a6");

    public static void Build()
    {
        var controllerObject = new GameObject("UiDemo");
        var controller = controllerObject.AddComponent<UiDemoController>();
        controller.crosshair = Crosshair(64);
        controller.clickSound = controllerObject.AddComponent<AudioSource>(s =>
        {
            s.playOnAwake = false;
            s.clip = ClickClip();
        });

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();

        var panel = Box("Panel", canvas, new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(440f, 440f));
        Shape(panel, PanelColor, ImageShape.RoundedRectangle, 18f);
        Label(panel, "Title", "Field kit", 30, Ink, new Vector2(32, 26), new Vector2(376, 40), bold: true);
        Label(panel, "Subtitle", "Widgets of the engine, working with the mouse.", 16, Muted, new Vector2(32, 70), new Vector2(376, 24));

        var button = Box("PlayButton", panel, Vector2.Zero, new Vector2(32, 116), new Vector2(180, 48), Vector2.Zero);
        Shape(button, Accent, ImageShape.RoundedRectangle, 12f);
        button.AddComponent<Button>().onClick.AddPersistentListener(controller, nameof(UiDemoController.Clicked));
        Label(button, "Label", "Play click", 20, Color.FromHex("#10140e"), Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter, bold: true).rectTransform!.Stretch();
        controller.clickLabel = Label(panel, "ClickCount", "Not clicked yet", 17, Muted, new Vector2(228, 116), new Vector2(180, 48), TextAnchor.MiddleLeft);

        var toggle = Box("CrosshairToggle", panel, Vector2.Zero, new Vector2(32, 196), new Vector2(376, 36), Vector2.Zero);
        Shape(toggle, Color.clear, ImageShape.Rectangle, 0f);
        var box = Box("Box", toggle, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(32, 32));
        Shape(box, Trough, ImageShape.RoundedRectangle, 8f);
        var check = Box("Check", box, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(18, 18));
        var checkImage = Shape(check, Accent, ImageShape.RoundedRectangle, 5f);
        Label(toggle, "Label", "Show the crosshair", 20, Ink, new Vector2(48, 0), new Vector2(320, 36), TextAnchor.MiddleLeft);
        var t = toggle.AddComponent<Toggle>();
        t.targetGraphic = box.GetComponent<Image>();
        t.graphic = checkImage;
        t.SetIsOnWithoutNotify(true);
        t.onValueChanged.AddPersistentListener(controller, nameof(UiDemoController.ShowCrosshair));

        controller.levelLabel = Label(panel, "LevelLabel", "Level 50", 20, Ink, new Vector2(32, 262), new Vector2(376, 28));
        var slider = BuildSlider(panel, new Vector2(32, 300), new Vector2(376, 32));
        slider.onValueChanged.AddPersistentListener(controller, nameof(UiDemoController.SetLevel));

        Label(panel, "BarLabel", "Filled bar", 16, Muted, new Vector2(32, 356), new Vector2(376, 22));
        var bar = Box("LevelBar", panel, Vector2.Zero, new Vector2(32, 384), new Vector2(376, 22), Vector2.Zero);
        Shape(bar, Trough, ImageShape.RoundedRectangle, 11f);
        var barFill = Box("Fill", bar, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        barFill.GetComponent<RectTransform>()!.Stretch();
        controller.levelBar = Shape(barFill, Color.FromHex("#e0a43a"), ImageShape.RoundedRectangle, 11f);
        controller.levelBar.raycastTarget = false;
        controller.SetLevel(slider.value);

        var hint = Label(canvas, "CornerHint", "Anchored to the bottom-right corner", 15, Ink, Vector2.Zero, Vector2.Zero, TextAnchor.LowerRight);
        hint.rectTransform!.Place(Vector2.One, new Vector2(-24, -18), new Vector2(420, 24));
        hint.outline = true;
        hint.outlineColor = new Color(0f, 0f, 0f, 0.6f);
        hint.raycastTarget = false;
    }

    private static Slider BuildSlider(GameObject parent, Vector2 position, Vector2 size)
    {
        var root = Box("LevelSlider", parent, Vector2.Zero, position, size, Vector2.Zero);
        var track = Box("Track", root, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        track.GetComponent<RectTransform>()!.Stretch(0, 11, 0, 11);
        Shape(track, Trough, ImageShape.RoundedRectangle, 5f);
        var fillArea = Box("FillArea", root, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fillArea.GetComponent<RectTransform>()!.Stretch(0, 11, 0, 11);
        var fill = Box("Fill", fillArea, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var fillBox = fill.GetComponent<RectTransform>()!.Stretch();
        Shape(fill, Accent, ImageShape.RoundedRectangle, 5f).raycastTarget = false;
        var slideArea = Box("HandleArea", root, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        slideArea.GetComponent<RectTransform>()!.Stretch(14, 0, 14, 0);
        var handle = Box("Handle", slideArea, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(28, 28), new Vector2(0.5f, 0.5f));
        Shape(handle, Ink, ImageShape.Circle, 0f);

        var slider = root.AddComponent<Slider>(s =>
        {
            s.fillRect = fillBox;
            s.handleRect = handle.GetComponent<RectTransform>();
            s.targetGraphic = handle.GetComponent<Image>();
        });
        slider.maxValue = 100f;
        slider.wholeNumbers = true;
        slider.SetValueWithoutNotify(50f);
        return slider;
    }

    private static GameObject Box(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = new GameObject(name, parent.transform);
        obj.AddComponent<RectTransform>().Place(anchor, position, size, pivot);
        return obj;
    }

    private static Image Shape(GameObject obj, Color color, ImageShape shape, float radius) =>
        obj.AddComponent<Image>(i =>
        {
            i.color = color;
            i.shape = shape;
            i.cornerRadius = radius;
        });

    private static Text Label(GameObject parent, string name, string text, int size, Color color, Vector2 position, Vector2 box, TextAnchor alignment = TextAnchor.UpperLeft, bool bold = false)
    {
        var obj = Box(name, parent, Vector2.Zero, position, box, Vector2.Zero);
        return obj.AddComponent<Text>(l =>
        {
            l.text = text;
            l.fontSize = size;
            l.color = color;
            l.alignment = alignment;
            l.bold = bold;
            l.raycastTarget = false;
        });
    }

    /// <summary>A thin ring with four ticks and a centre dot, white with soft edges.</summary>
    private static Texture2D Crosshair(int size)
    {
        var texture = new Texture2D(size, size) { name = "Crosshair" };
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x - c;
                var dy = y - c;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                var ring = Mathf.Clamp01(1.2f - MathF.Abs(d - size * 0.3f));
                var along = MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
                var across = MathF.Min(MathF.Abs(dx), MathF.Abs(dy));
                var tick = along > size * 0.36f && along < size * 0.48f ? Mathf.Clamp01(1.5f - across) : 0f;
                var dot = Mathf.Clamp01(2.2f - d);
                var alpha = MathF.Max(ring, MathF.Max(tick, dot));
                if (alpha > 0f)
                {
                    texture.SetPixel(x, y, new Color(1f, 1f, 1f, alpha));
                }
            }
        }
        return texture;
    }

    /// <summary>A short wooden tick: a bright blip over a filtered noise burst.</summary>
    private static AudioClip ClickClip()
    {
        var blip = Synth.Tone(1850f, 0.06f, Waveform.Triangle, 0.5f).Envelope(0.001f, 0.012f);
        var knock = Synth.Noise(0.05f, seed: 41, amplitude: 0.6f).HighPass(700f).LowPass(5000f).Envelope(0.0005f, 0.008f);
        return Synth.Mix(blip, knock).Normalize(0.8f).ToClip("Click");
    }
}
