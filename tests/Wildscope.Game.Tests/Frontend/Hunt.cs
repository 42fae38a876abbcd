/*
 * Starts the "Hunt" scene with seeded prefs and one frame run, and adds shortcuts to its
 * controller, menu and back key. Tests in this namespace bind game.Manager() and game.Escape() to
 * these extensions, ahead of the same-named ones in the enclosing namespace.
 */
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Frontend;

/// <summary>The hunting scene's front-end parts (the "Hunt" scene), started on a deer mission with sound on.</summary>
public static class Hunt
{
    public static HeadlessGame Start(int level = 0, params (string Key, PrefValue Value)[] prefs)
    {
        var seeds = new List<KeyValuePair<string, PrefValue>>
        {
            new(PrefKeys.AnimalNumber, PrefValue.Of(1)),
            new(PrefKeys.LevelNumber, PrefValue.Of(level)),
            new(PrefKeys.Sound, PrefValue.Of(1)),
        };
        // A key passed in prefs stands twice in the list, the caller's value after the default.
        seeds.AddRange(prefs.Select(p => new KeyValuePair<string, PrefValue>(p.Key, p.Value)));
        var game = HeadlessGame.Start("Hunt", prefs: seeds);
        game.Step();
        return game;
    }

    public static gameManager Manager(this HeadlessGame game) => game.Get<gameManager>("GameManager")!;

    public static UIController Menu(this HeadlessGame game) => game.Get<UIController>("MissionMenu")!;

    public static void Escape(this HeadlessGame game)
    {
        game.PressKey(KeyCode.Escape);
        game.Step(2);
    }
}
