/*
 * Plays hunts in a headless game to check how deer notice the hunter and what they do about it.
 * `DeerAt` and `DeerAhead` put one live deer at a known distance and facing, so that a test can
 * choose which sense may catch the hunter; held keys then make the hunter walk or run while frames
 * are stepped. The tests follow `AnimalSenses.State` from calm through staring and stamping to
 * bolting, and compare it with the walker's flags, its animation and its position. The deer has to
 * be placed before the keys go down, because the placement is measured from where the hunter
 * stands at that moment.
 */
using System.Numerics;
using Wildscope.Animals;
using Wildscope.Automation;
using Wildscope.Content;
using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Animals;

public class AnimalAlertTests
{
    /// <summary>
    /// The ballistics preference also switches the animals' senses: with it off, the arcade test
    /// below expects no alert at all.
    /// </summary>
    private static Seeds Realistic(bool on = true) => new Seeds().Set(PrefKeys.Ballistics, on ? 1 : 0);

    /// <summary>
    /// The mission's first live deer, moved this far from the hunter along a direction on the ground
    /// and given a circuit of the one spot it stands on, so it stays there, facing the hunter or away.
    /// </summary>
    private static moveToPoint DeerAt(HeadlessGame game, Vector3 direction, float metres, bool facingHunter)
    {
        var deer = game.Manager().Deers.First(d => d.activeInHierarchy);
        var walker = deer.GetComponent<moveToPoint>()!;
        // Flattened before it is normalised, so that a camera looking up or down does not shorten
        // the distance along the ground.
        var away = Vector3.Normalize(direction with { Y = 0f });
        deer.GetComponent<NavAgent>()!.Warp(game.Find("Player")!.transform.position + away * metres);
        // Made after the warp, so the spot lies where the deer now stands. The index goes back to
        // 0 because the new circuit has a single point and the old index could lie past its end.
        walker.WalkPoints = [GameObject.Create("DeerSpot", deer.transform.position)];
        walker.WalkIndex1 = 0;
        deer.transform.rotation = Rotation.LookRotation(facingHunter ? -away : away);
        return walker;
    }

    private static moveToPoint DeerAhead(HeadlessGame game, float metres, bool facingHunter) =>
        DeerAt(game, game.HuntCamera().transform.forward, metres, facingHunter);

