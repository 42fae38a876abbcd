/*
 * Checks which deer get an on-screen sign in the hunting scene: a marker just over the head while
 * the deer is in view, or an arrow at the screen's edge when no marked target is. Each test starts
 * a headless hunt, turns the view with LookAt or AimAt, and reads the overlay commands of the last
 * frame. AimAt steps three frames itself, so its result can be read at once, while a change to a
 * setting, to hit points or to a menu needs a Step first. MarkerOver, Arrow and Signs recognise
 * the signs by their textures.
 */
using System.Numerics;
using Wildscope.Automation;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Hud;
using Wildscope.Mission;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Hud;

public class TargetMarkerTests
{
    [Fact]
    public void Once_spotted_a_deer_is_marked_only_after_it_has_stayed_in_the_scopes_view()
    {
        using var game = Play.Hunt();
        var deer = game.StandingDeer();

        // Over the rifle, however long, it is not seen through the scope.
        LookAt(game, deer, bearing: 10f);
        game.StepSeconds(1f);
        Assert.False(MarkerOver(game, deer));
        Assert.Null(Arrow(game));

        game.ScopeIn();
        game.AimAt(deer.BodyCentre());
        // AimAt has already run three frames with the deer in the scope, and those must not be
        // enough. The whole of SpotSeconds follows, so the threshold is passed with those frames
        // to spare.
        Assert.False(Target(game, deer).Spotted, "a glance is not a look");
        game.StepSeconds(TargetSpotting.SpotSeconds);
        Assert.True(Target(game, deer).Spotted);

        // Being spotted outlasts the scope: the marker must show over the lowered rifle with the
        // deer 10° off the middle of the view.
        ScopeOut(game);
        LookAt(game, deer, bearing: 10f);
        Assert.True(MarkerOver(game, deer));
    }

    [Fact]
    public void A_deer_behind_cover_is_not_spotted_through_the_scope_until_it_steps_clear()
    {
        using var game = Play.Hunt();
        var deer = game.StandingDeer();
        var eye = game.HuntCamera().transform.position;
        // The box is centred halfway along the line from the eye to the deer's body and is 6 units
        // on a side, so the line of sight runs through its middle.
        var wall = GameObject.Create("Wall", Vector3.Lerp(eye, deer.BodyCentre(), 0.5f));
        wall.AddComponent<BoxCollider>(b => b.size = new Vector3(6f, 6f, 6f));

        game.ScopeIn();
        game.AimAt(deer.BodyCentre());
        game.StepSeconds(1f);
        Assert.False(Target(game, deer).Spotted);

        // The view is left where it was, so the wall is the one thing that changes. The 0.05 s on
        // top of SpotSeconds leaves room for a frame or so before the count begins.
        wall.SetActive(false);
        game.StepSeconds(TargetSpotting.SpotSeconds + 0.05f);
        Assert.True(Target(game, deer).Spotted);
    }

    [Theory]
    [InlineData(TargetMarkerMode.Off, false)]
    [InlineData(TargetMarkerMode.Always, true)]
    public void Off_draws_nothing_and_always_marks_every_target_from_the_start(TargetMarkerMode mode, bool drawn)
    {
        using var game = Play.Hunt(new Seeds().Set(PrefKeys.TargetMarkers, (int)mode));
        var deer = game.StandingDeer();

        LookAt(game, deer, bearing: 10f);
        Assert.Equal(drawn, MarkerOver(game, deer));
        // At 120° the deer is out of view, so the sign to expect changes from the marker to the
        // arrow. The arrow comes only if no other marked deer is in view that way either.
        LookAt(game, deer, bearing: 120f);
        Assert.Equal(drawn, Arrow(game) != null);
        if (!drawn)
        {
            // MarkerOver looks above this one deer alone, so this check rules out a marker over
            // any of the others.
            Assert.DoesNotContain(game.OverlayCommands, c => Signs(c.Texture));
        }
    }

    [Fact]
    public void A_change_of_the_setting_shows_at_once()
    {
        using var game = Play.Hunt();
        var deer = game.StandingDeer();
        LookAt(game, deer, bearing: 10f);
        Assert.False(MarkerOver(game, deer));

        // The setting is written straight to GameSettings, without the panel, and a single frame
        // has to be enough for the overlay to follow it.
        GameSettings.targetMarkers = TargetMarkerMode.Always;
        game.Step();
        Assert.True(MarkerOver(game, deer));

        GameSettings.targetMarkers = TargetMarkerMode.Off;
        game.Step();
        Assert.DoesNotContain(game.OverlayCommands, c => Signs(c.Texture));
    }

