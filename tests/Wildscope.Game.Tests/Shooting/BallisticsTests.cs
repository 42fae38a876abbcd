using System.Numerics;
using Wildscope.Automation;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Shared;
using Wildscope.Shooting;
using Flight = Wildscope.Shooting.Ballistics;

namespace Wildscope.Game.Tests.Shooting;

public class BallisticsTests
{
    private const float Altitude = 600f;

    [Theory]
    [InlineData(0, 100f)]
    [InlineData(0, 200f)]
    [InlineData(0, 300f)]
    [InlineData(2, 200f)]
    [InlineData(5, 300f)]
    public void A_real_bullet_strikes_a_wall_where_the_rifles_table_says_and_the_rifle_is_zeroed_at_100_m(int rifle, float range)
    {
        var profile = RifleCatalog.Get(rifle);
        var (hit, _) = FireAtWall(profile, range, Vector3.Zero);
        var (offset, seconds) = Flight.Impact(profile, Origin, -Vector3.UnitZ, Vector3.Zero, range);

        Assert.Equal(offset.Y, hit.Point.Y - Altitude, 0.01f);
        Assert.Equal(0f, hit.Point.X, 0.001f);
        Assert.Equal(seconds, hit.FlightTime, 0.01f);
        Assert.True(seconds > range / profile.MuzzleVelocity, "the air slows the bullet");
        if (range == 100f)
        {
            Assert.InRange(offset.Y, -0.01f, 0.01f);
        }
        else
        {
            // Below the line of sight past the zero, and more so the farther: tens of centimetres at 300 m.
            Assert.InRange(offset.Y, -0.9f, -0.02f);
            Assert.True(offset.Y < Flight.Impact(profile, Origin, -Vector3.UnitZ, Vector3.Zero, range - 100f).Offset.Y);
        }
    }

    [Theory]
    [InlineData(0, 200f, 4f)]
    [InlineData(5, 300f, -3f)]
    public void A_cross_wind_drifts_the_bullet_downwind_by_its_lag_behind_a_flight_in_vacuum(int rifle, float range, float crossWind)
    {
        var profile = RifleCatalog.Get(rifle);
        var wind = new Vector3(crossWind, 0f, 0f);
        var (hit, seconds) = FireAtWall(profile, range, wind);

        var lag = seconds - range / profile.MuzzleVelocity;
        Assert.Equal(crossWind * lag, hit.Point.X, MathF.Abs(crossWind * lag) * 0.15f);
        Assert.Equal(Flight.Impact(profile, Origin, -Vector3.UnitZ, wind, range).Offset.X, hit.Point.X, 0.01f);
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

        var (hit, seconds) = Fire(game, profile, range, Vector3.Zero);

        Assert.NotNull(body.lastStrike);
        Assert.Equal(hit.FlightTime, body.lastStrike.Value.FlightS, 0.001f);
        Assert.Equal(seconds, body.lastStrike.Value.FlightS, seconds * 0.01f);
    }

    [Fact]
    public void With_realistic_ballistics_the_bot_still_wins_deer_level_0()
    {
        using var game = HeadlessGame.Start("GamePlay", prefs:
        new Seeds().Species(1).Level(0).Cash(2000).Set(PrefKeys.Ballistics, 1));
        var bot = game.StartAutoplay(seed: 7);

        Assert.True(game.StepUntil(() => bot.Missions.Count > 0, maxFrames: 60 * 60));
        Assert.True(bot.Missions[0].Won, bot.Missions[0].ToString());
        Assert.Empty(game.Errors);
    }

    private static readonly Vector3 Origin = new(0f, Altitude, 0f);

    /// <summary>Fires the rifle's bullet level along −z from high above the valley at a wall <paramref name="range"/> metres out.</summary>
    private static ((Vector3 Point, float FlightTime) Hit, float Seconds) FireAtWall(RifleProfile profile, float range, Vector3 wind)
    {
        using var game = Play.Hunt();
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(0f, Altitude, -range);
        wall.AddComponent<BoxCollider>(c => c.size = new Vector3(60f, 60f, 0.2f));
        return Fire(game, profile, range, wind);
    }

    /// <summary>Fires the rifle's bullet level along −z from high above the valley at what stands <paramref name="range"/> metres out.</summary>
    private static ((Vector3 Point, float FlightTime) Hit, float Seconds) Fire(HeadlessGame game, RifleProfile profile, float range, Vector3 wind)
    {
        var drag = Flight.DragOf(profile);
        var shot = new GameObject("Shot");
        shot.transform.position = Origin;
        shot.transform.forward = Flight.ZeroedDirection(-Vector3.UnitZ, Flight.ZeroAngle(profile.MuzzleVelocity, drag));
        var bullet = shot.AddComponent<Bullet>(b =>
        {
            b.speed = profile.MuzzleVelocity;
            b.gravity = Flight.Gravity;
            b.drag = drag;
            b.wind = wind;
            b.lifetime = 5f;
        });
        Assert.True(game.StepUntil(() => shot.destroyed || MathF.Abs(shot.transform.position.Z) >= range - 0.2f, 400));
        var point = shot.transform.position;
        var time = bullet.flightTime;
        var (_, seconds) = Flight.Impact(profile, Origin, -Vector3.UnitZ, wind, range);
        return ((point, time), seconds);
    }
}
