using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// Routes the pointer to the UI at the start of each frame, right after the devices are read and
/// before any Update. The top-most graphic under the pointer decides: its nearest handler object
/// (itself or an ancestor) gets enter and exit, and a press that begins there gets down, drag, up,
/// and click when it ends over the same object. A press that begins over any graphic belongs to
/// the UI until it ends: meanwhile the pointer feeds neither the look axes nor, with its left
/// button, "Fire1"/"Fire2".
/// The left button works the UI; while the pointer is locked for aiming the UI gets no pointer.
/// </summary>
public sealed class EventSystem : IFrameStartSystem
{
    private readonly InputSystem _input;
    private readonly UISystem _ui;
    private readonly PointerEventData _event = new();
    private bool _endCaptureNextFrame;

    public EventSystem()
    {
        _input = Runtime.Current.System<InputSystem>();
        _ui = Runtime.Current.System<UISystem>();
    }

    /// <summary>The event system of the current runtime.</summary>
    public static EventSystem current => Runtime.Current.System<EventSystem>();

    /// <summary>True when the pointer was over a UI graphic at the start of this frame.</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>True from the frame a press begins over the UI to the frame it ends, both included.</summary>
    public bool pointerCaptured => _input.pointerCapturedByUI;

    /// <summary>The handler object under the pointer, if any.</summary>
    public GameObject? hoveredObject { get; private set; }

    /// <summary>The handler object that the held press began on, if any.</summary>
    public GameObject? pressedObject { get; private set; }

    public void FrameStart()
    {
        if (_endCaptureNextFrame)
        {
            _input.pointerCapturedByUI = false;
            _endCaptureNextFrame = false;
        }
        var state = _input.state;
        _event.position = state.pointer;
        _event.delta = state.pointerDelta;
        if (_input.pointerLockRequested)
        {
            LetGo();
            return;
        }

        var hit = HitTest();
        IsPointerOverUI = hit != null;
        var target = hit == null ? null : HandlerOf(hit);
        if (target != hoveredObject)
        {
            Send<IPointerExitHandler>(hoveredObject, _event, static (h, e) => h.OnPointerExit(e));
            hoveredObject = target;
            Send<IPointerEnterHandler>(target, _event, static (h, e) => h.OnPointerEnter(e));
        }

        var held = state.mouseButtons[0];
        var wasHeld = _input.previousState.mouseButtons[0];
        if (held && !wasHeld)
        {
            if (hit != null)
            {
                _input.pointerCapturedByUI = true;
                _event.pressPosition = state.pointer;
                pressedObject = target;
                Send<IPointerDownHandler>(target, _event, static (h, e) => h.OnPointerDown(e));
            }
        }
        else if (held && state.pointerDelta != Vector2.Zero)
        {
            Send<IDragHandler>(pressedObject, _event, static (h, e) => h.OnDrag(e));
        }
        else if (!held && wasHeld)
        {
            var pressed = pressedObject;
            pressedObject = null;
            Send<IPointerUpHandler>(pressed, _event, static (h, e) => h.OnPointerUp(e));
            if (pressed != null && pressed == target)
            {
                Send<IPointerClickHandler>(pressed, _event, static (h, e) => h.OnPointerClick(e));
            }
            _endCaptureNextFrame = _input.pointerCapturedByUI;
        }
    }

    /// <summary>Drops hover and press without a click (the pointer was locked for aiming).</summary>
    private void LetGo()
    {
        Send<IPointerExitHandler>(hoveredObject, _event, static (h, e) => h.OnPointerExit(e));
        Send<IPointerUpHandler>(pressedObject, _event, static (h, e) => h.OnPointerUp(e));
        hoveredObject = null;
        pressedObject = null;
        IsPointerOverUI = false;
        _input.pointerCapturedByUI = false;
    }

    private GameObject? HitTest()
    {
        var elements = _ui.Layout();
        var p = _input.state.pointer;
        for (var i = elements.Count - 1; i >= 0; i--)
        {
            var e = elements[i];
            if (e.Graphic.raycastTarget && e.Rect.Contains(p))
            {
                return e.Graphic.gameObject;
            }
        }
        return null;
    }

    private static GameObject? HandlerOf(GameObject hit)
    {
        for (var t = hit.transform; t != null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerHandler and Behaviour { isActiveAndEnabled: true })
                {
                    return t.gameObject;
                }
            }
        }
        return null;
    }

    // Dragging sends an event every frame the pointer moves, so this allocates nothing: static
    // callbacks with the event as an argument, and the handlers copied into a kept array (a handler
    // may add or remove components while it runs).
    private static void Send<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target == null || target.destroyed || !target.activeInHierarchy)
        {
            return;
        }
        using var snapshot = target.Components.Snapshot();
        for (var i = 0; i < snapshot.Count; i++)
        {
            if (snapshot[i] is T handler and Behaviour { isActiveAndEnabled: true, destroyed: false } b)
            {
                try
                {
                    call(handler, data);
                }
                catch (Exception e)
                {
                    Runtime.ReportFailure(b, e);
                }
            }
        }
    }
}
