using Raylib_cs;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Desktop;

/// <summary>
/// One frame of the window as the host runs it and the render bench times it: the runtime's frame,
/// the answer to a scenery request, whether the frame is shown (<see cref="FrameShowing"/>), then the
/// drawing: the world, the layers over it, and the frame shown or held back.
/// </summary>
internal sealed class WindowFrame(Runtime runtime, SceneRenderer renderer, UIRenderer ui, AdRenderer ads, MultisampleTarget target)
{
    private readonly FrameShowing _showing = new(runtime.ScenesLoaded);

    /// <summary>Whether the frame last updated is shown; false for one held back.</summary>
    public bool Shown { get; private set; } = true;

    /// <summary>Runs the runtime's frame and answers what it asked of the host; returns <see cref="Shown"/>.</summary>
    public bool Update(float dt)
    {
        runtime.Frame(dt);
        runtime.PrepareRequestedScenery(renderer.Prepare);
        Shown = _showing.Shows(runtime.ScenesLoaded);
        return Shown;
    }

    /// <summary>
    /// Draws the frame updated last at that anti-aliasing, the world at the render scale's share of the
    /// window. <paramref name="worldDrawn"/> runs between the world and the layers, <paramref name="layersDrawn"/>
    /// after the layers' calls, before the picture is resolved; <paramref name="finished"/> once the picture is whole, before it is
    /// shown (where a screenshot is taken).
    /// </summary>
    public void Draw(int samples, Action? worldDrawn = null, Action? finished = null, Action? layersDrawn = null)
    {
        Raylib.BeginDrawing();
        target.Begin(samples);
        target.World.Begin(GameSettings.renderScale, samples);
        renderer.Draw();
        target.World.End();
        worldDrawn?.Invoke();
        LayerPainter.Draw(ui, ads);
        layersDrawn?.Invoke();
        target.End();
        finished?.Invoke();
        FrameEnd.Close(Shown);
    }
}
