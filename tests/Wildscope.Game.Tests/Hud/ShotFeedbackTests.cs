/*
 * Follows a shot through to what the player sees: hit marker, award line, round counter and
 * first-time hints. The kill tests compare the award text with the score or the kind of hit, and
 * wait for the popups because they appear some frames after the trigger. The hint test runs two
 * games in turn on one data folder, so the second starts from the preferences the first stored.
 */
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Hud;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Hud;

public class ShotFeedbackTests
{
    [Fact]
    public void A_body_shot_kill_marks_the_hit_and_shows_the_award_the_mission_paid_then_both_fade()
    {
        using var game = Play.HuntWithAds();
        var m = game.Manager();
        var deer = game.StandingDeer();
        var marker = game.Get<HitMarker>("HitMarker")!;
        var award = game.Find("GameUI")!.GetComponent<AwardPopup>()!;
        Assert.False(marker.showing || award.showing);

        var before = m.gameScore;
        // Allows up to six shots, the rifle's starting rounds, and stops as soon as the deer is
        // down.
        for (var shot = 0; shot < 6 && deer.activeSelf; shot++)
        {
            game.AimAt(deer.BodyCentre());
            game.UntilLoaded();
            // Aims again because waiting for the rifle runs frames in which the deer or the view
            // can move.
            game.AimAt(deer.BodyCentre());
            m.ShootButton();
            // The hit comes some frames after the trigger; a miss just runs out the 30 frames and
            // the loop tries again.
            game.StepUntil(() => marker.showing, 30);
        }

        Assert.False(deer.activeSelf);
        Assert.True(marker.showing);
        Assert.True(award.showing);
        Assert.Equal("+100", game.Find("Award")!.GetComponent<Text>()!.text);
        // The score must rise by the same 100 the award line shows, whatever it was before.
        Assert.Equal(100, m.gameScore - before);

        game.StepSeconds(AwardPopup.ShowTime + 0.1f);
        Assert.False(marker.showing || award.showing);
        Assert.False(award.backing!.enabled);
    }

    [Fact]
    public void A_head_shot_kill_says_so_with_the_head_award()
    {
        using var game = Play.HuntWithAds();
        var deer = game.StandingDeer();

        // Calls the head's hit handler directly, so the result does not depend on aim or the
        // bullet's flight.
        deer.GetComponentInChildren<Hit_Head>()!.BulletHit();
        game.Step();

        var line = game.Find("Award")!.GetComponent<Text>()!;
        Assert.Equal("+200 head shot", line.text);
        Assert.True(game.Get<HitMarker>("HitMarker")!.showing);
        // The dark backing behind the line is as wide as the line, with a margin, and no wider than its box.
        var backing = game.Find("GameUI")!.GetComponent<AwardPopup>()!.backing!;
        Assert.True(backing.enabled);
        var width = backing.rectTransform!.sizeDelta.X;
        // The lower bound is the measured text plus one pixel of margin, the upper bound the width
        // of the line's own box.
        Assert.InRange(width, TextLayout.measurer.Width(line.text, line.fontSize, line.bold) + 1f, line.rectTransform!.sizeDelta.X);
    }

    [Fact]
    public void The_rounds_beside_the_rifle_count_down_with_each_shot()
    {
        using var game = Play.HuntWithAds();
        var m = game.Manager();
        var rounds = game.Find("Rounds")!.GetComponent<Text>()!;
        Assert.Equal("6", rounds.text);
        Assert.Equal("NO SPARE\nREFILL 1000", game.Find("Spare")!.GetComponent<Text>()!.text);

        m.ShootButton();
        // Waits out the bolt, so the count is read with the rifle ready again.
        game.UntilLoaded();
        Assert.Equal("5", rounds.text);
    }

    [Fact]
    public void Each_hint_shows_until_the_player_has_done_it_once_and_stays_gone_in_the_next_hunt()
    {
        // A folder on disk with a unique name lets the preferences outlive the first game without
        // mixing with another run's.
        var data = Path.Combine(Path.GetTempPath(), "wildscope-hints-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var game = HeadlessGame.Start("GamePlay", data, new Seeds().Species(1)))
            {
                game.StepSeconds(0.3f);
                var input = game.Find("Player")!.GetComponent<FPSInputController>()!;
                var (scopeHint, zoomHint) = (input.CrossHair!, input.Scope!);
                Assert.True(Drawn(scopeHint));
                game.ScopeIn();
                Assert.True(Drawn(zoomHint));
                Assert.False(Drawn(scopeHint), "the scope hint is done once scoped");

                // Moving the zoom slider is what completes the zoom hint; scoping in alone leaves
                // it showing.
                game.Manager().ZoomSlider!.value = 1f;
                game.Step(2);
                Assert.False(Drawn(zoomHint));
                Assert.Equal((1, 1), (game.GetInt(PrefKeys.ScopeHintDone), game.GetInt(PrefKeys.ZoomHintDone)));
            }
            // Opens only after the first game is disposed, and passes no seeds, so the hint state
            // can come only from the folder.
            using (var again = HeadlessGame.Start("GamePlay", data))
            {
                again.StepSeconds(0.3f);
                var scopeHint = again.Find("Player")!.GetComponent<FPSInputController>()!.CrossHair!;
                Assert.True(scopeHint.activeInHierarchy);
                // The hint object is still active, so being gone has to be judged by what the
                // drawing plan contains.
                Assert.False(Drawn(scopeHint));
            }
        }
        finally
        {
            // Runs even when an assertion fails, and after the using blocks have disposed both
            // games.
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Whether any of a hint's graphics would be drawn now (on, visible and under an active parent).</summary>
    private static bool Drawn(GameObject hint) => LayerPlan.Build().Hud.Any(e => e.Graphic is Text && e.Graphic.transform.IsChildOf(hint.transform));
}
