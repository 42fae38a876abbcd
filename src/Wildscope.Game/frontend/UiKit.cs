using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Frontend;

/// <summary>
/// Builders for the game's widgets in its own look, so a scene author writes what a screen holds
/// and where, not how each widget is put together. Every builder returns the new object or widget
/// so that bindings and references can be set on it.
/// </summary>
public static class UiKit
{
    /// <summary>A screen-space canvas laid out at 1280 × 720; a higher order draws on top.</summary>
    public static GameObject Canvas(string name, int sortingOrder = 0)
    {
        var obj = new GameObject(name);
        obj.AddComponent<Canvas>(c => c.sortingOrder = sortingOrder);
        return obj;
    }

    /// <summary>An empty layout box.</summary>
    public static GameObject Box(string name, GameObject parent, UiBox box)
    {
        var obj = new GameObject(name, parent.transform);
        box.ApplyTo(obj);
        return obj;
    }

    /// <summary>An empty box over the whole parent, less a margin on every side.</summary>
    public static GameObject Fill(string name, GameObject parent, float margin = 0f)
    {
        var obj = new GameObject(name, parent.transform);
        obj.AddComponent<RectTransform>().Stretch(margin, margin, margin, margin);
        return obj;
    }

    /// <summary>Fills an object's box with a colour, rounded when a radius is given.</summary>
    public static Image Paint(GameObject obj, Color color, float radius = 0f) =>
        obj.AddComponent<Image>(i =>
        {
            i.color = color;
            i.shape = radius > 0f ? ImageShape.RoundedRectangle : ImageShape.Rectangle;
            i.cornerRadius = radius;
        });

    /// <summary>A dark rounded card with a faint edge, the frame of every panel.</summary>
    public static GameObject Card(string name, GameObject parent, UiBox box)
    {
        var edge = Box(name, parent, box);
        Paint(edge, UiTheme.CardEdge, UiTheme.Radius + 1f);
        Paint(Fill("Face", edge, 1f), UiTheme.Card, UiTheme.Radius).raycastTarget = false;
        return edge;
    }

    /// <summary>A full-screen layer that takes every press, so nothing under it can be clicked; its children lay out in the parent's box.</summary>
    public static GameObject Blocker(string name, GameObject parent, Color color)
    {
        var obj = Fill(name, parent);
        obj.GetComponent<RectTransform>()!.bleedToWindow = true;
        Paint(obj, color);
        return obj;
    }

    /// <summary>A text that lets the pointer through.</summary>
    public static Text Label(GameObject parent, string name, string text, UiBox box, int size, Color color, TextAnchor alignment = TextAnchor.UpperLeft, bool bold = false) =>
        Box(name, parent, box).AddComponent<Text>(t =>
        {
            t.text = text;
            t.fontSize = size;
            t.color = color;
            t.alignment = alignment;
            t.bold = bold;
            t.raycastTarget = false;
        });