    /// <summary>
    /// Degrees between where the deer faces and where the hunter is, on the ground: 0 is straight
    /// at the hunter, 180 straight away. The clamp matters because rounding can take the dot
    /// product of two unit vectors just past 1, where `Acos` gives NaN.
    /// </summary>
    private static float FacingOff(moveToPoint deer, HeadlessGame game)
    {
        var toward = (game.Find("Player")!.transform.position - deer.transform.position) with { Y = 0f };
        var facing = deer.transform.forward with { Y = 0f };
        return MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(toward), Vector3.Normalize(facing)), -1f, 1f)) * 180f / MathF.PI;
    }

    [Theory]
    [InlineData("standing still", false, false, 0f, false, false, false)]
    [InlineData("walking", true, false, 0f, true, false, false)]
    [InlineData("running", true, true, 0f, true, true, false)]
    [InlineData("turning a quarter turn a second", false, false, 1.5f, false, false, true)]
    public void The_hunter_gives_away_what_the_player_does(string label, bool walk, bool run, float degreesAFrame, bool walking, bool running, bool turning)
    {
        using var game = Play.Hunt(Realistic());
        var presence = game.Get<HunterPresence>("Player")!;
        if (walk)
        {
            game.HoldKey(KeyCode.D);
        }
        if (run)
        {
            game.HoldKey(KeyCode.LeftShift);
        }
        // The look is turned before each frame, so the frame sees the change. A row's 1.5° a frame
        // adds up to 90° over the 60 frames, its quarter turn.
        for (var i = 0; i < 60; i++)
        {
            game.HuntLook().lookAngles += new Vector2(degreesAFrame, 0f);
            game.Step();
        }

        var sign = presence.Now;
        Assert.True(walking == sign.Walking, $"{label}: walking at {sign.GroundSpeed} m/s");
        Assert.True(running == sign.Running, $"{label}: running at {sign.GroundSpeed} m/s");
        Assert.True(turning == sign.Turning, $"{label}: turning {sign.TurnRate}°/s");
        // The scent's age is the same in each row, compared to one decimal: walking, running or
        // turning does not start it afresh.
        Assert.Equal(1.3f, sign.ScentSeconds, 1);
    }

    [Fact]
    public void A_deer_that_hears_running_steps_stares_then_stamps_then_bolts_on_the_herds_flight()
    {
        using var game = Play.Hunt(Realistic().Set(PrefKeys.Captions, 1));
        // Facing away at 40 m, the deer cannot see the hunter but is well within hearing, so the
        // cause below has to be sound.
        var deer = DeerAhead(game, 40f, facingHunter: false);
        var senses = deer.GetComponent<AnimalSenses>()!;
        var anim = deer.Anim!;
        // The rest of the herd deaf and blind, to see that one bolting deer does not start the herd's flight.
        var others = game.Manager().Deers.Where(d => d.activeInHierarchy && d != deer.gameObject).Select(d => d.GetComponent<moveToPoint>()!).ToList();
        others.ForEach(o => o.GetComponent<AnimalSenses>()!.enabled = false);
        game.Step();
        Assert.Equal(AlertState.Calm, senses.State);

        game.HoldKey(KeyCode.D);
        game.HoldKey(KeyCode.LeftShift);
        Assert.True(game.StepUntil(() => senses.State == AlertState.Staring, 120), "it should hear the run");
        var stareFrame = game.FrameCount;
        // Kept for two checks: the deer is still here when it bolts, and more than 3 m away a
        // second into its run.
        var spot = deer.transform.position;
        Assert.Equal(AnimalSense.Sound, senses.Cause);
        Assert.True(deer.isAlert);
        // Gives the animation time to change from the walk to the stare.
        game.Step(20);
        Assert.True(anim.IsPlaying(AnimalClipNames.Stare));
        Assert.False(anim.IsPlaying(AnimalClipNames.Walk));

        Assert.True(game.StepUntil(() => senses.State == AlertState.Stamping, 400));
        var stampFrame = game.FrameCount;
        // It began with its back to the hunter, so a small angle here shows that it turned during
        // the stare.
        Assert.True(FacingOff(deer, game) < 15f, $"it should have turned to stare at the hunter, {FacingOff(deer, game)}° off");
        game.Step(15);
        Assert.True(anim.IsPlaying(AnimalClipNames.Stamp));
        Assert.Contains(GameObject.FindObjectOfType<SoundCaptions>()!.Lines, l => l.StartsWith("Foot stamp — ", StringComparison.Ordinal));

        Assert.True(game.StepUntil(() => senses.State == AlertState.Bolted, 400));
        var boltFrame = game.FrameCount;
        Assert.True(Vector3.Distance(spot, deer.transform.position) < 0.05f, "it should stand its ground while it stares and stamps");
        // Frames times the frame's length give the seconds spent in each state. `StepUntil` stops
        // on whole frames, so the 0.05 s either way leaves room for a few of them.
        Assert.InRange((stampFrame - stareFrame) * game.FrameDelta, AnimalSenses.StareSeconds - 0.05f, AnimalSenses.StareSeconds + 0.05f);
        Assert.InRange((boltFrame - stampFrame) * game.FrameDelta, AnimalSenses.StampSeconds - 0.05f, AnimalSenses.StampSeconds + 0.05f);
        // Two thuds, a step's sound played low (the hunter's own steps play near their pitch).
        // Two thuds, a step's sound played low (the hunter's own steps play near their pitch).
        Assert.Equal(2, game.Speaker.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == Sounds.Steps[0].name && e.Pitch < 0.7f));

        // The bolt is the flight a shot starts: the startle, then the run to the escape, the mission's fail if it gets there.
        Assert.True(game.StepUntil(() => deer.isIdle, 90), "it should run after its startle");
        // `isIdle` goes up when the startle ends and the run begins, so despite its name it marks
        // a fleeing deer. That is why the rest of the herd is checked for `isWalk` without
        // `isIdle`.
        game.StepSeconds(1f);
        Assert.False(deer.isAlert);
        Assert.True(Vector3.Distance(spot, deer.transform.position) > 3f, "it should be running");
        Assert.True(anim.IsPlaying(AnimalClipNames.Run));
        Assert.All(others, o => Assert.True(o.isWalk && !o.isIdle, "the rest of the herd should walk on"));
    }

    [Fact]
    public void A_deer_that_saw_the_hunter_move_settles_once_they_stand_still_and_goes_back_to_grazing()
    {
        using var game = Play.Hunt(Realistic());
        var deer = DeerAhead(game, 60f, facingHunter: true);
        var senses = deer.GetComponent<AnimalSenses>()!;
        // Lets the placed deer settle in its pose before the hunter moves.
        game.Step(10);

        game.HoldKey(KeyCode.D);
        Assert.True(game.StepUntil(() => senses.State == AlertState.Staring, 60), "it should see the hunter walk");
        Assert.Equal(AnimalSense.Sight, senses.Cause);
        // The hunter walks on for half a second after being noticed, then stops while the stare
        // still has time to run.
        game.StepSeconds(0.5f);
        game.ReleaseKey(KeyCode.D);

        // Waits for the stare to end either way; the next line then tells settling down from going
        // on to stamp.
        Assert.True(game.StepUntil(() => senses.State != AlertState.Staring, 240));
        Assert.Equal(AlertState.Calm, senses.State);
        Assert.False(deer.isAlert);
        game.StepSeconds(0.5f);
        Assert.True(deer.Anim!.IsPlaying(AnimalClipNames.Graze));
        // As long as a whole stare and stamp, so an alert still counting behind the calm state
        // would show itself.
        game.StepSeconds(AnimalSenses.StareSeconds + AnimalSenses.StampSeconds);
        Assert.Equal(AlertState.Calm, senses.State);
    }

    [Theory]
    [InlineData("downwind", 0f, true)]
    [InlineData("upwind", 180f, false)]
    [InlineData("across the wind", 90f, false)]
    public void A_deer_downwind_of_a_still_hunter_smells_them_once_the_wind_has_carried_the_scent_to_it(string label, float offWind, bool smells)
    {
        // The third level's wind blows towards 345°, along the valley, at 2 m/s: 60 m takes it half a minute.
        using var game = Play.Hunt(Realistic().Level(2));
        var wind = LevelWind.At(2, 0f);
        // Turning the wind's own direction by the row's angle places the deer: 0° is where the
        // wind blows to, 180° where it comes from.
        var deer = DeerAt(game, Vector3.Transform(wind, Rotation.Euler(0f, offWind, 0f)), 60f, facingHunter: false);
        var senses = deer.GetComponent<AnimalSenses>()!;

        // After 20 s at 2 m/s the scent has drifted 40 m of the 60 m. The 25 s that follow take it
        // to 90 m, well past the deer.
        game.StepSeconds(20f);
        Assert.True(senses.State == AlertState.Calm, $"{label}: the scent cannot have reached it yet");
        // False when the frames run out with the deer still calm, which is what the upwind and
        // crosswind rows expect.
        var noticed = game.StepUntil(() => senses.State != AlertState.Calm, 60 * 25);

        Assert.True(smells == noticed, label);
        Assert.Equal(smells ? AnimalSense.Scent : AnimalSense.None, senses.Cause);
    }

    [Fact]
    public void With_arcade_ballistics_a_running_hunter_alerts_nothing()
    {
        // At 30 m and facing the hunter, the deer could both see and hear the run if its senses
        // were at work.
        using var game = Play.Hunt(Realistic(on: false));
        var deer = DeerAhead(game, 30f, facingHunter: true);
        var senses = deer.GetComponent<AnimalSenses>()!;

        game.HoldKey(KeyCode.D);
        game.HoldKey(KeyCode.LeftShift);
        // Longer than a stare and a stamp together, so even a late bolt would have shown in the
        // flags below.
        game.StepSeconds(AnimalSenses.StareSeconds + AnimalSenses.StampSeconds + 1f);

        Assert.Equal(AlertState.Calm, senses.State);
        Assert.False(deer.isAlert);
        Assert.True(deer.isWalk && !deer.isIdle);
    }

    [Fact]
    public void A_staring_deer_shot_at_stands_through_its_startle_then_runs_with_the_herd()
    {
        using var game = Play.Hunt(Realistic());
        var deer = DeerAhead(game, 40f, facingHunter: true);
        var senses = deer.GetComponent<AnimalSenses>()!;
        game.HoldKey(KeyCode.D);
        game.HoldKey(KeyCode.LeftShift);
        Assert.True(game.StepUntil(() => senses.State == AlertState.Staring, 120));
        // The keys are let go so that the shot, not more running, is what sets the deer off.
        game.ReleaseKey(KeyCode.D);
        game.ReleaseKey(KeyCode.LeftShift);
        var spot = deer.transform.position;

        game.Manager().ShootButton();
        // The reaction delay differs from the stare's own timing, so up to six seconds of frames
        // are allowed for it.
        Assert.True(game.StepUntil(() => deer.isIdle, 60 * 6), "it should startle after its reaction delay");
        // Checked on the frame the run begins: neither the stare nor the startle may have moved
        // it.
        Assert.True(Vector3.Distance(spot, deer.transform.position) < 0.05f, "it should stand till it runs");
        game.StepSeconds(1f);

        // The flight replaces the alert; a deer still marked alert would be held in its stare
        // while it should run.
        Assert.False(deer.isAlert);
        Assert.True(Vector3.Distance(spot, deer.transform.position) > 3f, "it should be running");
    }
}
