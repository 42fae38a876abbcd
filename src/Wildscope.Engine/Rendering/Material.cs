namespace Wildscope.Engine;

/// <summary>How a surface is shaded: a tint over the vertex colours, lit or unlit, fogged or not, or a shadow.</summary>
public sealed class Material
{
    public Material(Color color, bool unlit = false)
    {
        this.color = color;
        this.unlit = unlit;
    }

    public Material() : this(Color.white)
    {
    }

    public Color color { get; set; }

    /// <summary>Ignores the light (sky domes, glowing markers, lens glass).</summary>
    public bool unlit { get; set; }

    /// <summary>Distance fog applies unless turned off (far sky, UI-like markers).</summary>
    public bool fogged { get; set; } = true;

    /// <summary>Draw both faces (leaves, grass cards).</summary>
    public bool doubleSided { get; set; }

    /// <summary>
    /// A soft shadow on the ground: drawn after everything solid, it darkens what lies under it by
    /// its vertex colours' alpha, and leaves the depth as it was. The host may leave shadows out.
    /// </summary>
    public bool shadow { get; set; }
}
