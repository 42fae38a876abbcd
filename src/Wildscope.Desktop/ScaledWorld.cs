using System.Numerics;
using Raylib_cs;

namespace Wildscope.Desktop;

/// <summary>
/// Draws the world at a share of the window's size: below 100 % the passes go into an offscreen
/// texture of that size, which is then stretched with bilinear filtering over whatever target the
/// frame draws into (the window or its multisampled buffer), so the interface after it keeps the
/// full resolution. With anti-aliasing the world is drawn multisampled at its own size and resolved
/// into the texture. At 100 % it does nothing.
/// </summary>
internal sealed class ScaledWorld : IDisposable
{
    private readonly MultisampleTarget _multisample = new();
    private RenderTexture2D _texture;
    private uint _outer;
    private bool _active;

    /// <summary>The world's size in pixels for a window of that size at that percent, never below one pixel.</summary>
    public static (int Width, int Height) Size(int width, int height, int percent) =>
        (Math.Max(1, (int)MathF.Round(width * percent / 100f)), Math.Max(1, (int)MathF.Round(height * percent / 100f)));

    /// <summary>Starts the world's drawing at that percent of the window's size and that many samples a pixel.</summary>
    public void Begin(int percent, int samples)
    {
        _active = percent < 100;
        if (!_active)
        {
            return;
        }
        var (width, height) = Size(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), percent);
        if (_texture.Id == 0 || _texture.Texture.Width != width || _texture.Texture.Height != height)
        {
            Release();
            _texture = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Bilinear);
        }
        _outer = Rlgl.GetActiveFramebuffer();
        Raylib.BeginTextureMode(_texture);
        _multisample.Begin(samples, width, height);
    }

    /// <summary>Ends the world's drawing and lays it over the whole of the target the frame had before.</summary>
    public void End()
    {
        if (!_active)
        {
            return;
        }
        _multisample.End(_texture.Id);
        Raylib.EndTextureMode();
        // Ending the texture's mode binds the window; a multisampled frame goes on in its own buffer.
        if (_outer != 0)
        {
            Rlgl.EnableFramebuffer(_outer);
        }
        var source = new Rectangle(0f, 0f, _texture.Texture.Width, -_texture.Texture.Height);
        var whole = new Rectangle(0f, 0f, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        // Copied as it is: what the world wrote into its alpha must not let the old frame through.
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_texture.Texture, source, whole, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        Release();
        _multisample.Dispose();
    }

    private void Release()
    {
        if (_texture.Id != 0)
        {
            Raylib.UnloadRenderTexture(_texture);
        }
        _texture = default;
    }
}
