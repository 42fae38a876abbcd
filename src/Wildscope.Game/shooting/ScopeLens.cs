using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// Where the scope picture sits on the screen, and the black that closes the view round it: the
/// lens spans most of the height on a wide screen, its ring showing at the sides, and fits the
/// shorter side of a squarer one (4:3, 5:4), its ring all round; whatever the square picture leaves
/// uncovered is black.
/// </summary>
public static class ScopeLens
{
    /// <summary>The picture's side over the screen's height where the width allows it: the lens then runs off the top and bottom.</summary>
    private const float HeightShare = 1.8f;

    /// <summary>The picture's side over the screen's width at most: the lens (0.94 of the picture) then leaves a sliver of ring at each side.</summary>
    private const float WidthShare = 1.02f;

    /// <summary>Screens narrower than this over their height (4:3, 5:4) show the whole lens, its ring all round.</summary>
    private const float SquarerThan = 1.5f;

    /// <summary>The square the scope picture is drawn in, centred on a screen of this size in pixels.</summary>
    public static Rect Square(float width, float height)
    {
        // On a squarer screen the lens fits the shorter side; on a wide one it spans most of the height.
        var side = width < height * SquarerThan
            ? MathF.Min(width, height) / (2f * Reticles.ScopeLens)
            : MathF.Min(height * HeightShare, width * WidthShare);
        return new Rect((width - side) / 2f, (height - side) / 2f, side, side);
    }

    /// <summary>Draws the scope picture over the view and fills the screen round it with black, returning the picture's square; call from OnGUI.</summary>
    public static Rect Draw(Texture2D picture)
    {
        var screen = new Rect(0f, 0f, Screen.width, Screen.height);
        var square = Square(screen.width, screen.height);
        GUI.DrawTexture(square, picture);
        if (square.x > 0f)
        {
            GUI.DrawRect(new Rect(0f, 0f, square.x, screen.height), Color.black);
            GUI.DrawRect(new Rect(square.xMax, 0f, screen.width - square.xMax, screen.height), Color.black);
        }
        if (square.y > 0f)
        {
            GUI.DrawRect(new Rect(square.x, 0f, square.width, square.y), Color.black);
            GUI.DrawRect(new Rect(square.x, square.yMax, square.width, screen.height - square.yMax), Color.black);
        }
        return square;
    }
}
