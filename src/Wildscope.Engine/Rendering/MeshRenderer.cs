namespace Wildscope.Engine;

/// <summary>Draws a mesh with a material at its object's world pose, while enabled and active.</summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? mesh;
    public Material material = new();

    /// <summary>
    /// Set before the renderer is enabled, for scenery that never moves and whose mesh and material
    /// never change: the host may merge it with other static scenery into a few large meshes.
    /// </summary>
    public bool isStatic;

    /// <summary>Layer bits that a camera's culling mask must share for the camera to draw this.</summary>
    public int renderLayer => 1 << gameObject.layer;

    protected internal override void OnEnable() => RenderRegistry.Current.Add(this);

    internal override bool Respawnable => true;

    internal override void Respawn(Component template)
    {
        var t = (MeshRenderer)template;
        mesh = t.mesh;
        material = t.material;
        isStatic = t.isStatic;
    }

    protected internal override void OnDisable() => RenderRegistry.Current.Remove(this);
}
