using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// The layout box of a UI object, beside its Transform: anchors on the parent's rectangle, a pivot,
/// a size and an offset, all in the canvas's reference units (1280 × 720 layout pixels) with y down.
/// The anchors are fractions of the parent's rectangle from its top-left corner: equal anchors pin
/// the box to one point (a corner, an edge's middle, the centre); apart, they stretch it with the
/// parent. An object under a canvas without one fills its parent.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Top-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMin = new(0.5f, 0.5f);

    /// <summary>Bottom-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMax = new(0.5f, 0.5f);

    /// <summary>The point of the box, as a fraction of its size from its top-left corner, that sits at the anchored position.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>The box's size minus the span between the anchors, in reference units.</summary>
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>The pivot's offset from the anchor point, in reference units (y down).</summary>
    public Vector2 anchoredPosition;

    /// <summary>
    /// Its own graphics cover the whole window while its children keep laying out in its box: a
    /// panel's dimmed backdrop under a canvas that keeps clear of ads still dims everything.
    /// </summary>
    public bool bleedToWindow;

    /// <summary>Where the box is on the screen now, in pixels; empty when it is not under a canvas.</summary>
    public Rect screenRect => UISystem.ScreenRect(gameObject) ?? default;

    /// <summary>
    /// Pins the box to one anchor point with a size; the pivot defaults to the anchor, so a box
    /// anchored at the top-right corner with position (−20, 20) keeps 20 units from both edges.
    /// </summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        this.pivot = pivot ?? anchor;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    /// <summary>Stretches the box over its parent, keeping margins in reference units from each edge.</summary>
    public RectTransform Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2((left - right) / 2f, (top - bottom) / 2f);
        return this;
    }

    /// <summary>The box in screen pixels inside the parent's box, with reference units scaled by the canvas.</summary>
    internal Rect Resolve(Rect parent, float scale)
    {
        var origin = new Vector2(parent.x, parent.y);
        var span = new Vector2(parent.width, parent.height);
        var lo = origin + anchorMin * span;
        var hi = origin + anchorMax * span;
        var size = hi - lo + sizeDelta * scale;
        var pivotAt = lo + (hi - lo) * pivot + anchoredPosition * scale;
        var min = pivotAt - size * pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
