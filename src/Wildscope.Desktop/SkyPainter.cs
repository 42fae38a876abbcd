using System.Numerics;
using Raylib_cs;
using Wildscope.Engine;
using EngineCamera = Wildscope.Engine.Camera;

namespace Wildscope.Desktop;

/// <summary>
/// Paints the sky of <see cref="SkyShader"/> on a quad that fills the view at the back of the depth
/// range, drawn after the opaque scenery so the depth test skips every pixel the ground and hills
/// already cover. The clouds stand in fixed directions, the same in every scene.
/// </summary>
internal sealed class SkyPainter : IDisposable
{
    private readonly ShaderProgram _program = new(SkyShader.Vertex, SkyShader.Fragment);
    private readonly int _viewPosition;
    private readonly int _toSun;
    private readonly int _top;
    private readonly int _horizon;
    private readonly int _cloudLight;
    private readonly int _sunShow;
    private readonly int _caps;
    private readonly int _shapes;
    private readonly int _puffs;
    private readonly Vector4[] _capValues = new Vector4[SkyShader.Clouds];
    private readonly Vector2[] _shapeValues = new Vector2[SkyShader.Clouds];
    private readonly Vector4[] _puffValues = new Vector4[SkyShader.Clouds * SkyShader.PuffsPerCloud];

    public SkyPainter()
    {
        _viewPosition = _program.Location("viewPosition");
        _toSun = _program.Location("toSun");
        _top = _program.Location("topColor");
        _horizon = _program.Location("horizonColor");
        _cloudLight = _program.Location("cloudLight");
        _sunShow = _program.Location("sunShow");
        _caps = _program.Location("cloudCaps");
        _shapes = _program.Location("cloudShapes");
        _puffs = _program.Location("puffs");
        LayOutClouds();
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
        _program.Set(_cloudLight, cloudLight);
        _program.Set(_sunShow, sunShow);
        _program.Set(_caps, _capValues);
        _program.Set(_shapes, _shapeValues);
        _program.Set(_puffs, _puffValues);

        // Halfway out is safely inside the view volume; the shader moves its depth to the back.
        var distance = far * 0.5f;
        // A little wider than the view, so no edge pixel falls outside the quad.
        var halfHeight = distance * MathF.Tan(view.FovY * 0.5f * Mathf.Deg2Rad) * 1.02f;
        var halfWidth = halfHeight * EngineCamera.aspect;
        var forward = Vector3.Normalize(view.Target - view.Position);
        var centre = view.Position + forward * distance;
        var right = Vector3.Normalize(Vector3.Cross(forward, view.Up));
        var up = Vector3.Normalize(Vector3.Cross(right, forward));
        right *= halfWidth;
        up *= halfHeight;
        Raylib.BeginShaderMode(_program.Shader);
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Triangles);
        Corner(centre - right + up);
        Corner(centre - right - up);
        Corner(centre + right - up);
        Corner(centre - right + up);
        Corner(centre + right - up);
        Corner(centre + right + up);
        Rlgl.End();
        // Ending the shader's mode draws the quad now, before the particles, which may not write depth.
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => _program.Dispose();

    /// <summary>A ring of clouds at irregular bearings, low over the hills and a few higher up.</summary>
    private void LayOutClouds()
    {
        var random = new Random(7);
        for (var c = 0; c < SkyShader.Clouds; c++)
        {
            var bearing = (c + 0.6f * random.NextSingle()) * MathF.Tau / SkyShader.Clouds;
            var elevation = (6f + 14f * random.NextSingle()) * Mathf.Deg2Rad;
            var size = (4f + 3.5f * random.NextSingle()) * Mathf.Deg2Rad;
            var across = new Vector3(MathF.Cos(bearing + MathF.PI / 2f), 0f, MathF.Sin(bearing + MathF.PI / 2f));
            var centre = Direction(bearing, elevation);
            for (var p = 0; p < SkyShader.PuffsPerCloud; p++)
            {
                // Puffs along the cloud, the middle ones biggest and highest.
                var along = (p - (SkyShader.PuffsPerCloud - 1) * 0.5f) / SkyShader.PuffsPerCloud;
                var radius = size * (0.55f - 0.5f * MathF.Abs(along) + 0.15f * random.NextSingle());
                var lift = radius * 0.6f;
                var dir = Vector3.Normalize(centre + across * (along * size * 2.2f) + Vector3.UnitY * (lift - size * 0.2f));
                _puffValues[c * SkyShader.PuffsPerCloud + p] = new Vector4(dir, MathF.Cos(radius));
            }
            _capValues[c] = new Vector4(centre, MathF.Cos(size * 2f));
            var baseY = MathF.Sin(elevation - size * 0.15f);
            _shapeValues[c] = new Vector2(baseY, 1f / MathF.Max(MathF.Sin(size * 0.6f), 0.001f));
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

    private static Vector3 Direction(float bearing, float elevation) =>
        new(MathF.Cos(bearing) * MathF.Cos(elevation), MathF.Sin(elevation), MathF.Sin(bearing) * MathF.Cos(elevation));

    private static void Corner(Vector3 at) => Rlgl.Vertex3f(at.X, at.Y, at.Z);

    private static Vector3 ToVector(Engine.Color c) => new(c.r, c.g, c.b);
}