    /// <summary>
    /// A positive bearing puts the deer to the right, and side is the sign of the arrow's offset
    /// from the middle of the screen. At 170° the deer is almost behind, yet the arrow must still
    /// choose the shorter turn, to the right.
    /// </summary>
    [Theory]
    [InlineData(60f, 1)]
    [InlineData(-60f, -1)]
    [InlineData(120f, 1)]
    [InlineData(-120f, -1)]
    [InlineData(170f, 1)]
    [InlineData(-170f, -1)]
    public void With_no_marked_target_in_view_the_edge_arrow_points_the_way_to_turn(float bearing, int side)
    {
        using var game = Play.Hunt(new Seeds().Set(PrefKeys.TargetMarkers, (int)TargetMarkerMode.Always));
        var deer = game.StandingDeer();
        // Another deer in view would get a marker in place of the arrow, and one out of view could
        // draw the arrow to itself. They go before LookAt, whose frames redraw the overlay.
        foreach (var other in game.Manager().Deers.Where(d => d != deer))
        {
            other.SetActive(false);
        }

        LookAt(game, deer, bearing);

        // A missing arrow is null and fails here; otherwise the nullable is unwrapped for the
        // checks below.
        var arrow = Assert.IsType<OverlayCommand>(Arrow(game));
        Assert.DoesNotContain(game.OverlayCommands, c => c.Texture == TargetSigns.Marker);
        var middle = arrow.Rect.x + arrow.Rect.width / 2f;
        Assert.Equal(side, Math.Sign(middle - Screen.width / 2f));
        // On a screen 1000 wide, the arrow's middle must lie beyond 900 or before 100.
        Assert.True(MathF.Abs(middle - Screen.width / 2f) > Screen.width * 0.4f, "the arrow sits at the screen's side edge");
        // Entry k of the arrows points k / count of a turn clockwise from right.
        var turns = (float)TargetSigns.Arrows.ToList().IndexOf(arrow.Texture!) / TargetSigns.ArrowDirections;
        // The cosine is 1 for an arrow pointing right and -1 for one pointing left. Times side,
        // more than 0.7 allows a tilt of about 45° up or down.
        var horizontal = MathF.Cos(turns * MathF.Tau);
        Assert.True(horizontal * side > 0.7f, $"the arrow points {(side > 0 ? "right" : "left")}, not {turns * 360f:0}°");
    }

