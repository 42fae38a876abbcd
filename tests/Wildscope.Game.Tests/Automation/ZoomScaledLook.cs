using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Automation;

/// <summary>A look whose speed follows the field of view once more, on top of the rifle's own zoom scaling: the picture then moves a different stretch for a mouse count at each zoom, and the hand must keep learning it.</summary>
public sealed class ZoomScaledLook : Behaviour
{
    public SmoothDragLook? look;
    public Camera? view;
    public Vector2 unscoped;

    protected override void Update()
    {
        if (look != null && view != null)
        {
            look.sensitivity = unscoped * (view.fieldOfView / 60f);
        }
    }
}
