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

    [Theory]
    [InlineData("mistyped first play", "The stored \"First Play\" is a string, not an int; it reads as the default", "First Play=\"1\"", "Cash=5000")]
    [InlineData("first play lost with its row", null, "Cash=5000", "Sound=0")]
    [InlineData("fresh install", null)]
    public void The_first_run_values_are_written_only_where_nothing_is_stored(string label, string? warning, params string[] seeds)
    {
        var prefs = seeds.Select(s => s.Split('=')).Select(kv => new KeyValuePair<string, PrefValue>(kv[0], kv[1].StartsWith('"') ? PrefValue.Of(kv[1].Trim('"')) : PrefValue.Of(int.Parse(kv[1], System.Globalization.CultureInfo.InvariantCulture))));
        using var game = HeadlessGame.Start("MainMenu", prefs: prefs);
        game.Step(3);

        var fresh = seeds.Length == 0;
        Assert.True(game.GetInt("Cash") == (fresh ? 1000 : 5000), label);
        Assert.Equal(fresh ? 1 : 0, game.GetInt("Sound"));
        Assert.Empty(game.Errors);
        Assert.Equal(warning == null ? [] : [warning], game.LogLines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text));
    }
}
