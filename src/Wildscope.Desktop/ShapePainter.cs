using System.Numerics;
using Raylib_cs;
using Wildscope.Engine;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Wildscope.Desktop;

/// <summary>Fills rounded rectangles, circles and rings with smooth edges through <see cref="ShapeShader"/>.</summary>
internal sealed class ShapePainter : IDisposable
{
    private readonly Shader _shader;
    private readonly int _size;
    private readonly int _radius;
    private readonly int _thickness;
    private readonly RlTexture _white;

    public ShapePainter()
    {
        _shader = Raylib.LoadShaderFromMemory(ShapeShader.Vertex, ShapeShader.Fragment);
        _size = Raylib.GetShaderLocation(_shader, "size");
        _radius = Raylib.GetShaderLocation(_shader, "radius");
        _thickness = Raylib.GetShaderLocation(_shader, "thickness");
        var image = Raylib.GenImageColor(1, 1, RlColor.White);
        _white = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Fills a box (screen pixels) whose corners are rounded by radius; with a thickness only a band that wide along the edge.</summary>
    public void Fill(Rect box, float radius, float thickness, RlColor color)
    {
        if (box.width <= 0f || box.height <= 0f)
        {
            return;
        }
        var r = Math.Clamp(radius, 0f, MathF.Min(box.width, box.height) / 2f);
        // Uniforms apply to a whole batch, so each shape is its own small batch.
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _size, new Vector2(box.width, box.height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _radius, r, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _thickness, MathF.Max(0f, thickness), ShaderUniformDataType.Float);
        Raylib.DrawTexturePro(_white, new Rectangle(0, 0, 1, 1), new Rectangle(box.x, box.y, box.width, box.height), Vector2.Zero, 0f, color);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_shader);
        Raylib.UnloadTexture(_white);
    }
}
