using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Frontend;

/// <summary>
/// Where a widget sits in its parent, in reference units: pinned to an anchor point of the parent
/// (which is also the widget's pivot) with an offset and a size. Offsets are measured inwards from
/// the anchor's edges, so TopRight(20, 20, ...) keeps 20 units from the top and the right.
/// </summary>
public readonly record struct UiBox(Vector2 Anchor, Vector2 Position, Vector2 Size)
{
    public static UiBox TopLeft(float x, float y, float width, float height) => new(Vector2.Zero, new(x, y), new(width, height));

    public static UiBox TopCenter(float x, float y, float width, float height) => new(new(0.5f, 0f), new(x, y), new(width, height));

    public static UiBox TopRight(float x, float y, float width, float height) => new(new(1f, 0f), new(-x, y), new(width, height));

    public static UiBox Center(float x, float y, float width, float height) => new(new(0.5f, 0.5f), new(x, y), new(width, height));

    public static UiBox BottomLeft(float x, float y, float width, float height) => new(new(0f, 1f), new(x, -y), new(width, height));

    public static UiBox BottomCenter(float x, float y, float width, float height) => new(new(0.5f, 1f), new(x, -y), new(width, height));

    public static UiBox BottomRight(float x, float y, float width, float height) => new(Vector2.One, new(-x, -y), new(width, height));

    /// <summary>Gives an object this box.</summary>
    public RectTransform ApplyTo(GameObject obj) =>
        (obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>()).Place(Anchor, Position, Size);
}
