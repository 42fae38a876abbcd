/*
 * Checks the event reporter and the consent value in a headless game, by writing preferences,
 * calling the reporter and reading the log.
 */
using Wildscope.Ads;
using Wildscope.Automation;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Ads;

public class AnalyticsTests
{
    [Theory]
    [InlineData("spaces become underscores", "animal_selected_Deer Selected", "Analytics: animal_selected_Deer_Selected")]
    [InlineData("a plain name stays", "game_paused", "Analytics: game_paused")]
    [InlineData("quit before any mission", "quitting_game_at_0_", "Analytics: quitting_game_at_0_")]
    public void Events_are_logged_with_their_names_normalised(string label, string eventName, string expected)
    {
        using var game = HeadlessGame.Start();
        CustomAnalytics.EventMessage(eventName);
        Assert.True(game.Logged(expected), label);
    }

    /// <summary>
    /// Both a positive and a negative value are tried, so a check for 1 or for values above zero
    /// would not pass.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-4)]
    public void Any_non_zero_FireBaseDB_silences_the_reporter(int value)
    {
        using var game = HeadlessGame.Start();
        game.SetInt(PrefKeys.FireBaseDB, value);
        CustomAnalytics.EventMessage("game_paused");
        Assert.DoesNotContain(game.LogLines, l => l.Text.StartsWith("Analytics: "));
    }

    [Fact]
    public void A_failure_inside_the_reporter_is_logged_and_never_reaches_the_caller()
    {
        using var game = HeadlessGame.Start();
        // The null name provokes the failure. The call must return normally and leave only a log
        // line behind.
        CustomAnalytics.EventMessage(null!);
        Assert.Contains(game.LogLines, l => l.Text.StartsWith("Analytics: Error in Analytics: "));
    }

    [Fact]
    public void Consent_is_read_from_the_store_while_the_cached_value_is_below_two()
    {
        using var game = HeadlessGame.Start();
        Assert.Equal(-1, CustomAnalytics.ConsentValue);
        game.SetInt(PrefKeys.ConsentValue, 1);
        Assert.Equal(1, CustomAnalytics.GetConsentValue());
        // The cached 1 is below two, so the store is read again and gives 3. From then on the
        // cache answers, and the 0 stored below is ignored.
        game.SetInt(PrefKeys.ConsentValue, 3);
        Assert.Equal(3, CustomAnalytics.GetConsentValue());
        game.SetInt(PrefKeys.ConsentValue, 0);
        Assert.Equal(3, CustomAnalytics.GetConsentValue());
    }
}
