using System.Numerics;
using Raylib_cs;
using Wildscope.Engine;
using EngineCamera = Wildscope.Engine.Camera;
using EngineColor = Wildscope.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Wildscope.Desktop;

/// <summary>
/// Draws the 3D world: every enabled camera by depth, each clearing to the sky gradient, a colour or
/// only depth, then every mesh renderer it sees, lit by the sun with ambient light and fog.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly MeshCache _meshes = new();
    private readonly Shader _shader;
    private Raylib_cs.Material _material;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambient;
    private readonly int _fogColor;
    private readonly int _fogDensity;
    private readonly int _viewPosition;
    private readonly int _unlit;
    private readonly int _fogged;
    private readonly Vector4[] _planes = new Vector4[6];

    public SceneRenderer()
    {
        _shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        _sunDirection = Raylib.GetShaderLocation(_shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(_shader, "ambientColor");
        _fogColor = Raylib.GetShaderLocation(_shader, "fogColor");
        _fogDensity = Raylib.GetShaderLocation(_shader, "fogDensity");
        _viewPosition = Raylib.GetShaderLocation(_shader, "viewPosition");
        _unlit = Raylib.GetShaderLocation(_shader, "unlit");
        _fogged = Raylib.GetShaderLocation(_shader, "fogged");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    /// <summary>The 3D meshes drawn in the last frame (after culling).</summary>
    public int DrawnMeshes { get; private set; }

    /// <summary>The triangles of those meshes; the render bench draws as many without the game.</summary>
    public int DrawnTriangles { get; private set; }

    /// <summary>The lit shader every mesh is drawn with, for the render bench's bare loop.</summary>
    public Raylib_cs.Material LitMaterial => _material;

    /// <summary>Draws every camera's view; nothing but the background when there is no camera.</summary>
    public void Draw()
    {
        DrawnMeshes = 0;
        DrawnTriangles = 0;
        var cameras = RenderRegistry.Current.Cameras;
        if (cameras.Count == 0)
        {
            DrawSky();
            return;
        }
        foreach (var camera in cameras)
        {
            DrawCamera(camera);
        }
    }

    public void Dispose()
    {
        _meshes.Dispose();
        Raylib.UnloadShader(_shader);
    }

    private void DrawCamera(EngineCamera camera)
    {
        switch (camera.clearFlags)
        {
            case CameraClearFlags.Skybox:
                DrawSky();
                break;
            case CameraClearFlags.SolidColor:
                Raylib.ClearBackground(ToRl(camera.backgroundColor));
                break;
            default:
                DepthBuffer.ClearDepth();
                break;
        }
        var pos = camera.transform.position;
        var view = new Camera3D
        {
            Position = pos,
            Target = pos + camera.transform.forward,
            Up = camera.transform.up,
            FovY = Math.Clamp(camera.fieldOfView, 0.1f, 179f),
            Projection = CameraProjection.Perspective,
        };
        var near = MathF.Max(camera.nearClipPlane, 0.01f);
        var far = MathF.Max(camera.farClipPlane, near + 0.1f);
        Rlgl.SetClipPlanes(near, far);
        ExtractPlanes(camera.viewMatrix * Matrix4x4.CreatePerspectiveFieldOfView(view.FovY * Mathf.Deg2Rad, EngineCamera.aspect, near, far));
        SetSceneUniforms(pos);

        Raylib.BeginMode3D(view);
        foreach (var renderer in RenderRegistry.Current.Renderers)
        {
            if ((camera.cullingMask & renderer.renderLayer) != 0)
            {
                DrawRenderer(renderer);
            }
        }
        ParticleRenderer.Draw(camera);
        Raylib.EndMode3D();
    }

    private void DrawRenderer(MeshRenderer renderer)
    {
        if (renderer.mesh is not { } mesh)
        {
            return;
        }
        var world = renderer.transform.localToWorldMatrix;
        var (min, max) = mesh.bounds;
        var center = Vector3.Transform((min + max) * 0.5f, world);
        var scale = renderer.transform.lossyScale;
        var radius = (max - min).Length() * 0.5f * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        if (!Visible(center, radius) || _meshes.Get(mesh) is not { } gpu)
        {
            return;
        }
        var material = renderer.material;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRl(material.color);
        var unlit = material.unlit ? 1f : 0f;
        var fogged = material.fogged && RenderSettings.fog ? 1f : 0f;
        Raylib.SetShaderValue(_shader, _unlit, unlit, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _fogged, fogged, ShaderUniformDataType.Float);
        if (material.doubleSided)
        {
            Rlgl.DisableBackfaceCulling();
        }
        Raylib.DrawMesh(gpu, _material, Matrix4x4.Transpose(world));
        if (material.doubleSided)
        {
            Rlgl.EnableBackfaceCulling();
        }
        DrawnMeshes++;
        DrawnTriangles += gpu.TriangleCount;
    }

    private void SetSceneUniforms(Vector3 viewPosition)
    {
        var sun = Engine.Light.sun;
        var direction = sun != null ? sun.direction : Vector3.Normalize(new Vector3(-0.3f, -1f, -0.4f));
        var sunColor = sun != null ? sun.color * sun.intensity : new EngineColor(0.9f, 0.9f, 0.85f);
        Raylib.SetShaderValue(_shader, _sunDirection, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunColor, ToVector(sunColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ambient, ToVector(RenderSettings.ambientLight), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _fogColor, ToVector(RenderSettings.fogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _fogDensity, RenderSettings.fog ? RenderSettings.fogDensity : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
    }

    private static void DrawSky()
    {
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        Raylib.ClearBackground(ToRl(RenderSettings.skyHorizonColor));
        Raylib.DrawRectangleGradientV(0, 0, w, h * 2 / 3, ToRl(RenderSettings.skyTopColor), ToRl(RenderSettings.skyHorizonColor));
        DepthBuffer.ClearDepth();
    }

    /// <summary>The six frustum planes of a row-vector view-projection matrix (clip depth 0 to 1).</summary>
    private void ExtractPlanes(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _planes[0] = c4 + c1;
        _planes[1] = c4 - c1;
        _planes[2] = c4 + c2;
        _planes[3] = c4 - c2;
        _planes[4] = c3;
        _planes[5] = c4 - c3;
    }

    private bool Visible(Vector3 center, float radius)
    {
        foreach (var p in _planes)
        {
            var n = new Vector3(p.X, p.Y, p.Z);
            if (Vector3.Dot(n, center) + p.W < -radius * n.Length())
            {
                return false;
            }
        }
        return true;
    }

    private static Vector3 ToVector(EngineColor c) => new(c.r, c.g, c.b);

    internal static RlColor ToRl(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);
}
