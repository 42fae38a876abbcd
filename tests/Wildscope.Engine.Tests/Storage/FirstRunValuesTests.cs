/*
 * Starts the main menu headless over seeded prefs and checks which values it leaves behind. Each
 * seed is a "key=value" text that becomes a typed pref, and no seeds at all stand for a fresh
 * install.
 */
using System.Globalization;
using Wildscope.Automation;

namespace Wildscope.Engine.Tests.Storage;

/// <summary>The menu's first-run values go only where nothing is stored: a damaged or edited save keeps its cash.</summary>
public sealed class FirstRunValuesTests : EngineTest, IDisposable
{
    public void Dispose() => Prefs.Close();

    [Theory]
    [InlineData("mistyped first play", "The stored \"First Play\" is a string, not an int; it reads as the default", "First Play=\"1\"", "Cash=5000")]
    [InlineData("first play lost with its row", null, "Cash=5000", "Sound=0")]
    [InlineData("fresh install", null)]
    public void The_first_run_values_are_written_only_where_nothing_is_stored(string label, string? warning, params string[] seeds)
    {
        // Quotes choose the kind: First Play="1" is stored as a string, Cash=5000 as an int. A
        // value may not contain an equals sign, since only the second part is kept.
        var prefs = seeds.Select(s => s.Split('=')).Select(kv => new KeyValuePair<string, PrefValue>(kv[0], kv[1].StartsWith('"') ? PrefValue.Of(kv[1].Trim('"')) : PrefValue.Of(int.Parse(kv[1], CultureInfo.InvariantCulture))));
        using var game = HeadlessGame.Start("MainMenu", prefs: prefs);
        game.Step(3);

        var fresh = seeds.Length == 0;
        Assert.True(game.GetInt("Cash") == (fresh ? 1000 : 5000), label);
        // The mistyped row stores no Sound and still expects 0, so first-run values are not filled
        // in key by key beside a stored save.
        Assert.Equal(fresh ? 1 : 0, game.GetInt("Sound"));
        Assert.Empty(game.Errors);
        Assert.Equal(warning == null ? [] : [warning], game.LogLines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text));
    }
}
