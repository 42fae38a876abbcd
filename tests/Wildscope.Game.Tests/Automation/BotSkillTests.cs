/*
 * Runs whole hunts headless with a seeded bot at a chosen skill and checks how the mission ended.
 * Hunt starts the game and the bot, and Played steps frames until the first mission summary
 * appears and hands it back for the test's own checks. The last test also alters the look controls
 * while the bot is already searching, so the bot has to cope with a change it was not started
 * with.
 */
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Scenes.Hunt;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Automation;

/// <summary>The bot playing as a person: seeded runs of the real hunt, with the inputs a player's mouse gives.</summary>
public class BotSkillTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it, which is why each test wraps it in
    /// using after taking the pair apart.
    /// </summary>
    private static (HeadlessGame Game, Autoplay Bot) Hunt(int species, int level, BotSkill skill, int seed, int rifle = 0)
    {
        var game = HeadlessGame.Start("GamePlay", prefs: new Seeds().Species(species).Level(level).Cash(2000).Rifle(rifle));
        return (game, game.StartAutoplay(seed, skill));
    }

    private static MissionSummary Played(HeadlessGame game, Autoplay bot, float seconds)
    {
        // Time is counted at 60 frames a second: 60 seconds allow 3600 frames, 180 allow 10800.
        Assert.True(game.StepUntil(() => bot.Missions.Count > 0, (int)(seconds * 60f)), "the mission should end within its time");
        Assert.Empty(game.Errors);
        return bot.Missions[0];
    }

    [Fact]
    public void A_novice_misses_and_still_wins_the_deers_first_mission()
    {
        var (game, bot) = Hunt(species: 1, level: 0, BotSkill.Novice, seed: 2);
        using (game)
        {
            var summary = Played(game, bot, 60f);

            Assert.True(summary.Won, summary.ToString());
            Assert.True(summary.Shots > summary.Hits, $"a novice's hand misses now and then: {summary}");
        }
    }

    // The wolf and gorilla rows bring predators into the herd's run: the expert must zoom out to
    // find one beside it and then look back for the herd.
    [Theory]
    [InlineData(1, 0, 0, 1)]
    [InlineData(5, 2, 0, 1)]
    [InlineData(1, 6, 5, 1)]
    [InlineData(3, 8, 5, 2)]
    [InlineData(3, 9, 5, 6)]
    [InlineData(4, 8, 5, 4)]
    public void An_expert_wins_with_the_rifle_the_mission_asks_for(int species, int level, int rifle, int seed)
    {
        var (game, bot) = Hunt(species, level, BotSkill.Expert, seed, rifle);
        using (game)
        {
            var summary = Played(game, bot, 180f);

            Assert.True(summary.Won, summary.ToString());
        }
    }

    /// <summary>
    /// Species counts from 1 and HeadAwards from 0, so species 5 is paid from index 4.
    /// </summary>
    [Fact]
    public void An_expert_with_the_first_rifle_drops_each_rhino_with_one_head_shot()
    {
        var (game, bot) = Hunt(species: 5, level: 0, BotSkill.Expert, seed: 1);
        using (game)
        {
            var summary = Played(game, bot, 60f);

            Assert.True(summary.Won, summary.ToString());
            // Two body hits a rhino would take four rounds; two head kills pay the head award twice.
            Assert.Equal((2, 2 * HuntAnimals.HeadAwards[4]), (summary.Hits, summary.Score));
        }
    }

    public enum LookChange
    {
        FasterAndInverted,
        ScaledWithTheZoom,
    }

    [Theory]
    [InlineData(LookChange.FasterAndInverted, "average", 1, 0)]
    [InlineData(LookChange.ScaledWithTheZoom, "expert", 1, 0)]
    [InlineData(LookChange.ScaledWithTheZoom, "expert", 1, 6)]
    public void The_hand_learns_what_the_look_makes_of_the_mouse(LookChange change, string skill, int species, int level)
    {
        // Attribute arguments must be constants, so the skill arrives as text and Named must know
        // it. Level 6 gets rifle 5, level 0 gets rifle 0.
        var (game, bot) = Hunt(species, level, BotSkill.Named(skill)!, seed: 3, rifle: level > 2 ? 5 : 0);
        using (game)
        {
            // Waits at most 600 frames for the bot's own status text to mention the valley, so
            // rewording that text would fail the test here. Changing the look only after this
            // point makes the change happen mid-hunt.
            Assert.True(game.StepUntil(() => bot.Doing.Contains("valley", StringComparison.Ordinal), 600), "the bot should be searching");
            var look = GameObject.FindObjectsOfType<SmoothDragLook>().Single();
            if (change == LookChange.FasterAndInverted)
            {
                look.sensitivity *= 3f;
                look.invertY = true;
            }
            else
            {
                var view = game.Manager().gunHandle!.FPScamera!;
                // The tuple assignment reads the sensitivity now, before any scaling, and keeps it
                // as the unscoped value.
                look.gameObject.AddComponent<ZoomScaledLook>(z => (z.look, z.view, z.unscoped) = (look, view, look.sensitivity));
            }

            // The 180 seconds start after the search wait, not from the start of the game.
            var summary = Played(game, bot, 180f);

            Assert.True(summary.Won, summary.ToString());
        }
    }
}
