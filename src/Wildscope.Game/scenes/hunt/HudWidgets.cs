/*
 * Builds the HUD's basic widgets in code, with a shared palette and no state kept between calls.
 * Each method creates a named child of the given parent, adds and places its RectTransform, then
 * adds the graphic that is drawn there. Button goes further: it layers a clickable component over
 * its image, ties the click to a method on a target, and reuses Label for its caption.
 */
using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Scenes.Hunt;

/// <summary>The few widget shapes the hunting scene's HUD and panels are made of.</summary>
public static class HudWidgets
{
    public static readonly Color Ink = Color.FromHex("#f1ede2");
    public static readonly Color Muted = Color.FromHex("#b9b4a6");
    public static readonly Color Plate = new(0.05f, 0.07f, 0.05f, 0.55f);
    public static readonly Color Card = new(0.07f, 0.09f, 0.075f, 0.92f);
    public static readonly Color Accent = Color.FromHex("#e0a43a");
    public static readonly Color AccentInk = Color.FromHex("#1b1407");
    public static readonly Color Secondary = new(1f, 1f, 1f, 0.14f);

    /// <summary>A rounded plate placed by anchor, position and size in the 1280×720 layout.</summary>
    public static GameObject Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Vector2? pivot = null, bool blocksPointer = false)
    {
        var obj = new GameObject(name, parent.transform);
        obj.AddComponent<RectTransform>().Place(anchor, position, size, pivot);
        obj.AddComponent<Image>(i =>
        {
            i.color = color;
            i.shape = ImageShape.RoundedRectangle;
            i.cornerRadius = 12f;
            // Off unless asked for, so a decorative plate does not take the pointer from what lies
            // beneath it.
            i.raycastTarget = blocksPointer;
        });
        return obj;
    }

    /// <summary>A screen-filling dark layer that takes every click beneath a panel.</summary>
    public static GameObject Blocker(GameObject parent, string name)
    {
        var obj = new GameObject(name, parent.transform);
        obj.AddComponent<RectTransform>().Stretch();
        // Leaves raycastTarget at its default, unlike Panel; the layer relies on that to catch
        // clicks.
        obj.AddComponent<Image>(i => i.color = new Color(0.02f, 0.03f, 0.02f, 0.55f));
        return obj;
    }

    /// <summary>A label whose top-left corner sits at position inside its parent.</summary>
    public static Text Label(GameObject parent, string name, string text, Vector2 position, Vector2 size, int fontSize, TextAnchor alignment, bool bold = true, Color? color = null)
    {
        var obj = new GameObject(name, parent.transform);
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, position, size, Vector2.Zero);
        return obj.AddComponent<Text>(t =>
        {
            t.text = text;
            t.fontSize = fontSize;
            // Ink is a readonly field, not a constant, so it cannot be the parameter's default
            // value; null stands for it instead.
            t.color = color ?? Ink;
            t.alignment = alignment;
            t.bold = bold;
            t.raycastTarget = false;
        });
    }

    /// <summary>A button that calls the named operation (with an optional text argument) on its target.</summary>
    public static Button Button(GameObject parent, string name, string text, Vector2 position, Vector2 size, Behaviour target, string operation, bool primary = false, string? argument = null)
    {
        var obj = new GameObject(name, parent.transform);
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, position, size, Vector2.Zero);
        var image = obj.AddComponent<Image>(i =>
        {
            i.color = primary ? Accent : Secondary;
            i.shape = ImageShape.RoundedRectangle;
            i.cornerRadius = 10f;
        });
        var button = obj.AddComponent<Button>(b => b.targetGraphic = image);
        // Only null selects the call without an argument; an empty string is still passed on. The
        // operation is looked up by name, so renaming the target's method must be matched by the
        // caller's string.
        if (argument == null)
        {
            button.onClick.AddPersistentListener(target, operation);
        }
        else
        {
            button.onClick.AddPersistentListener(target, operation, argument);
        }
        var label = Label(obj, "Label", text, Vector2.Zero, size, 20, TextAnchor.MiddleCenter, color: primary ? AccentInk : Ink);
        // Replaces the fixed placement Label has just made, so the caption follows the button's
        // own rectangle. Label's raycastTarget is false, which leaves clicks to the image behind
        // the text.
        label.rectTransform!.Stretch();
        return button;
    }
}
