using Wildscope.Automation;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Frontend;

/// <summary>A game running a small scene built by the test, and an empty scene named "Next" for it to load.</summary>
public static class Fixture
{
    public static HeadlessGame Start(Action build, params (string Key, PrefValue Value)[] prefs)
    {
        var game = HeadlessGame.Start("UiDemo", prefs: prefs.Select(p => new KeyValuePair<string, PrefValue>(p.Key, p.Value)));
        game.Runtime.Scenes.Register("Fixture", build);
        game.Runtime.Scenes.Register("Next", () => new GameObject("Arrived"));
        game.Runtime.LoadSceneNow("Fixture");
        return game;
    }

    public static Text Label(GameObject parent, string name) =>
        new GameObject(name, parent.transform).AddComponent<Text>();

    public static GameObject Canvas()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }
}
