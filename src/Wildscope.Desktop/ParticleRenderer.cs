using System.Numerics;
using Raylib_cs;
using Wildscope.Engine;
using EngineCamera = Wildscope.Engine.Camera;

namespace Wildscope.Desktop;

/// <summary>
/// Draws the live particles of every effect a camera sees, each as a small square turned to face
/// the camera, after the meshes: depth-tested against them but writing no depth, so overlapping
/// particles blend instead of cutting each other.
/// </summary>
internal static class ParticleRenderer
{
    /// <summary>Draws inside the camera's 3D mode; reads the effects, never changes them.</summary>
    public static void Draw(EngineCamera camera)
    {
        var system = Runtime.Current.TryGetSystem<ParticleEffectSystem>();
        if (system == null || system.Effects.Count == 0)
        {
            return;
        }
        var right = camera.transform.right;
        var up = camera.transform.up;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var effect in system.Effects)
        {
            if ((camera.cullingMask & (1 << effect.gameObject.layer)) == 0)
            {
                continue;
            }
            foreach (ref readonly var p in effect.particles)
            {
                var r = right * (p.size * 0.5f);
                var u = up * (p.size * 0.5f);
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(p.color.R8, p.color.G8, p.color.B8, p.color.A8);
                Corner(p.position - r - u);
                Corner(p.position + r - u);
                Corner(p.position + r + u);
                Corner(p.position - r + u);
                Rlgl.End();
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Corner(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);
}
