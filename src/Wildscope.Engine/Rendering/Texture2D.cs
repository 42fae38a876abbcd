namespace Wildscope.Engine;

/// <summary>
/// An RGBA image made in code (crosshairs, reticles, icons): 8 bits per channel, rows from the top.
/// The host uploads it when first drawn and again whenever <see cref="Version"/> has changed.
/// </summary>
public sealed class Texture2D
{
    private readonly byte[] _pixels;

    /// <summary>A fully transparent texture of this many pixels (each side at least 1).</summary>
    public Texture2D(int width, int height)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        _pixels = new byte[this.width * this.height * 4];
    }

    public string name { get; set; } = "Texture";

    public int width { get; }

    public int height { get; }

    /// <summary>Smooth (bilinear) sampling when drawn larger or smaller; off for pixel art.</summary>
    public bool smooth { get; set; } = true;

    /// <summary>Rises on every change, so the host knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels as RGBA bytes, row by row from the top.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    /// <summary>The colour at a pixel (x from the left, y from the top); clear outside the image.</summary>
    public Color GetPixel(int x, int y)
    {
        if (!Inside(x, y))
        {
            return Color.clear;
        }
        var i = (y * width + x) * 4;
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    /// <summary>Sets one pixel (x from the left, y from the top); pixels outside the image are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (!Inside(x, y))
        {
            return;
        }
        var i = (y * width + x) * 4;
        _pixels[i] = color.R8;
        _pixels[i + 1] = color.G8;
        _pixels[i + 2] = color.B8;
        _pixels[i + 3] = color.A8;
        Version++;
    }

    /// <summary>Sets every pixel to one colour.</summary>
    public void Fill(Color color)
    {
        for (var i = 0; i < _pixels.Length; i += 4)
        {
            _pixels[i] = color.R8;
            _pixels[i + 1] = color.G8;
            _pixels[i + 2] = color.B8;
            _pixels[i + 3] = color.A8;
        }
        Version++;
    }

    private bool Inside(int x, int y) => (uint)x < (uint)width && (uint)y < (uint)height;
}
