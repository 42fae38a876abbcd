using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Frontend;

/// <summary>
/// Each sound switch reaches every scene alike: what the stored value has on is heard when the
/// scene starts, and a change made while it runs silences it or brings it back at once.
/// </summary>
public class SoundSettingsTests
{
    private static readonly Dictionary<string, ToggleSetting> Switches = new()
    {
        ["sound"] = GameSettings.Sound,
        ["music"] = GameSettings.Music,
    };

    // What each scene plays by each switch: the menu's click and music, the valley's wind and music bed.
    private static readonly Dictionary<(string, string), Func<HeadlessGame, bool>> Heard = new()
    {
        [("sound", "menu")] = Clicks,
        [("sound", "hunt")] = game => Playing(game, "InMissionMenu"),
        [("sound", "range")] = game => Playing(game, "Valley"),
        [("music", "menu")] = game => Playing(game, "MainMenuBgSound"),
        [("music", "hunt")] = game => Playing(game, "HuntMusic"),
        [("music", "range")] = game => Playing(game, "HuntMusic"),
    };

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var (setting, scene) in Heard.Keys)
        {
            cases.Add(setting, scene);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_sound_switch_applies_from_the_store_and_at_once_when_changed(string setting, string scene)
    {
        var seeds = new Seeds().Sound(1).Set(PrefKeys.Music, 1);
        using var game = scene switch
        {
            "menu" => Play.Menu(seeds),
            "hunt" => Play.Hunt(seeds),
            _ => Play.Range(seeds),
        };
        var heard = Heard[(setting, scene)];
        Assert.True(heard(game), "on from the store");

        Switches[setting].Value = false;
        game.Step();
        Assert.False(heard(game), "switched off");

        Switches[setting].Value = true;
        game.Step();
        Assert.True(heard(game), "switched on again");
    }

    private static bool Playing(HeadlessGame game, string name) => game.Get<AudioSource>(name)!.isPlaying;

    private static bool Clicks(HeadlessGame game)
    {
        var before = game.Clicks();
        game.MainMenu().ButtonClick();
        return game.Clicks() > before;
    }
}
