/*
 * Checks `SenseGeometry.Noticed` by itself, with no game running: one call takes the hunter's
 * sign, the animal's place and facing, the wind and the ranges, and returns the sense that notices
 * the hunter, or none. `Noticed` below fills in a motionless, scentless hunter at the origin, so a
 * row states just what it changes. Each of the three tables keeps the other senses out of play
 * through the facing, the speed or the scent's age, and sets distances on both sides of a limit.
 */
using System.Numerics;
using Wildscope.Animals;
using Wildscope.Content;

namespace Wildscope.Game.Tests.Animals;

/// <summary>
/// The senses' geometry on flat ground for a deer (scent 250 m, sight 150 m, hearing 90 m), the
/// hunter at the origin: where the animal stands, where it faces and what the hunter does.
/// </summary>
public class SenseGeometryTests
{
    private static readonly SenseRanges Deer = SenseRanges.For(AnimalKind.Deer);

    // The wind blows towards −Z at 2 m/s; the animal faces +Z, towards the hunter, unless a row says otherwise.
    private static AnimalSense Noticed(float x, float z, float groundSpeed = 0f, float turnRate = 0f, float scentSeconds = 0f, float facingZ = 1f) =>
        SenseGeometry.Noticed(new HunterSign(Vector3.Zero, groundSpeed, turnRate, scentSeconds), new Vector3(x, 0f, z), new Vector3(0f, 0f, facingZ), new Vector3(0f, 0f, -2f), Deer);

    /// <summary>
    /// Scent drifts at the wind's 2 m/s: 120 s carry it 240 m, past the deer at 200 m, while 60 s
    /// carry it 120 m, short of it. At 260 m the drift is ample but the deer's 250 m range is not.
    /// The cone's edge row stands 201 m away, about 27° off the wind. The animal faces away, so
    /// sight plays no part.
    /// </summary>
    [Theory]
    [InlineData("downwind within range", 0f, -200f, 120f, AnimalSense.Scent)]
    [InlineData("downwind, at the cone's edge", 90f, -180f, 120f, AnimalSense.Scent)]
    [InlineData("upwind", 0f, 200f, 120f, AnimalSense.None)]
    [InlineData("across the wind", 200f, 0f, 120f, AnimalSense.None)]
    [InlineData("downwind, beyond the nose's reach", 0f, -260f, 1000f, AnimalSense.None)]
    [InlineData("downwind, where the scent has not drifted yet", 0f, -200f, 60f, AnimalSense.None)]
    public void The_wind_carries_a_still_hunters_scent_downwind_as_far_as_it_has_drifted(string label, float x, float z, float seconds, AnimalSense expected) =>
        Assert.True(expected == Noticed(x, z, scentSeconds: seconds, facingZ: -1f), label);

    /// <summary>
    /// The scent's age stays 0, so smell plays no part. At the side of the view the hunter is about
    /// 59° off the animal's facing and still seen. Turning on the spot shows to half the sight
    /// range, 75 m: 70 m is noticed, 80 m is not.
    /// </summary>
    [Theory]
    [InlineData("walking in its view", 0f, -120f, 3.5f, 0f, 1f, AnimalSense.Sight)]
    [InlineData("walking at the side of its view", 100f, -60f, 3.5f, 0f, 1f, AnimalSense.Sight)]
    [InlineData("standing still in its view", 0f, -40f, 0f, 0f, 1f, AnimalSense.None)]
    [InlineData("walking behind it", 0f, -40f, 3.5f, 0f, -1f, AnimalSense.None)]
    [InlineData("walking beyond its sight", 0f, -160f, 3.5f, 0f, 1f, AnimalSense.None)]
    [InlineData("turning fast near it", 0f, -70f, 0f, 90f, 1f, AnimalSense.Sight)]
    [InlineData("turning fast beyond half its sight", 0f, -80f, 0f, 90f, 1f, AnimalSense.None)]
    [InlineData("turning slowly near it", 0f, -40f, 0f, 30f, 1f, AnimalSense.None)]
    public void Movement_in_its_view_gives_the_hunter_away(string label, float x, float z, float groundSpeed, float turnRate, float facingZ, AnimalSense expected) =>
        Assert.True(expected == Noticed(x, z, groundSpeed, turnRate, facingZ: facingZ), label);

    /// <summary>
    /// Facing −Z puts the hunter behind or beside the animal, out of its view. Speed decides what
    /// is heard: 6 m/s at 80 m is within the 90 m range, 100 m is beyond it, and 3.5 m/s goes
    /// unheard even at 40 m.
    /// </summary>
    [Theory]
    [InlineData("running within its hearing, behind it", 0f, -80f, 6f, AnimalSense.Sound)]
    [InlineData("running within its hearing, beside it", 80f, 0f, 6f, AnimalSense.Sound)]
    [InlineData("walking within its hearing, behind it", 0f, -40f, 3.5f, AnimalSense.None)]
    [InlineData("running beyond its hearing, behind it", 0f, -100f, 6f, AnimalSense.None)]
    public void Running_steps_are_heard_from_any_side_within_its_hearing(string label, float x, float z, float groundSpeed, AnimalSense expected) =>
        Assert.True(expected == Noticed(x, z, groundSpeed, facingZ: -1f), label);
}
