using System.Numerics;
using Wildscope.Content;
using Flight = Wildscope.Shooting.Ballistics;

namespace Wildscope.Game.Tests.Shooting;

/// <summary>
/// The game's flights against a fine point-mass solution. The figures below come from
/// reference_ballistics.py beside this file: an independent solver (double precision, fourth-order
/// Runge-Kutta with a 10 µs step over the standard G1 drag table, ICAO sea-level air, g = 9.81).
/// When a rifle's muzzle velocity, ballistic coefficient or sight height changes, change them in the
/// script too, run `python3 tests/Wildscope.Game.Tests/Shooting/reference_ballistics.py` and paste its rows here.
/// </summary>
public class ReferenceFlightTests
{
    /// <summary>The crosswind of the drift column, m/s from the left.</summary>
    private const float CrossWind = 5f;

    [Theory]
    [InlineData(0, 910f, 0.35f, 0.042f)]
    [InlineData(1, 900f, 0.42f, 0.046f)]
    [InlineData(2, 820f, 0.46f, 0.05f)]
    [InlineData(3, 880f, 0.56f, 0.052f)]
    [InlineData(4, 900f, 0.66f, 0.056f)]
    [InlineData(5, 870f, 0.95f, 0.06f)]
    public void The_reference_figures_were_worked_for_the_rifles_as_the_store_has_them(int rifle, float muzzleVelocity, float ballisticCoefficient, float sightHeight)
    {
        var profile = RifleCatalog.Get(rifle);
        Assert.Equal((muzzleVelocity, ballisticCoefficient, sightHeight), (profile.MuzzleVelocity, profile.BallisticCoefficient, profile.SightHeight));
    }

    /// <summary>
    /// Drop under the bore line and drift of a bullet fired level in a 5 m/s crosswind, its flight
    /// time, and the holdover at the range with a 100 m zero and the scope above the bore: each within 1 %.
    /// </summary>
    [Theory]
    // Ranger .243: 910 m/s, G1 0.35, scope 4.2 cm above the bore
    [InlineData(0, 100f, 0.0636f, 0.0297f, 0.11583f, 0.000f)]
    [InlineData(0, 200f, 0.2739f, 0.1249f, 0.24476f, 0.524f)]
    [InlineData(0, 300f, 0.6672f, 0.2967f, 0.38901f, 1.308f)]
    [InlineData(0, 400f, 1.2907f, 0.5589f, 0.55134f, 2.276f)]
    [InlineData(0, 500f, 2.2077f, 0.9282f, 0.73509f, 3.444f)]
    // Stalker .270: 900 m/s, G1 0.42, scope 4.6 cm above the bore
    [InlineData(1, 100f, 0.0642f, 0.0249f, 0.11610f, -0.000f)]
    [InlineData(1, 200f, 0.2732f, 0.1039f, 0.24300f, 0.494f)]
    [InlineData(1, 300f, 0.6557f, 0.2444f, 0.38220f, 1.237f)]
    [InlineData(1, 400f, 1.2479f, 0.4553f, 0.53550f, 2.133f)]
    [InlineData(1, 500f, 2.0955f, 0.7473f, 0.70502f, 3.181f)]
    // Highland .308: 820 m/s, G1 0.46, scope 5.0 cm above the bore
    [InlineData(2, 100f, 0.0771f, 0.0258f, 0.12711f, -0.000f)]
    [InlineData(2, 200f, 0.3269f, 0.1075f, 0.26540f, 0.613f)]
    [InlineData(2, 300f, 0.7817f, 0.2525f, 0.41636f, 1.501f)]
    [InlineData(2, 400f, 1.4818f, 0.4696f, 0.58172f, 2.558f)]
    [InlineData(2, 500f, 2.4772f, 0.7685f, 0.76345f, 3.783f)]
    // Tundra 7mm: 880 m/s, G1 0.56, scope 5.2 cm above the bore
    [InlineData(3, 100f, 0.0662f, 0.0191f, 0.11745f, -0.000f)]
    [InlineData(3, 200f, 0.2772f, 0.0787f, 0.24301f, 0.464f)]
    [InlineData(3, 300f, 0.6540f, 0.1830f, 0.37750f, 1.171f)]
    [InlineData(3, 400f, 1.2214f, 0.3365f, 0.52185f, 2.001f)]
    [InlineData(3, 500f, 2.0089f, 0.5449f, 0.67716f, 2.940f)]
    // Longbow .338: 900 m/s, G1 0.66, scope 5.6 cm above the bore
    [InlineData(4, 100f, 0.0628f, 0.0156f, 0.11424f, -0.000f)]
    [InlineData(4, 200f, 0.2612f, 0.0641f, 0.23505f, 0.397f)]
    [InlineData(4, 300f, 0.6112f, 0.1482f, 0.36297f, 1.035f)]
    [InlineData(4, 400f, 1.1315f, 0.2709f, 0.49861f, 1.780f)]
    [InlineData(4, 500f, 1.8437f, 0.4356f, 0.64267f, 2.611f)]
    // Titan .50: 870 m/s, G1 0.95, scope 6.0 cm above the bore
    [InlineData(5, 100f, 0.0665f, 0.0113f, 0.11720f, -0.000f)]
    [InlineData(5, 200f, 0.2732f, 0.0459f, 0.23907f, 0.401f)]
    [InlineData(5, 300f, 0.6315f, 0.1053f, 0.36589f, 1.040f)]
    [InlineData(5, 400f, 1.1541f, 0.1908f, 0.49792f, 1.770f)]
    [InlineData(5, 500f, 1.8550f, 0.3040f, 0.63551f, 2.565f)]
    public void Drop_drift_flight_time_and_holdover_are_within_a_hundredth_of_the_reference(int rifle, float range, float drop, float drift, float seconds, float holdoverMils)
    {
        var profile = RifleCatalog.Get(rifle);
        var flight = Flight.FlightOf(profile, new Vector3(CrossWind, 0f, 0f));
        var (point, time) = Flight.Fly(flight, Vector3.Zero, -Vector3.UnitZ * profile.MuzzleVelocity, -Vector3.UnitZ, range);
        var (offset, _) = Flight.Impact(profile, Vector3.Zero, -Vector3.UnitZ, Vector3.Zero, range, 100f);
        var holdover = -offset.Y / range * 1000f;

        Assert.Equal(drop, -point.Y, drop * 0.01f);
        Assert.Equal(drift, point.X, drift * 0.01f);
        Assert.Equal(seconds, time, seconds * 0.01f);
        Assert.Equal(holdoverMils, holdover, MathF.Max(holdoverMils * 0.01f, 0.01f));
    }
}
