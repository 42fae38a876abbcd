using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>Square textures drawn in code pixel by pixel, from each pixel's offset to the middle of the square.</summary>
public static class CentredTexture
{
    /// <summary>A size × size texture whose pixel at offset (dx, dy) from the middle takes the colour paint gives; null leaves it clear.</summary>
    public static Texture2D Paint(string name, int size, Func<float, float, Color?> paint)
    {
        var texture = new Texture2D(size, size) { name = name };
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                if (paint(x - centre, y - centre) is { } colour)
                {
                    texture.SetPixel(x, y, colour);
                }
            }
        }
        return texture;
    }
}
