using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Scenes.Range;

/// <summary>
/// The range's HUD: the crosshair, the scope picture and its zoom slider (shown while scoped), a
/// back-to-menu button and a line with the controls. All of it steps aside while bullet time runs.
/// </summary>
public static class RangeHud
{
    public const string Hint = "Mouse: look   Left click: fire   Right click: scope   Wheel: zoom   Esc: free the pointer, again for the menu";

    private static readonly Color Ink = Color.FromHex("#f1ede2");
    private static readonly Color Plate = new(0.05f, 0.07f, 0.05f, 0.6f);
    private static readonly Color Accent = Color.FromHex("#7fb04a");

    public static GameObject Build(DesktopRangeControls controls)
    {
        var rifle = controls.rifle!;
        var canvas = new GameObject("RangeHud");
        canvas.AddComponent<Canvas>();
        var hud = Box("Hud", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        hud.GetComponent<RectTransform>()!.Stretch();

        var crossHair = Box("CrossHair", hud, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64f, 64f));
        Picture(crossHair, Reticles.Crosshair, Color.white);
        rifle.CrossHair = crossHair;
        rifle.Scope = ScopePicture(hud);
        rifle.ZoomSlider = ZoomSlider(hud, rifle);

        var back = Box("BackButton", hud, Vector2.Zero, new Vector2(24f, 20f), new Vector2(140f, 44f));
        var plate = Fill(back, Plate);
        plate.shape = ImageShape.RoundedRectangle;
        plate.cornerRadius = 10f;
        back.AddComponent<Button>().onClick.AddPersistentListener(controls, nameof(DesktopRangeControls.BackToMenu));
        Label(back, "Label", "MENU", 20, TextAnchor.MiddleCenter).rectTransform!.Stretch();

        var hint = Label(hud, "Hint", Hint, 16, TextAnchor.LowerCenter);
        hint.rectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(1200f, 24f));
        hint.outline = true;

        controls.gameObject.AddComponent<BulletTimeHud>(b => b.hud = [hud]);
        return canvas;
    }

    // The lens picture is square and as tall as the layout; dark bands close the view round it.
    private static GameObject ScopePicture(GameObject hud)
    {
        var scope = Box("Scope", hud, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        scope.GetComponent<RectTransform>()!.Stretch();
        var lens = Box("Lens", scope, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720f, 720f));
        Picture(lens, Reticles.Scope, Color.white);
        foreach (var (name, pivot, offset) in new[]
        {
            ("Left", new Vector2(1f, 0.5f), new Vector2(-359f, 0f)),
            ("Right", new Vector2(0f, 0.5f), new Vector2(359f, 0f)),
            ("Top", new Vector2(0.5f, 1f), new Vector2(0f, -359f)),
            ("Bottom", new Vector2(0.5f, 0f), new Vector2(0f, 359f)),
        })
        {
            var band = Box(name, scope, new Vector2(0.5f, 0.5f), offset, new Vector2(4000f, 4000f), pivot);
            Fill(band, Color.black).raycastTarget = false;
        }
        scope.SetActive(false);
        return scope;
    }

    private static Slider ZoomSlider(GameObject hud, SnipperController rifle)
    {
        var root = Box("ZoomSlider", hud, new Vector2(0.5f, 1f), new Vector2(0f, -64f), new Vector2(360f, 32f));
        var track = Box("Track", root, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        track.GetComponent<RectTransform>()!.Stretch(0f, 11f, 0f, 11f);
        var groove = Fill(track, new Color(1f, 1f, 1f, 0.25f));
        groove.shape = ImageShape.RoundedRectangle;
        groove.cornerRadius = 5f;
        var fillArea = Box("FillArea", root, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fillArea.GetComponent<RectTransform>()!.Stretch(0f, 11f, 0f, 11f);
        var fill = Box("Fill", fillArea, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var fillBox = fill.GetComponent<RectTransform>()!.Stretch();
        var fillImage = Fill(fill, Accent);
        fillImage.shape = ImageShape.RoundedRectangle;
        fillImage.cornerRadius = 5f;
        fillImage.raycastTarget = false;
        var handleArea = Box("HandleArea", root, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        handleArea.GetComponent<RectTransform>()!.Stretch(14f, 0f, 14f, 0f);
        var handle = Box("Handle", handleArea, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(28f, 28f), new Vector2(0.5f, 0.5f));
        var knob = Fill(handle, Ink);
        knob.shape = ImageShape.Circle;

        var slider = root.AddComponent<Slider>(s =>
        {
            s.fillRect = fillBox;
            s.handleRect = handle.GetComponent<RectTransform>();
            s.targetGraphic = knob;
        });
        slider.maxValue = Math.Max(0, rifle.Fov_List.Length - 1);
        slider.wholeNumbers = true;
        slider.SetValueWithoutNotify(0f);
        slider.onValueChanged.AddPersistentListener(rifle, nameof(SnipperController.zoomIn_out));
        root.SetActive(false);
        return slider;
    }

    private static GameObject Box(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = new GameObject(name, parent.transform);
        obj.AddComponent<RectTransform>().Place(anchor, position, size, pivot);
        return obj;
    }

    private static Image Picture(GameObject obj, Texture2D texture, Color tint) =>
        obj.AddComponent<Image>(i =>
        {
            i.texture = texture;
            i.color = tint;
            i.raycastTarget = false;
        });

    private static Image Fill(GameObject obj, Color color) =>
        obj.AddComponent<Image>(i => i.color = color);

    private static Text Label(GameObject parent, string name, string text, int size, TextAnchor alignment)
    {
        var obj = Box(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        return obj.AddComponent<Text>(l =>
        {
            l.text = text;
            l.fontSize = size;
            l.color = Ink;
            l.alignment = alignment;
            l.bold = true;
            l.raycastTarget = false;
        });
    }
}
