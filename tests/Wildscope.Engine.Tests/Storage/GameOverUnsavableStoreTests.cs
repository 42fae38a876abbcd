/*
 * Starts the game on a disk that is already full and follows the save notice from its appearance
 * to its removal, both in the menu and in play.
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
        // Set while the disk is still full, so the value has to wait in memory for a later save.
        game.SetInt("Cash", 777);
        _disk.Free();
        // The test asks for no retry; within these six seconds the game must save again by itself.
        game.StepSeconds(6f);

        Assert.DoesNotContain(game.OverlayCommands, c => c.Text?.StartsWith("Progress can't", StringComparison.Ordinal) == true);
        Assert.Null(SaveNotice.Text);
        // Opened beside the running game, so 777 can only come from the file.
        using var reread = PrefStore.Open(_disk.Path);
        Assert.Equal(777, reread.Get("Cash", PrefKind.Int)?.Int);
    }
}
