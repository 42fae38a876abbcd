namespace Wildscope.Shooting;

/// <summary>How the look speed follows the field of view, so that aiming feels the same at every zoom.</summary>
public static class ScopeLook
{
    /// <summary>
    /// The look speed at this field of view as a share of the one at the unscoped view, both in
    /// degrees: a mouse count then moves the picture the same number of pixels at the screen's
    /// centre, since a pixel there spans an angle in proportion to the tangent of half the view.
    /// </summary>
    public static float ScreenMatched(float fieldOfView, float unscopedFieldOfView)
    {
        var unscoped = MathF.Tan(Math.Clamp(unscopedFieldOfView, 1f, 179f) * MathF.PI / 360f);
        return MathF.Tan(Math.Clamp(fieldOfView, 0.1f, 179f) * MathF.PI / 360f) / unscoped;
    }
}
