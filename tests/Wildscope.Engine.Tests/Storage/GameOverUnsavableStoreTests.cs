using Wildscope.Automation;
using Wildscope.Frontend;

namespace Wildscope.Engine.Tests.Storage;

/// <summary>The real game over a store it cannot save to, and over a mistyped first-run key.</summary>
public sealed class GameOverUnsavableStoreTests : EngineTest, IDisposable
{
    private readonly SmallDisk _disk = new();

    public void Dispose()
    {
        Prefs.Close();
        _disk.Dispose();
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("GamePlay")]
    public void A_full_disk_shows_the_notice_until_a_write_succeeds(string scene)
    {
        if (!_disk.Mounted)
        {
            return;
        }
        _disk.Fill();
        using var game = HeadlessGame.Start(scene, _disk.Path);
        game.Step(2);

        Assert.Contains(game.OverlayCommands, c => c.Text == "Progress can't be saved: the disk is full");
        game.SetInt("Cash", 777);
        _disk.Free();
        game.StepSeconds(6f);

        Assert.DoesNotContain(game.OverlayCommands, c => c.Text?.StartsWith("Progress can't", StringComparison.Ordinal) == true);
        Assert.Null(SaveNotice.Text);
        using var reread = PrefStore.Open(_disk.Path);
        Assert.Equal(777, reread.Get("Cash", PrefKind.Int)?.Int);
    }

    [Fact]
    public void A_mistyped_first_play_keeps_the_cash_and_is_logged_once()
    {
        using var game = HeadlessGame.Start("MainMenu", prefs: [new("First Play", PrefValue.Of("1")), new("Cash", PrefValue.Of(5000))]);
        game.Step(3);

        Assert.Equal(5000, game.GetInt("Cash"));
        Assert.Equal(["The stored \"First Play\" is a string, not an int; it reads as the default"], game.Errors);
    }
}
