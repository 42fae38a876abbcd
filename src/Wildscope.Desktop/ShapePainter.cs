using System.Numerics;
using Raylib_cs;
using Wildscope.Engine;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Wildscope.Desktop;

/// <summary>Fills rounded rectangles, circles and rings with smooth edges through <see cref="ShapeShader"/>.</summary>
internal sealed class ShapePainter : IDisposable
{
    private readonly ShaderProgram _program = new(ShapeShader.Vertex, ShapeShader.Fragment);
    private readonly int _size;
    private readonly int _radius;
    private readonly int _thickness;
    private readonly RlTexture _white;

    public ShapePainter()
    {
        _size = _program.Location("size");
        _radius = _program.Location("radius");
        _thickness = _program.Location("thickness");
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
        Raylib.BeginShaderMode(_program.Shader);
        _program.Set(_size, new Vector2(box.width, box.height));
        _program.Set(_radius, r);
        _program.Set(_thickness, MathF.Max(0f, thickness));
        Raylib.DrawTexturePro(_white, new Rectangle(0, 0, 1, 1), new Rectangle(box.x, box.y, box.width, box.height), Vector2.Zero, 0f, color);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        _program.Dispose();
        Raylib.UnloadTexture(_white);
    }
}
