namespace Wildscope.Engine;

/// <summary>How a surface is shaded: a tint over the vertex colours, lit or unlit, and fogged or not.</summary>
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
}
