using System.Numerics;

namespace Wildscope.Automation;

/// <summary>
/// How far the picture moves for a pixel of mouse motion, per axis, learnt from what the view did:
/// the sums of the moves seen and of the pixels sent over the last half second or so. The hunter
/// counts the moves in pixels of the picture, which a look scaled with the zoom keeps alike at
/// every zoom. It starts from a first guess and follows whatever the look makes of the mouse (a
/// zoomed sensitivity, a new smoothing, an inverted axis), so the hand never depends on the look's
/// exact settings.
/// </summary>
public sealed class LookGain(Vector2 firstGuess)
{
    private const float Memory = 0.96f;

    /// <summary>Pixels that must have gone out, in the window, before the ratio is trusted.</summary>
    private const float Enough = 30f;

    private Vector2 _perPixel = firstGuess;
    private Vector2 _turned;
    private Vector2 _sent;

    /// <summary>Picture moved per pixel of mouse motion, x right and y up the screen; y is negative when the look is inverted.</summary>
    public Vector2 PerPixel => _perPixel;

    /// <summary>Once a frame: the pixels sent in the previous frame and how far the picture has moved since.</summary>
    public void Observe(Vector2 pixelsSent, Vector2 turned)
    {
        _perPixel = new Vector2(Axis(ref _sent.X, ref _turned.X, pixelsSent.X, turned.X, _perPixel.X), Axis(ref _sent.Y, ref _turned.Y, pixelsSent.Y, turned.Y, _perPixel.Y));
    }

    /// <summary>
    /// One axis's frame into its window. A frame that sent motion and saw none is left out: the look
    /// is not listening (a panel, the hunter down), and counting it would talk the gain down to nothing.
    /// </summary>
    private static float Axis(ref float sentSum, ref float turnedSum, float sent, float turned, float now)
    {
        if (sent != 0f && turned == 0f)
        {
            return now;
        }
        sentSum = sentSum * Memory + sent;
        turnedSum = turnedSum * Memory + turned;
        return Learn(now, turnedSum, sentSum);
    }

    private static float Learn(float now, float turned, float sent)
    {
        if (MathF.Abs(sent) < Enough || turned == 0f)
        {
            return now;
        }
        var seen = turned / sent;
        // An axis whose sign flipped (the look inverted) is taken at once; otherwise the estimate eases over.
        return MathF.Sign(seen) != MathF.Sign(now) ? seen : now + (seen - now) * 0.2f;
    }
}
