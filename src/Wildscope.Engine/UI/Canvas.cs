using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// The root of a screen-space UI: its subtree is laid out over the whole window and drawn above the
/// 3D view, in hierarchy order with children over their parents. The layout is authored at
/// <see cref="referenceResolution"/> and scaled by <see cref="scaleFactor"/> = the smaller of the
/// width and height ratios, so nothing is cut off at any aspect; anchors keep boxes on their edges
/// and corners while the spare room goes between them. Canvases with a higher
/// <see cref="sortingOrder"/> draw over lower ones; a canvas inside another is part of it.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>The window size the layout was authored for, in pixels.</summary>
    public Vector2 referenceResolution = new(1280f, 720f);

    /// <summary>Drawing order among canvases: higher draws on top; equal orders keep their enabling order.</summary>
    public int sortingOrder;

    /// <summary>Lays the canvas out in the <see cref="SafeArea"/> instead of the whole window, so no ad covers it.</summary>
    public bool keepClearOfAds;

    /// <summary>The screen box the canvas lays out in now: the whole window, or its part clear of ads.</summary>
    public Rect rootRect => keepClearOfAds ? SafeArea.Current : new Rect(0f, 0f, Screen.width, Screen.height);

    /// <summary>Screen pixels per reference unit for the current window size.</summary>
    public float scaleFactor => ScaleFor(rootRect);

    internal float ScaleFor(Rect root)
    {
        var sx = root.width / MathF.Max(1f, referenceResolution.X);
        var sy = root.height / MathF.Max(1f, referenceResolution.Y);
        var s = MathF.Min(sx, sy);
        return s > 0f ? s : 1f;
    }

    /// <summary>True when no ancestor carries a canvas of its own.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t != null; t = t.parent)
            {
                if (t.gameObject.GetComponent<Canvas>() != null)
                {
                    return false;
                }
            }
            return true;
        }
    }

    protected internal override void OnEnable()
    {
        UISystem.Current.Add(this);
        _ = EventSystem.current;
    }

    protected internal override void OnDisable() => UISystem.Current.Remove(this);
}
