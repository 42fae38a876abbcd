namespace Wildscope.Engine;

/// <summary>
/// The canvases of one runtime and their layout: every visible graphic in drawing order (bottom
/// first) with its screen box. The pointer's hit test reads it top first; the host draws it.
/// Inactive objects and their subtrees are skipped, so they neither show nor take input.
/// </summary>
public sealed class UISystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _sorted = [];
    private readonly List<UIElement> _elements = [];

    /// <summary>The UI of the current runtime.</summary>
    public static UISystem Current => Runtime.Current.System<UISystem>();

    /// <summary>
    /// Lays out every root canvas now and returns its graphics bottom first. The list is reused: it
    /// holds until the next call.
    /// </summary>
    public IReadOnlyList<UIElement> Layout()
    {
        _elements.Clear();
        PanelStart = -1;
        _sorted.Clear();
        foreach (var canvas in _canvases)
        {
            if (canvas.isRootCanvas)
            {
                _sorted.Add(canvas);
            }
        }
        // Insertion sort keeps equal orders in enabling order.
        for (var i = 1; i < _sorted.Count; i++)
        {
            var c = _sorted[i];
            var j = i - 1;
            while (j >= 0 && _sorted[j].sortingOrder > c.sortingOrder)
            {
                _sorted[j + 1] = _sorted[j];
                j--;
            }
            _sorted[j + 1] = c;
        }
        foreach (var canvas in _sorted)
        {
            if (PanelStart < 0 && canvas.sortingOrder >= LayerPlan.PanelOrder)
            {
                PanelStart = _elements.Count;
            }
            var root = canvas.rootRect;
            Walk(canvas.gameObject, root, canvas.ScaleFor(root), isCanvas: true);
        }
        if (PanelStart < 0)
        {
            PanelStart = _elements.Count;
        }
        return _elements;
    }

    /// <summary>
    /// True when a panel canvas (sorting order at or above the panel layer's) shows any graphic
    /// now: the answer a layout's panel layer gives, without resolving a single box.
    /// </summary>
    public bool PanelShowing()
    {
        foreach (var canvas in _canvases)
        {
            if (canvas.isRootCanvas && canvas.sortingOrder >= LayerPlan.PanelOrder && ShowsGraphic(canvas.gameObject))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Where the last layout's panel layer starts: the index of its first graphic (the count when none is up).</summary>
    public int PanelStart { get; private set; }

    /// <summary>An object's box in screen pixels now, or null when it is not under an enabled canvas.</summary>
    public static Rect? ScreenRect(GameObject obj)
    {
        Canvas? canvas = null;
        var chain = new List<Transform>();
        for (var t = obj.transform; t != null; t = t.parent)
        {
            chain.Add(t);
            if (t.gameObject.GetComponent<Canvas>() is { } found)
            {
                canvas = found;
            }
        }
        if (canvas == null || !canvas.isActiveAndEnabled)
        {
            return null;
        }
        var rect = canvas.rootRect;
        var scale = canvas.ScaleFor(rect);
        for (var i = chain.IndexOf(canvas.transform) - 1; i >= 0; i--)
        {
            if (chain[i].gameObject.GetComponent<RectTransform>() is { } box)
            {
                rect = box.Resolve(rect, scale);
            }
        }
        return rect;
    }

    internal void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    private static bool ShowsGraphic(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { isActiveAndEnabled: true })
            {
                return true;
            }
        }
        var children = obj.transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].gameObject.activeInHierarchy && ShowsGraphic(children[i].gameObject))
            {
                return true;
            }
        }
        return false;
    }

    private void Walk(GameObject obj, Rect parentRect, float scale, bool isCanvas)
    {
        var box = isCanvas ? null : obj.GetComponent<RectTransform>();
        var rect = box != null ? box.Resolve(parentRect, scale) : parentRect;
        var drawn = box is { bleedToWindow: true } ? new Rect(0f, 0f, Screen.width, Screen.height) : rect;
        // Index loops: this runs twice a frame over the whole UI and must not allocate.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { isActiveAndEnabled: true } g)
            {
                _elements.Add(new UIElement(g, drawn, scale));
            }
        }
        var children = obj.transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].gameObject.activeInHierarchy)
            {
                Walk(children[i].gameObject, rect, scale, isCanvas: false);
            }
        }
    }
}
