using System.Numerics;

namespace Wildscope.Shooting;

/// <summary>
/// The scope's correction as it stands: the holdover (mils up) and windage (mils right) the player
/// has dialled, and the distance the rifle is zeroed at (0 with arcade ballistics, whose bullet flies
/// straight). The shot, the reticle's marks and the rangefinder all read this one value
/// (<see cref="Gun.Holdover"/>). A mil moves the point of impact a thousandth of the distance: 10 cm at 100 m.
/// </summary>
public readonly record struct Holdover(float UpMils, float RightMils, float ZeroMetres)
{
    /// <summary>Mils of one click of the aim-point keys with realistic ballistics.</summary>
    public const float Click = 0.1f;

    /// <summary>Mils of the coarse step, which a held key steps by.</summary>
    public const float CoarseClick = 1f;

    /// <summary>The rifle's aim correction for a hold: thousandths of the view direction, right and up.</summary>
    public Vector2 Offset => new(RightMils, UpMils);

    /// <summary>Metres a hold of so many mils moves the point of impact at a distance.</summary>
    public static float MetresAt(float mils, float distance) => mils * 0.001f * distance;

    /// <summary>The nearest value on the grid of clicks, so that clicks added up never drift off it.</summary>
    public static float OnGrid(float mils) => MathF.Round(mils / Click) * Click;

    /// <summary>One click on from a value, up (+1) or down (−1), on the grid.</summary>
    public static float Clicked(float mils, int way) => OnGrid(OnGrid(mils) + way * Click);

    /// <summary>The next whole mil from a value, up (+1) or down (−1): a hold of 1.3 steps up to 2 and down to 1.</summary>
    public static float Coarse(float mils, int way)
    {
        var whole = way > 0 ? MathF.Floor(OnGrid(mils) + 1e-3f) + CoarseClick : MathF.Ceiling(OnGrid(mils) - 1e-3f) - CoarseClick;
        return OnGrid(whole);
    }
}
