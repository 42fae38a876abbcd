using Wildscope.Engine;

namespace Wildscope.Scenes;

/// <summary>Runs a preview's steps, one a frame from the first frame on, to bring up the screen the preview shows.</summary>
public sealed class PreviewSteps : Behaviour
{
    public Action[] steps = [];

    private int _next;

    protected override void Update()
    {
        if (_next < steps.Length)
        {
            steps[_next++]();
        }
    }
}
