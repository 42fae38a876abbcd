/*
 * Replays the engine's recorded overlay commands through raylib in list order, so later ones cover
 * earlier ones.
 */
using System.Numerics;
using Raylib_cs;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>Draws what OnGUI behaviours recorded this frame: filled rectangles and labels, in order.</summary>
internal sealed class OverlayRenderer : IDisposable
{
    private readonly Font _font = Raylib.GetFontDefault();

    public void Draw()
    {
        foreach (var command in Overlay.Commands)
        {
            switch (command.Kind)
            {
                case OverlayKind.Rectangle:
                    var r = command.Rect;
                    Raylib.DrawRectangleV(new Vector2(r.x, r.y), new Vector2(r.width, r.height), SceneRenderer.ToRl(command.Color));
                    break;
                case OverlayKind.Label:
                    DrawLabel(command);
                    break;
            }
        }
    }

    public void Dispose()
    {
    }

    private void DrawLabel(OverlayCommand command)
    {
        var text = command.Text ?? "";
        // Text never goes below 8 pixels. The same size and spacing serve measuring and drawing,
        // or aligned labels would drift.
        var size = MathF.Max(8, command.FontSize);
        var spacing = size / 10f;
        var measured = Raylib.MeasureTextEx(_font, text, size, spacing);
        var r = command.Rect;
        // Alignment counts row by row through a three-by-three grid: 5 gives column 2, row 1, so
        // right edge, middle height. In a 200 wide box, an 80 wide text starts at 0, 60 or 120.
        var column = (int)command.Alignment % 3;
        var row = (int)command.Alignment / 3;
        var x = r.x + column * (r.width - measured.X) / 2f;
        var y = r.y + row * (r.height - measured.Y) / 2f;
        if (command.Outline)
        {
            // The outline fades with the label, reaching alpha 200 at full opacity. Its offset is
            // 2 pixels at size 48 and never under 1.
            var shadow = new Raylib_cs.Color(0, 0, 0, (int)(command.Color.a * 200));
            var o = MathF.Max(1f, size / 24f);
            foreach (var (dx, dy) in new[] { (-o, 0f), (o, 0f), (0f, -o), (0f, o) })
            {
                Raylib.DrawTextEx(_font, text, new Vector2(x + dx, y + dy), size, spacing, shadow);
            }
        }
        Raylib.DrawTextEx(_font, text, new Vector2(x, y), size, spacing, SceneRenderer.ToRl(command.Color));
    }
}