    /// <summary>A texture drawn in a box and tinted, letting the pointer through.</summary>
    public static Image Icon(GameObject parent, string name, Texture2D texture, UiBox box, Color tint)
    {
        var image = Box(name, parent, box).AddComponent<Image>(i =>
        {
            i.texture = texture;
            i.color = tint;
        });
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A rounded push button with a centred label (its child "Label").</summary>
    public static Button Button(GameObject parent, string name, string text, UiBox box, ButtonStyle style = ButtonStyle.Secondary, int fontSize = UiTheme.BodySize)
    {
        var (fill, ink) = UiTheme.Colors(style);
        var obj = Box(name, parent, box);
        Paint(obj, fill, 12f);
        Label(obj, "Label", text, new UiBox(Vector2.Zero, Vector2.Zero, Vector2.Zero), fontSize, ink, TextAnchor.MiddleCenter, bold: style == ButtonStyle.Primary)
            .rectTransform!.Stretch(10f, 0f, 10f, 0f);
        return obj.AddComponent<Button>();
    }

    /// <summary>Gives a button made by <see cref="Button"/> the colours of another style, as when the main choice moves to it.</summary>
    public static void Restyle(Button button, ButtonStyle style)
    {
        var (fill, ink) = UiTheme.Colors(style);
        button.GetComponent<Image>()?.color = fill;
        // A panel coming into view tells its views before its children count as active.
        if (button.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            label.color = ink;
            label.bold = style == ButtonStyle.Primary;
        }
    }

    /// <summary>A check box with a label; the whole row takes the click.</summary>
    public static Toggle Toggle(GameObject parent, string name, string text, UiBox box)
    {
        var row = Box(name, parent, box);
        Paint(row, Color.clear);
        var square = Box("Box", row, UiBox.TopLeft(0f, (box.Size.Y - 34f) / 2f, 34f, 34f));
        var trough = Paint(square, UiTheme.Trough, 9f);
        var check = Paint(Fill("Check", square, 7f), UiTheme.Accent, 5f);
        check.raycastTarget = false;
        Label(row, "Label", text, UiBox.TopLeft(50f, 0f, box.Size.X - 50f, box.Size.Y), UiTheme.BodySize, UiTheme.Ink, TextAnchor.MiddleLeft);
        return row.AddComponent<Toggle>(t =>
        {
            t.targetGraphic = trough;
            t.graphic = check;
        });
    }

    /// <summary>
    /// A horizontal slider from min to max. An interactive one has a handle to drag; a bar (not
    /// interactive) is a plain filled trough that the pointer passes through.
    /// </summary>
    public static Slider Slider(GameObject parent, string name, UiBox box, float min, float max, bool interactive, Color? fill = null)
    {
        var root = Box(name, parent, box);
        var inset = interactive ? box.Size.Y * 0.34f : 0f;
        var radius = (box.Size.Y - 2f * inset) / 2f;
        Paint(Stretched("Track", root, 0f, inset), UiTheme.Trough, radius).raycastTarget = interactive;
        var fillBox = Stretched("Fill", Stretched("FillArea", root, 0f, inset), 0f, 0f);
        Paint(fillBox, fill ?? UiTheme.Accent, radius).raycastTarget = false;

        RectTransform? handle = null;
        Image? knob = null;
        if (interactive)
        {
            var area = Stretched("HandleArea", root, box.Size.Y / 2f, 0f);
            var handleObj = Box("Handle", area, new UiBox(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(box.Size.Y, box.Size.Y)));
            handleObj.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0.5f);
            knob = Paint(handleObj, UiTheme.Ink);
            knob.shape = ImageShape.Circle;
            handle = handleObj.GetComponent<RectTransform>();
        }
        var slider = root.AddComponent<Slider>(s =>
        {
            s.fillRect = fillBox.GetComponent<RectTransform>();
            s.handleRect = handle;
            s.targetGraphic = knob;
        });
        slider.maxValue = max;
        slider.minValue = min;
        slider.interactable = interactive;
        slider.SetValueWithoutNotify(min);
        return slider;
    }

    /// <summary>Deactivates an object as it is built and hands it back, for panels that start hidden.</summary>
    public static GameObject Hidden(GameObject panel)
    {
        panel.SetActive(false);
        return panel;
    }

    /// <summary>Binds a behaviour's operation without an argument to the click, named by a delegate.</summary>
    public static Button Bind(this Button button, Action operation)
    {
        button.onClick.AddPersistentListener(operation);
        return button;
    }

    /// <summary>Binds a behaviour's operation taking a fixed text (a button's name) to the click.</summary>
    public static Button Bind(this Button button, Action<string> operation, string argument)
    {
        button.onClick.AddPersistentListener(operation, argument);
        return button;
    }

    /// <summary>Binds a behaviour's operation taking a fixed number (a species or level) to the click.</summary>
    public static Button Bind(this Button button, Action<int> operation, int argument)
    {
        button.onClick.AddPersistentListener(operation, argument);
        return button;
    }

    private static GameObject Stretched(string name, GameObject parent, float horizontal, float vertical)
    {
        var obj = new GameObject(name, parent.transform);
        obj.AddComponent<RectTransform>().Stretch(horizontal, vertical, horizontal, vertical);
        return obj;
    }
}
