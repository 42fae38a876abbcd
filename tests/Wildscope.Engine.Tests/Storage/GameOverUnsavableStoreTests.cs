/*
 * Runs a headless game whose data folder lies on a tiny disk that a filler file has used up, so
 * its progress cannot be written. One test then frees the space and waits for the notice to go;
 * the other keeps the disk full and presses Quit twice.
 */
using Wildscope.Automation;
using Wildscope.Frontend;

namespace Wildscope.Engine.Tests.Storage;

/// <summary>The real game over a store it cannot save to.</summary>
public sealed class GameOverUnsavableStoreTests : EngineTest, IDisposable
{
    private readonly SmallDisk _disk = new();

    public void Dispose()
    {
        // Closed before the disk is unmounted, since the store's files lie on it.
        Prefs.Close();
        _disk.Dispose();
    }

    [SmallDiskTheory]
    [InlineData("MainMenu")]
    [InlineData("GamePlay")]
    public void A_full_disk_shows_the_notice_until_a_write_succeeds(string scene)
    {
        Assert.True(_disk.Mounted);
        _disk.Fill();
        using var game = HeadlessGame.Start(scene, _disk.Path);
        game.Step(2);

        Assert.Contains(game.OverlayCommands, c => c.Text == "Progress can't be saved: the disk is full");
        game.SetInt("Cash", 777);
        _disk.Free();
        game.StepSeconds(6f);

        Assert.DoesNotContain(game.OverlayCommands, c => c.Text?.StartsWith("Progress can't", StringComparison.Ordinal) == true);
        Assert.Null(SaveNotice.Text);
        // A second store reads the folder while the game is still open, so 777 has to come from
        // the disk, not from the game's memory.
        using var reread = PrefStore.Open(_disk.Path);
        Assert.Equal(777, reread.Get("Cash", PrefKind.Int)?.Int);
    }

    [SmallDiskFact]
    public void Quitting_with_unsaved_progress_is_told_first_and_a_second_press_leaves_without_it()
    {
        Assert.True(_disk.Mounted);
        _disk.Fill();
        using var game = HeadlessGame.Start("MainMenu", _disk.Path);
        game.Step(2);
        game.SetInt("Cash", 777);

        Assert.True(game.Click("QuitButton"));
        game.Step();
        Assert.False(game.Runtime.QuitRequested);
        Assert.Contains(game.OverlayCommands, c => c.Text == "Progress can't be saved: the disk is full. Press Quit again to leave without it.");

        Assert.True(game.Click("QuitButton"));
        Assert.True(game.Runtime.QuitRequested);
        var errors = new StringWriter();
        // With the disk still full this last attempt returns false and writes the reason to the
        // given writer.
        Assert.False(Prefs.SaveBeforeQuit(errors));
        Assert.StartsWith("wildscope: This play's progress could not be saved (the disk is full)", errors.ToString());
    }
}
