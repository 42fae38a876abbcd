using Wildscope.Engine;

namespace Wildscope.Frontend;

/// <summary>
/// Keeps a camera's view as wide as it was authored on a narrower window (4:3, 800 × 600): the UI
/// shrinks to the window's width there, and so must what this camera shows beside it, or a model
/// placed for a wide window runs off the right edge. On wider windows the authored view stands.
/// </summary>
public sealed class WidthFittedLens : Behaviour
{
    /// <summary>The vertical field of view in degrees at the authored aspect.</summary>
    public float fieldOfView = 60f;

    /// <summary>Width over height of the window the view was authored for.</summary>
    public float authoredAspect = 16f / 9f;

    private Camera? _camera;

    protected override void Start() => _camera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (_camera != null)
        {
            _camera.fieldOfView = FieldOfViewFor(Camera.aspect);
        }
    }

    /// <summary>The vertical field of view that shows the authored width at this aspect.</summary>
    public float FieldOfViewFor(float aspect)
    {
        var widen = aspect > 0f ? MathF.Max(1f, authoredAspect / aspect) : 1f;
        var tanHalf = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad) * widen;
        return 2f * MathF.Atan(tanHalf) * Mathf.Rad2Deg;
    }
}
