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
        _sent = _sent * Memory + pixelsSent;
        _turned = _turned * Memory + turned;
        _perPixel = new Vector2(Learn(_perPixel.X, _turned.X, _sent.X), Learn(_perPixel.Y, _turned.Y, _sent.Y));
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
