namespace Wildscope.Engine;

/// <summary>
/// A coloured shape or a texture filling its box. <see cref="fillAmount"/> below 1 shows only the
/// left part of the box, which makes bars (health, loading, experience).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>Drawn stretched over the box, tinted by the colour; when null the shape is filled instead.</summary>
    public Texture2D? texture;

    public ImageShape shape = ImageShape.Rectangle;

    /// <summary>Corner radius of a rounded rectangle, in reference units.</summary>
    public float cornerRadius = 8f;

    /// <summary>Width of a ring, in reference units.</summary>
    public float ringThickness = 4f;

    /// <summary>The shown part of the box from the left, 0 to 1; values outside are clamped.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set
        {
            if (!float.IsNaN(value))
            {
                _fillAmount = Mathf.Clamp01(value);
            }
        }
    }
}
