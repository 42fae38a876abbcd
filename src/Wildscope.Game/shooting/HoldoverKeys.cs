using System.Numerics;
using Wildscope.Controls;

namespace Wildscope.Shooting;

/// <summary>
/// The aim-point keys as changes to the rifle's aim correction. With arcade ballistics each press
/// moves it one whole step, as the rifle always has. With realistic ones a press is a
/// <see cref="Holdover.Click"/> of 0.1 mil, and a key held past <see cref="RepeatDelay"/> goes on in
/// coarse steps of whole mils.
/// </summary>
public sealed class HoldoverKeys
{
    /// <summary>Seconds a key is held before it steps by whole mils.</summary>
    public const float RepeatDelay = 0.4f;

    /// <summary>Seconds between the coarse steps of a held key.</summary>
    public const float RepeatSeconds = 0.15f;

    private static readonly (PlayerAction Action, int Axis, int Way)[] Keys =
    [
        (PlayerAction.AimPointDown, 1, -1),
        (PlayerAction.AimPointUp, 1, 1),
        (PlayerAction.AimPointLeft, 0, -1),
        (PlayerAction.AimPointRight, 0, 1),
    ];

    private readonly float[] _nextStep = new float[Keys.Length];

    /// <summary>What to add to the aim correction this frame (<paramref name="now"/> in real seconds).</summary>
    public Vector2 Change(Vector2 offset, bool realistic, float now)
    {
        var change = Vector2.Zero;
        for (var i = 0; i < Keys.Length; i++)
        {
            var (action, axis, way) = Keys[i];
            var unit = axis == 0 ? Vector2.UnitX : Vector2.UnitY;
            var value = axis == 0 ? offset.X + change.X : offset.Y + change.Y;
            if (PlayerBindings.Down(action))
            {
                _nextStep[i] = now + RepeatDelay;
                change += unit * (realistic ? Holdover.Clicked(value, way) - value : way);
            }
            else if (realistic && PlayerBindings.Held(action) && now >= _nextStep[i])
            {
                _nextStep[i] = now + RepeatSeconds;
                change += unit * (Holdover.Coarse(value, way) - value);
            }
        }
        return change;
    }
}
