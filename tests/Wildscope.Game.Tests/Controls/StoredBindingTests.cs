/*
 * Starts games on prepared or reused stores and checks which bindings PlayerBindings ends up with.
 * One test seeds texts for two actions and counts the warnings logged; the other binds several
 * actions, disposes the game and compares every action's bindings after a second start on the same
 * folder.
 */
using Wildscope.Automation;
using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Controls;

/// <summary>Bindings as the store holds them: written per action, read back, and bad rows falling back.</summary>
public class StoredBindingTests
{
    /// <summary>
    /// "Key:5" and "Key:A, B" are there because .NET's enum parsing accepts numbers and comma
    /// lists, though neither is a valid binding here. "Pad:West" is a pad button in a key's place.
    /// In the row with only the next rifle stored as R, that clashes with reload's default, so the
    /// next rifle returns to Q.
    /// </summary>
    [Theory]
    // Stored reload, stored next rifle (null: never stored), expected reload, expected next rifle, warnings.
    [InlineData("Key:T", null, "Key:T", "Key:Q", 0)]
    [InlineData("Key:Nope", null, "Key:R", "Key:Q", 1)]
    [InlineData("", null, "Key:R", "Key:Q", 1)]
    [InlineData("Key:5", null, "Key:R", "Key:Q", 1)]
    [InlineData("Key:A, B", null, "Key:R", "Key:Q", 1)]
    [InlineData("Pad:West", null, "Key:R", "Key:Q", 1)]
    [InlineData("Mouse:7", null, "Key:R", "Key:Q", 1)]
    [InlineData("Mouse:2", null, "Mouse:2", "Key:Q", 0)]
    [InlineData(null, "Key:R", "Key:R", "Key:Q", 1)]
    [InlineData("Key:V", "Key:T", "Key:V", "Key:T", 1)]
    public void Stored_bindings_are_read_back_and_a_bad_or_doubled_one_falls_back_with_one_line(string? reload, string? nextRifle, string expectReload, string expectNext, int warnings)
    {
        var seeds = new Seeds();
        // Null leaves the entry out of the store, which is normal and logs nothing; an empty text
        // is stored and counts as a bad binding.
        if (reload != null)
        {
            seeds.Set(PrefKeys.KeyBinding("Reload"), reload);
        }
        if (nextRifle != null)
        {
            seeds.Set(PrefKeys.KeyBinding("NextRifle"), nextRifle);
        }
        using var game = HeadlessGame.Start("MainMenu", prefs: seeds);
        Assert.Equal(expectReload, PlayerBindings.Binding(PlayerAction.Reload, pad: false).ToString());
        Assert.Equal(expectNext, PlayerBindings.Binding(PlayerAction.NextRifle, pad: false).ToString());
        // "Key:V" is the aim point's default: that one is left unbound, with its own line.
        Assert.Equal(warnings, game.LogLines.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith("Binding ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_binding_round_trips_through_the_store()
    {
        using var folder = new TempFolder();
        // The game is disposed at the end of this block, before the second start reads the folder.
        using (var game = HeadlessGame.Start("MainMenu", folder.Path))
        {
            PlayerBindings.Bind(PlayerAction.Fire, InputBinding.Key(KeyCode.F));
            PlayerBindings.Bind(PlayerAction.Reload, InputBinding.Mouse(2));
            PlayerBindings.Bind(PlayerAction.ZoomIn, InputBinding.Key(KeyCode.E));
            PlayerBindings.Bind(PlayerAction.Screenshot, InputBinding.Pad(PadButton.Back));
            // Fire already has a key from above; the pad button joins it instead of replacing it.
            PlayerBindings.Bind(PlayerAction.Fire, InputBinding.Pad(PadButton.RightShoulder));
            PlayerBindings.Bind(PlayerAction.Jump, InputBinding.LeftTrigger);
        }
        // PlayerBindings is static and still holds the first game's bindings here. ToArray takes
        // them now; a lazy query would run after the second start and compare that game with
        // itself.
        var written = ActionTable.All.SelectMany(r => new[] { PlayerBindings.Binding(r.Action, false), PlayerBindings.Binding(r.Action, true) }).ToArray();
        using var again = HeadlessGame.Start("MainMenu", folder.Path);
        var read = ActionTable.All.SelectMany(r => new[] { PlayerBindings.Binding(r.Action, false), PlayerBindings.Binding(r.Action, true) }).ToArray();
        Assert.Equal(written, read);
        // Equal arrays would not show a binding that was refused from the start, so one changed
        // binding is checked by value.
        Assert.Equal(InputBinding.Pad(PadButton.RightShoulder), PlayerBindings.Binding(PlayerAction.Fire, pad: true));
        Assert.Equal(InputBinding.Pad(PadButton.RightShoulder).ToString(), again.GetString(PrefKeys.PadBinding("Fire")));
        // The back button is the pad's back key: it is never taken.
        Assert.Equal(InputBinding.None, PlayerBindings.Binding(PlayerAction.Screenshot, pad: true));
    }
}
