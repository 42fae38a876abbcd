/*
 * Walks the plan's overlay commands and then its canvas elements by index, sending each by kind to
 * the TextPainter, the ShapePainter or raylib. Nothing is sorted here, so later entries cover
 * earlier ones. Images and texture commands meet in DrawTexture, which takes the GPU copy from the
 * one shared cache. Draw ends by ageing that cache, so it should run once per frame.
 */
using System.Numerics;
using Raylib_cs;
using Wildscope.Engine;
using EngineColor = Wildscope.Engine.Color;
using EngineImage = Wildscope.Engine.Image;
using EngineText = Wildscope.Engine.Text;
using EngineTexture = Wildscope.Engine.Texture2D;

namespace Wildscope.Desktop;

/// <summary>
/// Draws a frame's 2D layers over the 3D view as the layer plan orders them: the aiming layer that
/// OnGUI behaviours recorded (when the plan keeps it), then the canvases' graphics bottom first,
/// HUD under panels under the loading overlay. It only reads the engine's state.
/// </summary>
internal sealed class UIRenderer : IDisposable
{
    private readonly TextPainter _text;
    private readonly ShapePainter _shapes = new();
    private readonly TextureCache _textures = new();

    public UIRenderer(FontLibrary fonts) => _text = new TextPainter(fonts);

    public void Draw(LayerPlan plan)
    {
        DrawOverlay(plan.Aiming);
        var elements = plan.Canvases;
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            switch (element.Graphic)
            {
                case EngineImage image:
                    DrawImage(image, element.Rect, element.Scale);
                    break;
                case EngineText text:
                    // Canvas text brings its own lines and format, whereas an overlay label is
                    // broken into lines by the TextPainter at each draw.
                    var (format, lines) = text.Layout(element.Rect, element.Scale);
                    _text.Draw(text.text ?? "", lines, element.Rect, format, text.drawColor);
                    break;
            }
        }
        // Runs after both layers have marked the textures they used, so the copies freed here are
        // ones this frame did not draw.
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _shapes.Dispose();
        _textures.Dispose();
    }

    private void DrawOverlay(IReadOnlyList<OverlayCommand> commands)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            switch (command.Kind)
            {
                case OverlayKind.Rectangle:
                    Raylib.DrawRectangleRec(ToRect(command.Rect), SceneRenderer.ToRl(command.Color));
                    break;
                case OverlayKind.Label:
                    _text.Draw(command.Text ?? "", command.Rect, command.Format, command.Color);
                    break;
                case OverlayKind.Texture when command.Texture != null:
                    DrawTexture(command.Texture, command.Rect, 1f, command.Color);
                    break;
            }
        }
    }

    private void DrawImage(EngineImage image, Rect rect, float scale)
    {
        var color = image.drawColor;
        var fill = image.fillAmount;
        // Returning here also skips the cache, so the texture of an image that stays invisible
        // ages and may need uploading again.
        if (color.a <= 0f || fill <= 0f || rect.width <= 0f || rect.height <= 0f)
        {
            return;
        }
        if (image.texture != null)
        {
            DrawTexture(image.texture, rect, fill, color);
            return;
        }
        var tint = SceneRenderer.ToRl(color);
        if (image.shape == ImageShape.Rectangle)
        {
            Raylib.DrawRectangleRec(new Rectangle(rect.x, rect.y, rect.width * fill, rect.height), tint);
            return;
        }
        var clipped = fill < 1f;
        if (clipped)
        {
            // Curved shapes keep their full outline and are cut at the fill, as narrowing the rect
            // would change their form. The extra row makes up for flooring y: from 10.5, a height
            // of 20 ends at 30.5, which touches 21 rows.
            Raylib.BeginScissorMode((int)MathF.Floor(rect.x), (int)MathF.Floor(rect.y), (int)MathF.Ceiling(rect.width * fill), (int)MathF.Ceiling(rect.height) + 1);
        }
        switch (image.shape)
        {
            case ImageShape.RoundedRectangle:
                _shapes.Fill(rect, image.cornerRadius * scale, 0f, tint);
                break;
            case ImageShape.Circle:
                _shapes.Fill(Square(rect), float.MaxValue, 0f, tint);
                break;
            case ImageShape.Ring:
                // At least 1, since a thickness of 0 is what the filled shapes pass.
                _shapes.Fill(Square(rect), float.MaxValue, MathF.Max(1f, image.ringThickness * scale), tint);
                break;
        }
        if (clipped)
        {
            Raylib.EndScissorMode();
        }
    }

    private void DrawTexture(EngineTexture texture, Rect rect, float fill, EngineColor color)
    {
        var gpu = _textures.Get(texture);
        // Source and target shrink together, so a partial fill crops without squeezing: at 0.25, a
        // 200-wide texture shows its left 50 columns in the left quarter of the rect.
        var source = new Rectangle(0, 0, texture.width * fill, texture.height);
        var target = new Rectangle(rect.x, rect.y, rect.width * fill, rect.height);
        Raylib.DrawTexturePro(gpu, source, target, Vector2.Zero, 0f, SceneRenderer.ToRl(color));
    }

    private static Rect Square(Rect rect)
    {
        var side = MathF.Min(rect.width, rect.height);
        // Centred in the rect: 100 by 40 gives a side of 40, moved right by 30.
        return new Rect(rect.x + (rect.width - side) / 2f, rect.y + (rect.height - side) / 2f, side, side);
    }

    private static Rectangle ToRect(Rect r) => new(r.x, r.y, r.width, r.height);
}
