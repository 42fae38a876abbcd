using System.Numerics;
using Raylib_cs;
using Wildscope.Engine;
using Wildscope.Shared;
using EngineCamera = Wildscope.Engine.Camera;
using EngineColor = Wildscope.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Wildscope.Desktop;

/// <summary>
/// Draws the 3D world: every enabled camera by depth, each clearing to the sky gradient, a colour or
/// only depth, then every mesh it sees nearest first, lit by the sun with ambient light and fog,
/// then the soft shadows on the ground unless the "Shadows" setting is off. At its "Sun" level the
/// first camera also draws the sun's depth map of the near field (<see cref="SunShadowMap"/>) and
/// every camera's meshes are lit by the forms of the shader that read it.
/// Static scenery is drawn from the merged meshes of a <see cref="StaticBatch"/>, small moving
/// meshes from the streams of a <see cref="DynamicBatch"/>.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly MeshCache _meshes = new();
    private readonly StaticBatch _static = new();
    private readonly DynamicBatch _dynamic = new();
    private readonly LitProgram _flat = new(LitShader.FlatVertex, LitShader.FlatFragment);
    private readonly LitProgram _smooth = new(LitShader.SmoothVertex, LitShader.SmoothFragment);
    private readonly ShadowProgram _shadow = new();
    private readonly SkyPainter _sky = new();
    private readonly Frustum _frustum = new();
    private readonly List<CameraPass> _passes = [];
    private readonly List<DrawItem> _casters = [];
    private SunShadowMap? _sunMap;
    private LitProgram? _flatSun;
    private LitProgram? _smoothSun;
    private bool _sunFrame;
    private bool _sunDrawn;
    private int _passCount;
    private LitProgram? _lastProgram;
    private int _programChanges;
    private int _cullingChanges;

    /// <summary>The draw calls of 3D meshes in the last frame (after culling).</summary>
    public int DrawnMeshes { get; private set; }

    /// <summary>The triangles those calls drew; the render bench draws as many without the game.</summary>
    public int DrawnTriangles { get; private set; }

    /// <summary>Shader, culling and surface-switch changes between the last frame's draws, for the render bench.</summary>
    public int StateChanges => _programChanges + _cullingChanges + _flat.SwitchesSent + _smooth.SwitchesSent + (_flatSun?.SwitchesSent ?? 0) + (_smoothSun?.SwitchesSent ?? 0);

    /// <summary>The lit shader the world's flat faces are drawn with, for the render bench's bare loop.</summary>
    public Raylib_cs.Material LitMaterial => _flat.Material;

    /// <summary>Draws every camera's view; nothing but the background when there is no camera.</summary>
    public void Draw()
    {
        ResetCounts();
        var registry = RenderRegistry.Current;
        _static.Update(registry);
        _dynamic.BeginFrame();
        _sunFrame = GameSettings.shadows == ShadowMode.Sun && SunReady();
        _sunDrawn = false;
        var cameras = registry.Cameras;
        _passCount = 0;
        if (cameras.Count == 0)
        {
            DrawSky();
            return;
        }
        foreach (var camera in cameras)
        {
            var pass = NextPass();
            Gather(pass, camera, registry);
            Render(pass, particles: true);
        }
    }

    /// <summary>
    /// Gets a scene's static scenery ready before the scene loads (merged on a worker, uploaded a slice
    /// a frame), given its static renderers as the scene will have them; the scene then draws merged from its first frame.
    /// </summary>
    public void Prepare(IReadOnlyList<MeshRenderer> scenery) => _static.Prepare(scenery);

    /// <summary>
    /// Draws the last frame's passes again as they were gathered, without walking the scene: the
    /// same meshes, matrices and shader calls with none of the game's work, for the render bench.
    /// </summary>
    public void Redraw()
    {
        ResetCounts();
        for (var i = 0; i < _passCount; i++)
        {
            Render(_passes[i], particles: false);
        }
    }

    public void Dispose()
    {
        _static.Dispose();
        _dynamic.Dispose();
        _meshes.Dispose();
        _flat.Dispose();
        _smooth.Dispose();
        _shadow.Dispose();
        _sunMap?.Dispose();
        _flatSun?.Dispose();
        _smoothSun?.Dispose();
        _sky.Dispose();
    }

    private void ResetCounts()
    {
        DrawnMeshes = 0;
        DrawnTriangles = 0;
        _lastProgram = null;
        _programChanges = 0;
        _cullingChanges = 0;
        _flat.SwitchesSent = 0;
        _smooth.SwitchesSent = 0;
        if (_flatSun != null && _smoothSun != null)
        {
            _flatSun.SwitchesSent = 0;
            _smoothSun.SwitchesSent = 0;
        }
    }

    /// <summary>Makes the sun's shadow map and the lit forms that read it on first use; false where the graphics cannot.</summary>
    private bool SunReady()
    {
        if (_sunMap == null)
        {
            _sunMap = new SunShadowMap();
            _flatSun = new LitProgram(LitShader.FlatSunVertex, LitShader.FlatSunFragment);
            _smoothSun = new LitProgram(LitShader.SmoothSunVertex, LitShader.SmoothSunFragment);
            if (!_sunMap.Ready)
            {
                Log.Warning("The sun's shadow map could not be made; only the soft shadows are drawn.");
            }
        }
        return _sunMap.Ready;
    }

    /// <summary>
    /// What stands near the eye and casts the sun's shadows: everything solid in the box the map
    /// covers, widened by how far a shadow falls, but the ground, the grass and the soft shadows.
    /// </summary>
    private void GatherCasters(Vector3 eye, Vector3 forward, RenderRegistry registry)
    {
        _casters.Clear();
        var centre = eye + new Vector3(forward.X, 0f, forward.Z) * (SunShadowMap.Reach * 0.5f);
        var reach = new Vector3(SunShadowMap.Reach * 1.5f, 1000f, SunShadowMap.Reach * 1.5f);
        var (min, max) = (centre - reach, centre + reach);
        foreach (var part in _static.Parts)
        {
            if (part.Layer != LayerMask.Terrain && !part.Shadow && !part.Unlit && !part.DoubleSided && Overlaps(part.Mesh.Min, part.Mesh.Max, min, max))
            {
                _casters.Add(new DrawItem(part.Mesh, Matrix4x4.Identity, RlColor.White, false, false, false, 0f));
            }
        }
        foreach (var renderer in registry.Renderers)
        {
            var material = renderer.material;
            if (renderer.gameObject.layer == LayerMask.Terrain || material.shadow || material.unlit || material.doubleSided || renderer.mesh is not { } mesh || _static.Holds(renderer) || _meshes.Get(mesh) is not { } gpu)
            {
                continue;
            }
            var world = renderer.transform.localToWorldMatrix;
            var at = Vector3.Transform((gpu.Min + gpu.Max) * 0.5f, world);
            if (Overlaps(at, at, min, max))
            {
                _casters.Add(new DrawItem(gpu, world, RlColor.White, false, false, false, 0f));
            }
        }
    }

    private static bool Overlaps(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y && aMin.Z <= bMax.Z && aMax.Z >= bMin.Z;

    private CameraPass NextPass()
    {
        if (_passCount == _passes.Count)
        {
            _passes.Add(new CameraPass());
        }
        return _passes[_passCount++];
    }

    /// <summary>The camera's view and what it sees, nearest first: the static cells and the renderers drawn on their own.</summary>
    private void Gather(CameraPass pass, EngineCamera camera, RenderRegistry registry)
    {
        var eye = camera.transform.position;
        pass.Camera = camera;
        pass.ClearFlags = camera.clearFlags;
        pass.Background = ToRl(camera.backgroundColor);
        pass.View = new Camera3D
        {
            Position = eye,
            Target = eye + camera.transform.forward,
            Up = camera.transform.up,
            FovY = Math.Clamp(camera.fieldOfView, 0.1f, 179f),
            Projection = CameraProjection.Perspective,
        };
        pass.Near = MathF.Max(camera.nearClipPlane, 0.01f);
        pass.Far = MathF.Max(camera.farClipPlane, pass.Near + 0.1f);
        _frustum.Set(camera.viewMatrix * Matrix4x4.CreatePerspectiveFieldOfView(pass.View.FovY * Mathf.Deg2Rad, EngineCamera.aspect, pass.Near, pass.Far));
        var items = pass.Items;
        items.Clear();
        var shadows = pass.Shadows;
        shadows.Clear();
        var shadowed = GameSettings.shadows != ShadowMode.Off;
        var cullingMask = camera.cullingMask;
        foreach (var part in _static.Parts)
        {
            var mesh = part.Mesh;
            if ((cullingMask & part.LayerBits) != 0 && (shadowed || !part.Shadow) && _frustum.Sees(mesh.Min, mesh.Max))
            {
                var nearest = Vector3.Clamp(eye, mesh.Min, mesh.Max);
                (part.Shadow ? shadows : items).Add(new DrawItem(mesh, Matrix4x4.Identity, RlColor.White, part.Unlit, part.Fogged, part.DoubleSided, Vector3.Distance(eye, nearest)));
            }
        }
        foreach (var renderer in registry.Renderers)
        {
            if ((cullingMask & renderer.renderLayer) == 0 || renderer.mesh is not { } mesh || (renderer.material.shadow && !shadowed) || _static.Holds(renderer) || _meshes.Get(mesh) is not { } gpu)
            {
                continue;
            }
            var world = renderer.transform.localToWorldMatrix;
            var centre = Vector3.Transform((gpu.Min + gpu.Max) * 0.5f, world);
            var scale = renderer.transform.lossyScale;
            var radius = (gpu.Max - gpu.Min).Length() * 0.5f * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            if (_frustum.Sees(centre, radius))
            {
                var material = renderer.material;
                var tint = ToRl(material.color);
                var distance = MathF.Max(0f, Vector3.Distance(eye, centre) - radius);
                if (material.shadow)
                {
                    shadows.Add(new DrawItem(gpu, world, tint, Unlit: true, Fogged: true, DoubleSided: false, distance));
                }
                else if (!_dynamic.TryAdd(gpu, world, tint, material.unlit, material.fogged, material.doubleSided, distance))
                {
                    items.Add(new DrawItem(gpu, world, tint, material.unlit, material.fogged, material.doubleSided, distance));
                }
            }
        }
        _dynamic.Flush(items);
        items.Sort(Desktop.DrawItem.NearestFirst);
    }

    /// <summary>Clears as the camera asks, then draws the pass lit by the sun, with the sky behind and the particles in front.</summary>
    private void Render(CameraPass pass, bool particles)
    {
        // The first camera that draws the world lays the sun's map down; those over it read it too.
        if (_sunFrame && !_sunDrawn && pass.ClearFlags != CameraClearFlags.Depth)
        {
            DrawSunMap(pass.View);
        }
        switch (pass.ClearFlags)
        {
            case CameraClearFlags.Skybox:
                // The sky itself is drawn behind the scenery once it is down (see SkyPainter).
                Raylib.ClearBackground(ToRl(RenderSettings.skyHorizonColor));
                break;
            case CameraClearFlags.SolidColor:
                Raylib.ClearBackground(pass.Background);
                break;
            default:
                DepthBuffer.ClearDepth();
                break;
        }
        var view = pass.View;
        Rlgl.SetClipPlanes(pass.Near, pass.Far);
        SetSceneUniforms(view.Position);
        Raylib.BeginMode3D(view);
        foreach (var item in pass.Items)
        {
            DrawItem(item);
        }
        _shadow.Draw(pass.Shadows, view.Position, RenderSettings.fog ? RenderSettings.fogDensity : 0f);
        foreach (var shadow in pass.Shadows)
        {
            DrawnMeshes += shadow.Mesh.Pieces.Length;
            DrawnTriangles += shadow.Mesh.TriangleCount;
        }
        if (pass.ClearFlags == CameraClearFlags.Skybox)
        {
            _sky.Draw(view, pass.Far);
        }
        if (particles)
        {
            ParticleRenderer.Draw(pass.Camera);
        }
        Raylib.EndMode3D();
    }

    private void DrawSunMap(Camera3D view)
    {
        var forward = Vector3.Normalize(view.Target - view.Position);
        GatherCasters(view.Position, forward, RenderRegistry.Current);
        _sunMap!.Draw(view.Position, forward, SunDirection(), _casters);
        _flatSun!.SetSun(_sunMap.LightSpace, _sunMap.Map, SunShadowMap.Texel);
        _smoothSun!.SetSun(_sunMap.LightSpace, _sunMap.Map, SunShadowMap.Texel);
        _sunDrawn = true;
    }

    private void DrawItem(DrawItem item)
    {
        var sunlit = _sunDrawn;
        var program = item.Mesh.Smooth ? (sunlit ? _smoothSun! : _smooth) : (sunlit ? _flatSun! : _flat);
        var fogged = item.Fogged && RenderSettings.fog;
        if (program != _lastProgram)
        {
            _lastProgram = program;
            _programChanges++;
        }
        if (item.DoubleSided)
        {
            Rlgl.DisableBackfaceCulling();
            _cullingChanges += 2;
        }
        foreach (var piece in item.Mesh.Pieces)
        {
            program.Draw(piece, item.World, item.Tint, item.Unlit, fogged);
        }
        if (item.DoubleSided)
        {
            Rlgl.EnableBackfaceCulling();
        }
        DrawnMeshes += item.Mesh.Pieces.Length;
        DrawnTriangles += item.Mesh.TriangleCount;
    }

    private void SetSceneUniforms(Vector3 viewPosition)
    {
        var sun = Engine.Light.sun;
        var direction = SunDirection();
        var sunColor = ToVector(sun != null ? sun.color * sun.intensity : new EngineColor(0.9f, 0.9f, 0.85f));
        var ambient = ToVector(RenderSettings.ambientLight);
        var fogColor = ToVector(RenderSettings.fogColor);
        var fogDensity = RenderSettings.fog ? RenderSettings.fogDensity : 0f;
        _flat.SetScene(direction, sunColor, ambient, fogColor, fogDensity, viewPosition);
        _smooth.SetScene(direction, sunColor, ambient, fogColor, fogDensity, viewPosition);
        _flatSun?.SetScene(direction, sunColor, ambient, fogColor, fogDensity, viewPosition);
        _smoothSun?.SetScene(direction, sunColor, ambient, fogColor, fogDensity, viewPosition);
    }

    private static Vector3 SunDirection() => Engine.Light.sun is { } sun ? sun.direction : Vector3.Normalize(new Vector3(-0.3f, -1f, -0.4f));

    private static void DrawSky()
    {
        // The target's own size: the world may be drawn smaller than the window.
        var w = Rlgl.GetFramebufferWidth();
        var h = Rlgl.GetFramebufferHeight();
        Raylib.ClearBackground(ToRl(RenderSettings.skyHorizonColor));
        Raylib.DrawRectangleGradientV(0, 0, w, h * 2 / 3, ToRl(RenderSettings.skyTopColor), ToRl(RenderSettings.skyHorizonColor));
        DepthBuffer.ClearDepth();
    }

    private static Vector3 ToVector(EngineColor c) => new(c.r, c.g, c.b);

    internal static RlColor ToRl(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);
}
