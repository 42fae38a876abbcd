/*
 * Compares bullets flown through a running hunt with the flight the ballistics code predicts for
 * the same rifle, range, wind and zero. FireAtWall starts a hunt and puts up a wall, then hands
 * over to Fire, which launches the bullet, steps until it arrives and returns the measured hit
 * with the predicted time. The animal test calls Fire itself, because it needs the game alive
 * afterwards to read the strike. One test uses the prediction alone, and the last lets the bot
 * play a whole mission with realistic ballistics on.
 */
using System.Numerics;
using Wildscope.Automation;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Shared;
using Wildscope.Shooting;
using Flight = Wildscope.Shooting.Ballistics;

namespace Wildscope.Game.Tests.Shooting;

/// <summary>
/// Shots go along −Z from a point at the height of Altitude. A hit's Y less Altitude is therefore
/// its height over the line of sight, its X the sideways drift and its −Z the distance.
/// </summary>
public class BallisticsTests
{
    private const float Altitude = 600f;

    /// <summary>
    /// The rows cover a range at the zero, one past it and one short of it, and the branches below
    /// check each case. The exact comparison of range and zero works because both come from equal
    /// literals.
    /// </summary>
    [Theory]
    [InlineData(0, 100f, 100f)]
    [InlineData(0, 300f, 100f)]
    [InlineData(2, 200f, 200f)]
    [InlineData(2, 400f, 200f)]
    [InlineData(5, 100f, 300f)]
    [InlineData(5, 300f, 300f)]
    public void A_real_bullet_strikes_a_wall_where_the_prediction_says_and_crosses_the_line_of_sight_at_the_rifles_zero(int rifle, float range, float zero)
    {
        var profile = RifleCatalog.Get(rifle);
        var (hit, _) = FireAtWall(profile, range, Vector3.Zero, zero);
        var (offset, seconds) = Flight.Impact(profile, Origin, -Vector3.UnitZ, Vector3.Zero, range, zero);

        Assert.Equal(offset.Y, hit.Point.Y - Altitude, 0.002f);
        Assert.Equal(0f, hit.Point.X, 0.001f);
        Assert.Equal(seconds, hit.FlightTime, 0.001f);
        // Range over muzzle velocity is the time without air, so the real flight has to take
        // longer.
        Assert.True(seconds > range / profile.MuzzleVelocity, "the air slows the bullet");
        if (range == zero)
        {
            Assert.InRange(offset.Y, -0.002f, 0.002f);
        }
        else if (range > zero)
        {
            // Below the line of sight past the zero, and more so the farther.
            Assert.True(offset.Y < -0.02f && offset.Y < Flight.Impact(profile, Origin, -Vector3.UnitZ, Vector3.Zero, range - 50f, zero).Offset.Y);
        }
        else
        {
            // Short of a far zero the bullet is still climbing above the line of sight.
            Assert.True(offset.Y > 0.02f);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void The_bullet_leaves_the_bore_under_the_scope_and_rises_most_of_the_way_to_the_line_of_sight_by_half_the_zero(int rifle)
    {
        var profile = RifleCatalog.Get(rifle);

        var (muzzle, _) = Flight.Impact(profile, Origin, -Vector3.UnitZ, Vector3.Zero, 0.5f, 100f);
        var (halfway, _) = Flight.Impact(profile, Origin, -Vector3.UnitZ, Vector3.Zero, 50f, 100f);

        Assert.Equal(-profile.SightHeight, muzzle.Y, 0.002f);
        // At least half of the gap to the line of sight must be closed by 50 m: with a scope 0.05
        // m above the bore, the bullet may be at most 0.025 m low, and not above the line yet.
        Assert.InRange(halfway.Y, muzzle.Y / 2f, 0f);
    }

    [Theory]
    [InlineData(0, 200f, 4f)]
    [InlineData(5, 300f, -3f)]
    public void A_cross_wind_drifts_the_bullet_downwind_by_its_lag_behind_a_flight_in_vacuum(int rifle, float range, float crossWind)
    {
        var profile = RifleCatalog.Get(rifle);
        var wind = new Vector3(crossWind, 0f, 0f);
        var (hit, seconds) = FireAtWall(profile, range, wind, 100f);

        var lag = seconds - range / profile.MuzzleVelocity;
        // Drift is the wind's speed times the time lost to the air, not the whole flight time. A
        // wind of 4 m/s and a lag of 0.05 s give 0.2 m, with 15% allowed either way; a negative
        // wind drifts towards negative X.
        Assert.Equal(crossWind * lag, hit.Point.X, MathF.Abs(crossWind * lag) * 0.15f);
        Assert.Equal(Flight.Impact(profile, Origin, -Vector3.UnitZ, wind, range, 100f).Offset.X, hit.Point.X, 0.002f);
    }

    [Theory]
    [InlineData(0, 500f)]
    [InlineData(2, 300f)]
    public void An_animal_struck_far_out_is_told_the_time_the_bullet_flew_not_the_distance_over_its_speed_at_impact(int rifle, float range)
    {
        var profile = RifleCatalog.Get(rifle);
        using var game = Play.Hunt();
        var animal = new GameObject("Animal");
        animal.transform.position = new Vector3(0f, Altitude, -range);
        var body = animal.AddComponent<DamageManager>(d => d.isTarget = false);
        var area = new GameObject("Area", animal.transform) { layer = Layers.Animal };
        area.AddComponent<BoxCollider>(c => c.size = new Vector3(60f, 60f, 0.2f));
        area.AddComponent<Hit_Body>();

        var (hit, seconds) = Fire(game, profile, range, Vector3.Zero, 100f);

        Assert.NotNull(body.lastStrike);
        // The strike must carry the bullet's own clock to within a millisecond, and the prediction
        // to within 1%. Dividing the range by the slowed speed at impact would give too long a
        // time.
        Assert.Equal(hit.FlightTime, body.lastStrike.Value.FlightS, 0.001f);
        Assert.Equal(seconds, body.lastStrike.Value.FlightS, seconds * 0.01f);
    }

    [Fact]
    public void With_realistic_ballistics_the_bot_still_wins_deer_level_0()
    {
        using var game = HeadlessGame.Start("GamePlay", prefs:
        new Seeds().Species(1).Level(0).Cash(2000).Set(PrefKeys.Ballistics, 1));
        var bot = game.StartAutoplay(seed: 7);

        // Allows 3600 frames for the mission to end; its result can be read only once the list has
        // an entry.
        Assert.True(game.StepUntil(() => bot.Missions.Count > 0, maxFrames: 60 * 60));
        Assert.True(bot.Missions[0].Won, bot.Missions[0].ToString());
        Assert.Empty(game.Errors);
    }

    /// <summary>The scope's eye, high above the valley where nothing stands in the way.</summary>
    private static readonly Vector3 Origin = new(0f, Altitude, 0f);

    /// <summary>Fires the rifle's bullet, zeroed, with the scope looking level along −z, at a wall <paramref name="range"/> metres out.</summary>
    private static ((Vector3 Point, float FlightTime) Hit, float Seconds) FireAtWall(RifleProfile profile, float range, Vector3 wind, float zero)
    {
        // The game is disposed on return, so what comes back is plain numbers and no scene
        // objects.
        using var game = Play.Hunt();
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(0f, Altitude, -range);
        wall.AddComponent<BoxCollider>(c => c.size = new Vector3(60f, 60f, 0.2f));
        return Fire(game, profile, range, wind, zero);
    }

    /// <summary>Fires the rifle's bullet, zeroed, with the scope looking level along −z, at what stands <paramref name="range"/> metres out.</summary>
    private static ((Vector3 Point, float FlightTime) Hit, float Seconds) Fire(HeadlessGame game, RifleProfile profile, float range, Vector3 wind, float zero)
    {
        var shot = new GameObject("Shot");
        // The bullet starts below the eye by the sight height and is tilted up by the zero angle.
        // Both are needed for its path to meet the line of sight at the zero.
        shot.transform.position = Flight.MuzzleUnder(Origin, -Vector3.UnitZ, profile.SightHeight);
        shot.transform.forward = Flight.ZeroedDirection(-Vector3.UnitZ, Flight.ZeroAngle(profile, zero));
        var bullet = shot.AddComponent<Bullet>(b =>
        {
            b.speed = profile.MuzzleVelocity;
            b.flight = Flight.FlightOf(profile, wind);
            b.lifetime = 5f;
        });
        // The wall is 0.2 m thick and centred on the range, so its near face lies 0.1 m short of
        // it. Stopping within 0.2 m therefore counts as arrived, as does the shot being destroyed
        // on impact.
        Assert.True(game.StepUntil(() => shot.destroyed || MathF.Abs(shot.transform.position.Z) >= range - 0.2f, 400));
        var point = shot.transform.position;
        var time = bullet.flightTime;
        // The hit holds what the bullet did, while these seconds are the predicted flight time
        // under the same wind and zero.
        var (_, seconds) = Flight.Impact(profile, Origin, -Vector3.UnitZ, wind, range, zero);
        return ((point, time), seconds);
    }
}
