using System.Numerics;
using Raylib_cs;
using Wildscope.Engine;
using EngineCamera = Wildscope.Engine.Camera;
using RlTexture = Raylib_cs.Texture2D;

namespace Wildscope.Desktop;

/// <summary>
/// Draws the live particles of every effect a camera sees, each as a soft round puff turned to
/// face the camera (or, for an effect that asks for streaks, drawn out along its motion), after the
/// meshes: depth-tested against them but writing no depth, so overlapping particles blend instead
/// of cutting each other.
/// </summary>
internal static class ParticleRenderer
{
    private const int PuffSize = 32;

    private static RlTexture? _puff;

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
        var eye = camera.transform.position;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture((_puff ??= MakePuff()).Id);
        foreach (var effect in system.Effects)
        {
            if ((camera.cullingMask & (1 << effect.gameObject.layer)) == 0)
            {
                continue;
            }
            foreach (ref readonly var p in effect.particles)
            {
                var (r, u) = Extents(p, effect.stretch, eye, right, up);
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(p.color.R8, p.color.G8, p.color.B8, p.color.A8);
                Corner(p.position - r - u, 0f, 1f);
                Corner(p.position + r - u, 1f, 1f);
                Corner(p.position + r + u, 1f, 0f);
                Corner(p.position - r + u, 0f, 0f);
                Rlgl.End();
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Half-extents of a particle's quad: a square facing the camera, or, with a stretch, drawn out
    /// along its motion and turned about it to face the eye (one flying straight at the eye stays round).
    /// </summary>
    private static (Vector3 Across, Vector3 Along) Extents(in ParticleEffect.Particle p, float stretch, Vector3 eye, Vector3 right, Vector3 up)
    {
        var half = p.size * 0.5f;
        var speed = p.velocity.Length();
        var across = Vector3.Cross(p.velocity, p.position - eye);
        if (stretch <= 0f || speed < 1e-4f || across.LengthSquared() < 1e-10f)
        {
            return (right * half, up * half);
        }
        return (Vector3.Normalize(across) * half, p.velocity / speed * (half + speed * stretch * 0.5f));
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>White, opaque in the middle and fading smoothly to nothing at the rim; the particle's colour tints it.</summary>
    private static unsafe RlTexture MakePuff()
    {
        var image = Raylib.GenImageColor(PuffSize, PuffSize, new Raylib_cs.Color(255, 255, 255, 0));
        for (var y = 0; y < PuffSize; y++)
        {
            for (var x = 0; x < PuffSize; x++)
            {
                var dx = (x + 0.5f) / PuffSize * 2f - 1f;
                var dy = (y + 0.5f) / PuffSize * 2f - 1f;
                var fade = Mathf.SmoothStep(0f, 1f, Mathf.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy)) * 1.6f);
                Raylib.ImageDrawPixel(&image, x, y, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)(fade * 255f)));
            }
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
