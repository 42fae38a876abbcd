using System.Numerics;
using Wildscope.Content;
using Wildscope.Shooting;

namespace Wildscope.Automation;

/// <summary>
/// A hunter's card for one rifle at one zero, as a hunter writes it at the range: every
/// <see cref="RowMetres"/> out to <see cref="LastRow"/>, the holdover and flight time in still air
/// and the drift of a 1 m/s crosswind. Read straight between its lines; nearer than the first it
/// reads as the first.
/// </summary>
public sealed class DopeCard
{
    public const float RowMetres = 25f;
    public const float LastRow = 400f;

    private readonly DopeLine[] _lines;

    private DopeCard(RifleProfile rifle, float zero, DopeLine[] lines) => (Rifle, Zero, _lines) = (rifle, zero, lines);

    public RifleProfile Rifle { get; }

    public float Zero { get; }

    /// <summary>The card of this rifle zeroed at <paramref name="zero"/> metres.</summary>
    public static DopeCard For(RifleProfile rifle, float zero)
    {
        var lines = new DopeLine[(int)(LastRow / RowMetres)];
        for (var i = 0; i < lines.Length; i++)
        {
            var range = (i + 1) * RowMetres;
            var (still, seconds) = Ballistics.Impact(rifle, Vector3.Zero, -Vector3.UnitZ, Vector3.Zero, range, zero);
            var (windy, _) = Ballistics.Impact(rifle, Vector3.Zero, -Vector3.UnitZ, Vector3.UnitX, range, zero);
            lines[i] = new DopeLine(Mils(-still.Y, range), Mils(windy.X, range), seconds);
        }
        return new DopeCard(rifle, zero, lines);
    }

    /// <summary>The card's reading at a distance in metres.</summary>
    public DopeLine At(float distance)
    {
        var row = Math.Clamp(distance / RowMetres - 1f, 0f, _lines.Length - 1);
        var below = (int)row;
        var above = Math.Min(below + 1, _lines.Length - 1);
        var t = row - below;
        var (a, b) = (_lines[below], _lines[above]);
        return new DopeLine(a.UpMils + (b.UpMils - a.UpMils) * t, a.DriftMils + (b.DriftMils - a.DriftMils) * t, a.Seconds + (b.Seconds - a.Seconds) * t);
    }

    private static float Mils(float metres, float range) => metres / range * 1000f;
}
