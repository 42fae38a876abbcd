using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Scenes.Hunt;

/// <summary>
/// Keeps the held rifle as far in from the screen's right edge as the HUD's corner panels are, on
/// any window shape: the HUD shrinks with a window narrower than 16:9 and keeps its size on a wider
/// one, so the rifle slides in on a square window and out on an ultra-wide one, where it would
/// otherwise sit under the rounds panel. It moves the place the rifle's own sway and kick ride on.
/// </summary>
public sealed class RifleHold : Behaviour
{
    private const float LayoutAspect = 16f / 9f;

    // How far before the eye the left hand holds the fore-end: the depth whose place on screen is kept.
    private const float HandDepth = 0.78f;

    public Gun? gun;

    /// <summary>The camera the rifle is drawn with.</summary>
    public Camera? view;

    protected override void Update()
    {
        if (gun != null && view != null && Screen.height > 0)
        {
            gun.positionTemp = PositionFor(Screen.width / (float)Screen.height, view.fieldOfView);
        }
    }

    /// <summary>The rifle's rest under the eye on a window of this aspect, <see cref="RifleFactory.ViewPosition"/> at 16:9.</summary>
    public static Vector3 PositionFor(float aspect, float fieldOfView)
    {
        var tan = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        var rest = RifleFactory.ViewPosition;
        var fromEdge = tan * LayoutAspect - rest.X / HandDepth;
        var across = tan * aspect - fromEdge * MathF.Min(1f, aspect / LayoutAspect);
        return rest with { X = across * HandDepth };
    }
}
