using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Automation;

/// <summary>A look whose speed follows the zoom, so a mouse count moves the picture alike at every field of view.</summary>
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
