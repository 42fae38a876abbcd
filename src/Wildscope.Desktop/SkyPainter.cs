using System.Numerics;
using Raylib_cs;
using Wildscope.Engine;
using EngineCamera = Wildscope.Engine.Camera;

namespace Wildscope.Desktop;

/// <summary>
/// Paints the sky of <see cref="SkyShader"/>: its gradient and sun on a quad that fills the view at
/// the back of the depth range, then each cloud of <see cref="SkyClouds"/> on its own quad there,
/// drawn after the opaque scenery so the depth test skips every pixel the ground and hills already
/// cover. The colours are the scene's sky colours as they stand when it is drawn.
/// </summary>
internal sealed class SkyPainter : IDisposable
{
    private readonly ShaderProgram _program = new(SkyShader.Vertex, SkyShader.Fragment);
    private readonly ShaderProgram _clouds = new(SkyShader.CloudVertex, SkyShader.CloudFragment);
    private readonly SkyClouds _layout = new();
    private readonly int _viewPosition;
    private readonly int _toSun;
    private readonly int _top;
    private readonly int _horizon;
    private readonly int _cloudLight;
    private readonly int _sunShow;
    private readonly int _cloudView;
    private readonly int _caps;
    private readonly int _shapes;
    private readonly int _puffs;

    public SkyPainter()
    {
        _viewPosition = _program.Location("viewPosition");
        _toSun = _program.Location("toSun");
        _top = _program.Location("topColor");
        _horizon = _program.Location("horizonColor");
        _sunShow = _program.Location("sunShow");
        _cloudLight = _clouds.Location("cloudLight");
        _cloudView = _clouds.Location("viewPosition");
        _caps = _clouds.Location("cloudCaps");
        _shapes = _clouds.Location("cloudShapes");
        _puffs = _clouds.Location("puffs");
        _clouds.Set(_caps, _layout.Caps);
        _clouds.Set(_shapes, _layout.Shapes);
        _clouds.Set(_puffs, _layout.Puffs);
    }

    /// <summary>Draws the sky behind what the pass has drawn so far; call inside its 3D mode.</summary>
    public void Draw(Camera3D view, float far)
    {
        var sun = Engine.Light.sun;
        var toSun = sun != null ? -sun.direction : Vector3.Normalize(new Vector3(0.3f, 1f, 0.4f));
        _program.Set(_viewPosition, view.Position);
        _program.Set(_toSun, Vector3.Normalize(toSun));
        _program.Set(_top, ToVector(RenderSettings.skyTopColor));
        _program.Set(_horizon, ToVector(RenderSettings.skyHorizonColor));
        var (cloudLight, sunShow) = SunOnClouds(sun, Vector3.Normalize(toSun));
        _program.Set(_sunShow, sunShow);
        _clouds.Set(_cloudLight, cloudLight);
        _clouds.Set(_cloudView, view.Position);

        // Halfway out is safely inside the view volume; the shaders move their depth to the back.
        var distance = far * 0.5f;
        // A little wider than the view, so no edge pixel falls outside the quad.
        var halfHeight = distance * MathF.Tan(view.FovY * 0.5f * Mathf.Deg2Rad) * 1.02f;
        var halfWidth = halfHeight * EngineCamera.aspect;
        var forward = Vector3.Normalize(view.Target - view.Position);
        var centre = view.Position + forward * distance;
        var right = Vector3.Normalize(Vector3.Cross(forward, view.Up)) * halfWidth;
        var up = Vector3.Normalize(Vector3.Cross(right, forward)) * halfHeight;
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(_program.Shader);
        Rlgl.Begin(DrawMode.Triangles);
        Span<Vector3> corners = [centre - right + up, centre - right - up, centre + right - up, centre + right + up];
        Quad(corners, 0f);
        Rlgl.End();
        Raylib.EndShaderMode();
        Raylib.BeginShaderMode(_clouds.Shader);
        Rlgl.Begin(DrawMode.Triangles);
        for (var c = 0; c < SkyClouds.Count; c++)
        {
            _layout.Quad(c, view.Position, distance, corners);
            Quad(corners, c);
        }
        Rlgl.End();
        // Ending the shader's mode draws the quads now, before the particles, which may not write depth.
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        _program.Dispose();
        _clouds.Dispose();
    }

    /// <summary>Two triangles over the four corners taken in turn, each corner carrying the cloud's number.</summary>
    private static void Quad(ReadOnlySpan<Vector3> corners, float cloud)
    {
        foreach (var i in (ReadOnlySpan<int>)[0, 1, 2, 0, 2, 3])
        {
            Rlgl.TexCoord2f(cloud, 0f);
            Rlgl.Vertex3f(corners[i].X, corners[i].Y, corners[i].Z);
        }
    }

    /// <summary>
    /// How the sun lights the clouds and whether its disc shows: a dim sun (an overcast sky) greys
    /// them and hides the disc; a sun low over the hills tints them its colour. A high full sun,
    /// as in every clear day, leaves them white.
    /// </summary>
    private static (Vector3 CloudLight, float SunShow) SunOnClouds(Engine.Light? sun, Vector3 toSun)
    {
        var intensity = sun != null ? MathF.Min(sun.intensity, 1f) : 1f;
        var shade = 0.5f + 0.5f * intensity;
        var low = Mathf.Clamp01((0.3f - toSun.Y) / 0.3f) * 0.5f;
        var tint = sun != null ? Vector3.Lerp(Vector3.One, ToVector(sun.color), low) : Vector3.One;
        return (tint * shade, Mathf.Clamp01((intensity - 0.5f) / 0.4f));
    }

    private static Vector3 ToVector(Engine.Color c) => new(c.r, c.g, c.b);
}
