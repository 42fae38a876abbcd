using System.Numerics;
using Raylib_cs;

namespace Wildscope.Desktop;

/// <summary>
/// One form of the lit shader with its uniform locations. Per-surface switches are sent only when
/// they change, since most draws in a row share them.
/// </summary>
internal sealed unsafe class LitProgram : IDisposable
{
    private readonly ShaderProgram _program;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambient;
    private readonly int _fogColor;
    private readonly int _fogDensity;
    private readonly int _viewPosition;
    private readonly int _unlit;
    private readonly int _fogged;
    private readonly int _lightSpace;
    private readonly int _shadowTexel;
    private float _lastUnlit = float.NaN;
    private float _lastFogged = float.NaN;
    private Raylib_cs.Material _material;

    public LitProgram(string vertex, string fragment)
    {
        _program = new ShaderProgram(vertex, fragment);
        _sunDirection = _program.Location("sunDirection");
        _sunColor = _program.Location("sunColor");
        _ambient = _program.Location("ambientColor");
        _fogColor = _program.Location("fogColor");
        _fogDensity = _program.Location("fogDensity");
        _viewPosition = _program.Location("viewPosition");
        _unlit = _program.Location("unlit");
        _fogged = _program.Location("fogged");
        _lightSpace = _program.Location("lightSpace");
        _shadowTexel = _program.Location("shadowTexel");
        _material = Raylib.LoadMaterialDefault();
        // raylib binds a material's second map to the sampler at this location: the sun's shadow map, where the form has one.
        _program.Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = _program.Location("shadowMap");
        _material.Shader = _program.Shader;
    }

    /// <summary>The shader as a raylib material, for the render bench's bare loop.</summary>
    public Raylib_cs.Material Material => _material;

    /// <summary>Surface switches sent since the counter was last reset, for the render bench.</summary>
    public int SwitchesSent { get; set; }

    /// <summary>The sun, ambient light, fog and eye of one camera's pass.</summary>
    public void SetScene(Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, Vector3 fogColor, float fogDensity, Vector3 viewPosition)
    {
        _program.Set(_sunDirection, sunDirection);
        _program.Set(_sunColor, sunColor);
        _program.Set(_ambient, ambient);
        _program.Set(_fogColor, fogColor);
        _program.Set(_fogDensity, fogDensity);
        _program.Set(_viewPosition, viewPosition);
    }

    /// <summary>The sun's shadow map for a form that reads one: world to the map's space (row vectors), the map and one texel's width in it.</summary>
    public void SetSun(Matrix4x4 lightSpace, Texture2D map, float texel)
    {
        Raylib.SetShaderValueMatrix(_program.Shader, _lightSpace, Matrix4x4.Transpose(lightSpace));
        _program.Set(_shadowTexel, texel);
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = map;
    }

    /// <summary>Draws one mesh at a world matrix (row vectors) with a tint and the surface's switches.</summary>
    public void Draw(Raylib_cs.Mesh mesh, Matrix4x4 world, Raylib_cs.Color tint, bool unlit, bool fogged)
    {
        Send(_unlit, unlit ? 1f : 0f, ref _lastUnlit);
        Send(_fogged, fogged ? 1f : 0f, ref _lastFogged);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(world));
    }

    public void Dispose() => _program.Dispose();

    private void Send(int location, float value, ref float last)
    {
        if (value != last)
        {
            _program.Set(location, value);
            last = value;
            SwitchesSent++;
        }
    }
}
