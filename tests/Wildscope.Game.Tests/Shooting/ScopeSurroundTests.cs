using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Shooting;

/// <summary>The scope as drawn over the hunt on every screen shape: black to both side edges, the lens clear in the middle.</summary>
public class ScopeSurroundTests
{
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(3440, 1440)]
    public void The_surround_is_black_to_the_side_edges_and_the_lens_clear_in_the_middle(int width, int height)
    {
        using var game = Play.Hunt();
        Screen.width = width;
        Screen.height = height;
        game.ScopeIn();
        game.Step();

        var drawn = Overlay.Commands.ToList();
        Assert.Contains(drawn, c => c.Texture == Reticles.Scope);
        // Down both side edges (the ring shows there on every shape), no magnified world shows through.
        for (var y = 1; y < height; y += 8)
        {
            Assert.True(Opaque(drawn, 1, y), $"the view shows at the left edge at y {y}");
            Assert.True(Opaque(drawn, width - 2, y), $"the view shows at the right edge at y {y}");
        }
        Assert.False(Opaque(drawn, width / 3f, height / 2f + 20f), "the lens should be clear left of the point of aim");
        Assert.False(Opaque(drawn, width * 2f / 3f, height / 2f + 20f), "the lens should be clear right of the point of aim");
    }

    /// <summary>Whether something drawn covers this screen point in solid black.</summary>
    private static bool Opaque(List<OverlayCommand> drawn, float x, float y) => drawn.Any(c =>
    {
        if (x < c.Rect.x || y < c.Rect.y || x >= c.Rect.xMax || y >= c.Rect.yMax || c.Color.a < 0.99f)
        {
            return false;
        }
        if (c.Kind == OverlayKind.Rectangle)
        {
            return c.Color.r + c.Color.g + c.Color.b < 0.05f;
        }
        if (c.Kind != OverlayKind.Texture || c.Texture == null)
        {
            return false;
        }
        var px = (int)((x - c.Rect.x) / c.Rect.width * c.Texture.width);
        var py = (int)((y - c.Rect.y) / c.Rect.height * c.Texture.height);
        return c.Texture.GetPixel(px, py).a >= 0.99f;
    });
}
