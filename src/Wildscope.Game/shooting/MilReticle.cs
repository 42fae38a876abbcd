using System.Globalization;
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// The mil marks along the scope's fine cross hairs. Their spacing follows the view's field of view,
/// so one mark is one milliradian at every zoom: a mark n mils from the centre lies where a bullet
/// held n mils (one aim-point step is a mil) leaves the view, and the holdover read off the marks is
/// the one to dial. Where the marks would crowd, only every fifth is drawn; half-mil ticks come in
/// once a mil spans enough pixels to tell them apart.
/// </summary>
public sealed class MilReticle
{
    /// <summary>The farthest mark from the centre, in mils.</summary>
    public const int MaxMils = 20;

    /// <summary>Pixels a mil must span for every whole mil to be marked.</summary>
    public const float WholeMilPixels = 3f;

    /// <summary>Pixels a mil must span for the half-mil ticks.</summary>
    public const float HalfMilPixels = 10f;

    /// <summary>Pixels a mil must span for the fifth marks to be numbered.</summary>
    public const float NumberedPixels = 6f;

    private static readonly Color Ink = new(0f, 0f, 0f, 1f);

    private readonly GUIStyle _numberStyle = new() { textColor = Ink, alignment = TextAnchor.MiddleLeft, bold = true };
    private readonly Dictionary<float, string> _numbers = [];
    private IReadOnlyList<MilMark> _marks = [];
    private (float PerMil, float Reach) _markedFor;

    /// <summary>Screen pixels from the centre per milliradian, for a view of this vertical field (degrees) on a screen this tall.</summary>
    public static float PixelsPerMil(float fieldOfView, float screenHeight) =>
        screenHeight * 0.5f / MathF.Tan(Math.Clamp(fieldOfView, 0.1f, 179f) * 0.5f * Mathf.Deg2Rad) * 0.001f;

    /// <summary>The marks drawn at this spacing out to this many pixels from the centre, nearest first.</summary>
    public static IReadOnlyList<MilMark> Marks(float pixelsPerMil, float reachPixels)
    {
        var marks = new List<MilMark>();
        var step = pixelsPerMil >= HalfMilPixels ? 0.5f : pixelsPerMil >= WholeMilPixels ? 1f : 5f;
        for (var mils = step; mils <= MaxMils && mils * pixelsPerMil <= reachPixels; mils += step)
        {
            marks.Add(new MilMark(mils));
        }
        return marks;
    }

    /// <summary>
    /// Draws the marks on the four arms of the cross hairs for a scope picture drawn in this
    /// rectangle, centred on the screen, at the view's field of view.
    /// </summary>
    public void Draw(Rect scope, float fieldOfView)
    {
        var unit = MathF.Max(1f, Screen.height / 720f);
        var perMil = PixelsPerMil(fieldOfView, Screen.height);
        // Clear of the thick posts, with a tick's length to spare.
        var reach = scope.height * Reticles.ScopeLens * Reticles.ScopeFineReach - 10f * unit;
        var cx = Screen.width * 0.5f;
        var cy = Screen.height * 0.5f;
        var thick = MathF.Max(1f, MathF.Round(1.5f * unit));
        _numberStyle.fontSize = (int)MathF.Round(Text.MinimumPixels * unit);
        // Worked out again only when the zoom or the window changes, not every drawn frame.
        if (_markedFor != (perMil, reach))
        {
            _markedFor = (perMil, reach);
            _marks = Marks(perMil, reach);
        }
        foreach (var mark in _marks)
        {
            var half = (mark.IsHalf ? 3f : mark.IsFifth ? 9f : 6f) * unit;
            var at = mark.Mils * perMil;
            for (var sign = -1f; sign <= 1f; sign += 2f)
            {
                // Across the vertical arm (up and down), then across the horizontal one (left and right).
                GUI.DrawRect(new Rect(cx - half, cy + sign * at - thick * 0.5f, half * 2f, thick), Ink);
                GUI.DrawRect(new Rect(cx + sign * at - thick * 0.5f, cy - half, thick, half * 2f), Ink);
            }
            if (mark.IsFifth && perMil >= NumberedPixels)
            {
                // Numbered below the centre, where a hold over the drop is read.
                GUI.Label(new Rect(cx + half + 3f * unit, cy + at - 8f * unit, 30f * unit, 16f * unit), Number(mark.Mils), _numberStyle);
            }
        }
    }

    private string Number(float mils)
    {
        if (!_numbers.TryGetValue(mils, out var text))
        {
            text = mils.ToString(CultureInfo.InvariantCulture);
            _numbers[mils] = text;
        }
        return text;
    }
}
