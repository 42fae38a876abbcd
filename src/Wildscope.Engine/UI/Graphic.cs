namespace Wildscope.Engine;

/// <summary>
/// Something a canvas draws in its object's box: an image or a text. While enabled on an active
/// object under a canvas it is drawn each frame and, with <see cref="raycastTarget"/>, catches the
/// pointer so that nothing below it (widgets or the game's view) gets the press.
/// </summary>
public abstract class Graphic : Behaviour
{
    /// <summary>The colour it is drawn in (tint of a texture), under any widget state tint.</summary>
    public Color color = Color.white;

    /// <summary>Catches the pointer; labels over the view usually turn this off.</summary>
    public bool raycastTarget = true;

    /// <summary>The state tint a widget applies over <see cref="color"/> (hovered, pressed, disabled).</summary>
    [NonCloned]
    internal Color tint = Color.white;

    /// <summary>The colour drawn this frame: <see cref="color"/> under the widget's state tint.</summary>
    public Color drawColor => color * tint;

    /// <summary>Its layout box; without one it fills its parent.</summary>
    public RectTransform? rectTransform => GetComponent<RectTransform>();
}