    [Fact]
    public void A_killed_target_loses_its_marker_and_the_arrow_never_points_at_it()
    {
        using var game = Play.Hunt(new Seeds().Set(PrefKeys.TargetMarkers, (int)TargetMarkerMode.Always));
        var deer = game.StandingDeer();
        LookAt(game, deer, bearing: 10f);
        Assert.True(MarkerOver(game, deer));
        var other = game.Manager().Deers.First(d => d.activeInHierarchy && d != deer);

        deer.GetComponentInChildren<Hit_Head>()!.BulletHit();
        game.Step();
        Assert.False(MarkerOver(game, deer));

        // No hit is sent this time: hp at 0 alone must make the deer stop counting as a target.
        // The last check asks for no sign at all, so it holds only while these two are the hunt's
        // only live deer.
        other.GetComponent<DamageManager>()!.hp = 0;
        game.Step(2);
        Assert.DoesNotContain(game.OverlayCommands, c => Signs(c.Texture));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_marker_never_covers_the_reticle_centre(bool scoped)
    {
        using var game = Play.Hunt(new Seeds().Set(PrefKeys.TargetMarkers, (int)TargetMarkerMode.Always));
        var deer = game.StandingDeer();
        if (scoped)
        {
            game.ScopeIn();
        }
        var head = Target(game, deer).MarkPoint;
        var centre = new Rect(Screen.width / 2f - 12f, Screen.height / 2f - 12f, 24f, 24f);
        // As the aim climbs from the mark point to 1.5 above it, the marker slides down the screen
        // and would cross the 24-pixel square round the centre.
        for (var above = 0f; above <= 1.5f; above += 0.1f)
        {
            game.AimAt(head + new Vector3(0f, above, 0f));
            Assert.DoesNotContain(game.OverlayCommands, c => c.Texture == TargetSigns.Marker && LayerChecks.Overlaps(c.Rect, centre));
        }
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("failure panel")]
    [InlineData("loading")]
    [InlineData("bullet camera")]
    [InlineData("fall")]
    public void Nothing_is_drawn_under_a_panel_the_loading_overlay_during_the_bullet_ride_or_the_hunters_fall(string cover)
    {
        // The rifle and the kill-shot camera setting serve the bullet camera case; the other cases
        // simply run with them.
        using var game = Play.Hunt(new Seeds().Rifle(5).Set(PrefKeys.TargetMarkers, (int)TargetMarkerMode.Always).Set(PrefKeys.BulletCamera, (int)BulletCameraMode.EveryKillShot));
        var deer = game.StandingDeer();
        game.UntilLoaded();
        LookAt(game, deer, bearing: 10f);
        // The marker has to be there first, or its absence at the end would prove nothing about
        // the cover.
        Assert.True(MarkerOver(game, deer));

        switch (cover)
        {
            case "pause":
                game.Get<UIController>("InMissionMenu")!.Pause();
                break;
            case "failure panel":
                game.Manager().MisionFailPanel();
                break;
            case "loading":
                game.Get<UIController>("InMissionMenu")!.Retry();
                break;
            case "fall":
                game.Find("Player")!.GetComponent<PlayerFall>()!.Fall();
                game.Step(30);
                break;
            default:
                game.AimAt(deer.BodyCentre());
                game.Manager().ShootButton();
                // Into the slow motion after the kill has landed, with the HUD back and the other deer left to point at.
                game.StepUntil(() => !deer.activeSelf, 600);
                Assert.True(HuntBulletCamera.Riding);
                break;
        }
        game.Step();

        Assert.DoesNotContain(game.Layers().Aiming, c => Signs(c.Texture));
    }

    /// <summary>Turns the view level with the deer so that it stands this many degrees right of the way the view faces.</summary>
    private static void LookAt(HeadlessGame game, GameObject deer, float bearing)
    {
        var eye = game.HuntCamera().transform.position;
        // A turn of the view to the left by the bearing leaves the deer that far to its right.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, bearing * Mathf.Deg2Rad);
        // Turning about the vertical axis keeps the deer's height and distance, so only the
        // sideways angle changes.
        game.AimAt(eye + Vector3.Transform(deer.BodyCentre() - eye, turn));
    }

    private static void ScopeOut(HeadlessGame game)
    {
        var player = game.Find("Player")!;
        player.GetComponent<GunHanddle>()!.Zoom();
        player.GetComponent<FPSInputController>()!.ScopeStatus(false);
        game.Step(2);
    }

    /// <summary>
    /// Single throws unless the deer has exactly one entry. The tests ask for deer not yet spotted
    /// and for one just killed, so Targets has to hold those too.
    /// </summary>
    private static MarkedTarget Target(HeadlessGame game, GameObject deer) =>
        game.Find("GameUI")!.GetComponent<TargetMarkers>()!.Targets.Single(t => t.Animal.gameObject == deer);

    /// <summary>A marker was drawn in the last frame with its tip just over the deer's head.</summary>
    private static bool MarkerOver(HeadlessGame game, GameObject deer)
    {
        // The marker may be under 2 pixels off sideways, and its lower edge must be less than 20
        // pixels above the head point. With the head at 300, a lower edge at 300 or 281 passes,
        // while 301 or 280 fails.
        var head = game.HuntCamera().WorldToScreenPoint(Target(game, deer).MarkPoint);
        return game.OverlayCommands.Any(c => c.Texture == TargetSigns.Marker
            && MathF.Abs(c.Rect.x + c.Rect.width / 2f - head.X) < 2f
            && c.Rect.yMax <= head.Y && c.Rect.yMax > head.Y - 20f);
    }

    /// <summary>
    /// The cast to a nullable makes "no arrow" come back as null and not as an empty command. Two
    /// arrows in one frame make SingleOrDefault throw, so each call also checks that there is at
    /// most one.
    /// </summary>
    private static OverlayCommand? Arrow(HeadlessGame game) =>
        game.OverlayCommands.Where(c => c.Texture != null && TargetSigns.Arrows.Contains(c.Texture)).Cast<OverlayCommand?>().SingleOrDefault();

    private static bool Signs(Texture2D? texture) => texture != null && (texture == TargetSigns.Marker || TargetSigns.Arrows.Contains(texture));
}
