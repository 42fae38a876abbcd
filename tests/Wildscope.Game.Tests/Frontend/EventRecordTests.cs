/*
 * Follows the player's choice about keeping events from the first-run question to the stored pref,
 * the log and the event store. The pref FireBaseDB reads inverted: 0 keeps events and 1 silences
 * them. Tests check it through the question's buttons, through the toggles in the settings and
 * privacy panels, and through a mission's time-over event, which also needs collection to be
 * enabled on AnalyticsService.
 */
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Frontend;

/// <summary>The question about the local event record, its stored answer, and the switches that change it.</summary>
public class EventRecordTests
{
    [Fact]
    public void On_a_first_run_the_strip_asks_but_the_menu_stays_usable_and_events_are_kept()
    {
        using var game = Play.Menu();
        Assert.True(game.Shows("EventRecordQuestion"));

        game.OpenStore();

        // Opening the store without answering must log the click and leave the pref at the keeping
        // value, 0.
        Assert.Equal(1, game.Count("Analytics: playButton_Clicked"));
        Assert.Equal(0, game.GetInt(PrefKeys.FireBaseDB));
        Assert.False(game.Shows("EventRecordQuestion"));
    }

    [Theory]
    [InlineData("EventRecordNo", 1, 0)]
    [InlineData("EventRecordYes", 0, 1)]
    public void The_answer_is_stored_silences_or_keeps_events_and_is_not_asked_again(string button, int fireBaseDb, int helpEvents)
    {
        // Declared before the games, the folder is disposed after them, so it is deleted only once
        // both have closed.
        using var folder = new TempFolder();
        // The block closes the first game before the second starts on the same folder, so the
        // answer can reach the second only through what was stored there.
        using (var first = Play.Menu(dataDir: folder.Path))
        {
            Assert.True(first.Click(button));
            Assert.False(first.Shows("EventRecordQuestion"));
            Assert.Equal(fireBaseDb, first.GetInt(PrefKeys.FireBaseDB));
            Assert.True(first.Click("HelpButton"));
            Assert.Equal(helpEvents, first.Count("Analytics: helpButton_Clicked"));
        }

        using var second = Play.Menu(dataDir: folder.Path);
        Assert.True(second.Shows("MainMenu"));
        Assert.False(second.Shows("EventRecordQuestion"));
    }

    [Theory]
    [InlineData("Settings", "SettingsButton")]
    [InlineData("Privacy", "PrivacyButton")]
    public void A_panel_s_switch_shows_the_answer_and_changes_it(string label, string opener)
    {
        using var game = Play.Menu(new Seeds().Set(PrefKeys.FireBaseDB, 1).Set(PrefKeys.EventRecordAnswered, 1));
        Assert.True(game.Click(opener), label);
        var toggle = game.Get<Toggle>("EventRecordToggle")!;
        // A stored 1 shows as a switch that is off; turning it on has to store 0.
        Assert.False(toggle.isOn);

        Assert.True(game.Click("EventRecordToggle"));

        Assert.True(toggle.isOn);
        Assert.Equal(0, game.GetInt(PrefKeys.FireBaseDB));
    }

    [Fact]
    public void The_privacy_panel_names_the_data_folder_and_opens_it()
    {
        using var folder = new TempFolder();
        using var game = Play.Menu(dataDir: folder.Path);

        Assert.True(game.Click("PrivacyButton"));
        Assert.True(game.Shows("PrivacyPanel"));
        Assert.False(game.Shows("MainMenu"));
        Assert.Equal(Path.GetFullPath(folder.Path), game.Get<Text>("PrivacyPanel/Card/Folder")!.text);

        Assert.True(game.Click("OpenDataFolder"));
        Assert.Equal(new Uri(Path.GetFullPath(folder.Path)), Assert.Single(game.OpenedUrls));

        Assert.True(game.Click("PrivacyOK"));
        Assert.True(game.Shows("MainMenu"));
        Assert.False(game.Shows("PrivacyPanel"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_time_over_event_reaches_the_store_only_while_the_record_is_kept(int fireBaseDb, bool stored)
    {
        using var game = Play.Mission(1, 0);
        // As the ad manager does once the service's dependency check succeeds.
        AnalyticsService.SetAnalyticsCollectionEnabled(true);
        game.SetInt(PrefKeys.FireBaseDB, fireBaseDb);
        game.Step();
        // A hundredth of a second is less than one frame at 60 fps, so the mission time runs out
        // within the two steps.
        game.Manager().gameTime = 0.01f;
        game.Step(2);

        // Checked in both rows, so when nothing is stored it is because the event was held back,
        // not because time never ran out.
        Assert.True(gameManager.timeOver);
        Assert.Equal(stored, Prefs.Store.ReadEvents().Contains(("join_group", "group_id=Time Over ")));
    }

    [Fact]
    public void Collection_is_off_until_the_dependency_check_switches_it_on()
    {
        // Started directly rather than through Play.Menu, which would run a frame before the
        // check.
        using var game = HeadlessGame.Start("MainMenu");
        Assert.False(AnalyticsService.collectionEnabled);
    }
}
