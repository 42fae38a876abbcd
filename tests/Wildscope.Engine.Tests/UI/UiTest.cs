using System.Numerics;

namespace Wildscope.Engine.Tests.UI;

/// <summary>A fresh runtime with scripted input at a window size, and quick builders for canvases and widgets.</summary>
public abstract class UiTest : EngineTest, IDisposable
{
    protected UiTest()
    {
        Pointer = Input.UseScripted();
        SetWindow(1280, 720);
    }

    /// <summary>The middle of the 1280 × 720 window the tests start in.</summary>
    protected static readonly Vector2 Centre = new(640, 360);

    protected ScriptedInputSource Pointer { get; }

    public void Dispose()
    {
        SetWindow(1280, 720);
        GC.SuppressFinalize(this);
    }

    protected static void SetWindow(int width, int height)
    {
        Screen.width = width;
        Screen.height = height;
    }

    protected static GameObject NewCanvas(string name = "Canvas", int order = 0)
    {
        var obj = new GameObject(name);
        obj.AddComponent<Canvas>().sortingOrder = order;
        return obj;
    }

    /// <summary>An object with a box placed on its parent (reference units) and a plain image to catch the pointer.</summary>
    protected static GameObject Panel(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new GameObject(name, parent.transform);
        obj.AddComponent<RectTransform>().Place(anchor, position, size);
        obj.AddComponent<Image>();
        return obj;
    }

    /// <summary>A button with a panel's box that counts its clicks.</summary>
    protected static Counter ButtonAt(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = Panel(name, parent, anchor, position, size);
        var counter = new Counter();
        obj.AddComponent<Button>().onClick.AddListener(counter.Hit);
        return counter;
    }

    /// <summary>Presses and releases the left button at a screen point, one frame each.</summary>
    protected void ClickAt(Vector2 point)
    {
        Pointer.MovePointer(point);
        Pointer.HoldMouse(0);
        Step();
        Pointer.ReleaseMouse(0);
        Step();
    }

    protected sealed class Counter
    {
        public int Count { get; private set; }

        public void Hit() => Count++;
    }
}
