/*
 * Builds a small hunting scene in code, so mission tests can run without the full game scene.
 * Start stores the species and level as the game starts, then registers Build under SceneName and
 * loads it, so the values are in the store before the manager exists. Build wires one gameManager
 * to its texts, panels, player, start points and two herds. Tests reach that manager through
 * Manager, which looks it up by the object name Build gives it.
 */
using Wildscope.Automation;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Mission;

/// <summary>A bare hunting scene: the mission controller with its texts, panels, species and start points, and nothing else.</summary>
public static class MissionFixture
{
    public const string SceneName = "MissionFixture";

    /// <summary>Starts a game on the fixture with the species and level stored first.</summary>
    public static HeadlessGame Start(int species, int level)
    {
        var game = HeadlessGame.Start(prefs: [new(PrefKeys.AnimalNumber, PrefValue.Of(species)), new(PrefKeys.LevelNumber, PrefValue.Of(level))]);
        // Registration has to come before the load, which finds the scene by this name.
        game.Runtime.Scenes.Register(SceneName, Build);
        game.Runtime.LoadSceneNow(SceneName);
        return game;
    }

    public static gameManager Manager(this HeadlessGame game) => game.Get<gameManager>("GameManager")!;

    private static void Build()
    {
        new GameObject("Pause").AddComponent<UIController>().PausePanel = new GameObject("PausePanel");
        var root = new GameObject("GameManager");
        var m = root.AddComponent<gameManager>();
        m.Timer = TextObject("Timer");
        m._Targets = TextObject("Targets");
        m.gameScorer = TextObject("Score");
        m.levelNumberText = TextObject("LevelNumber");
        m.levelNumberLabelText = TextObject("LevelLabel");
        m.LevelFailText = TextObject("LevelFail");
        m.GameUI = new GameObject("GameUI");
        m.FailPanelBar = Hidden("FailPanelBar");
        m.CompletePanelBar = Hidden("CompletePanelBar");
        m.TimeOverPanel = Hidden("TimeOverPanel");
        m.MissionCompletePanel = Hidden("MissionCompletePanel");
        m.GameCompletedPanel = Hidden("GameCompletedPanel");
        m.BulletsBuyPanel = Hidden("BulletsBuyPanel");
        m.SorryPanel = Hidden("SorryPanel");
        m.Player = new GameObject("Player");
        // One start point per level, 10 units apart along x at height 5: level 0 gets (0, 5, 0)
        // and level 3 gets (30, 5, 0).
        for (var i = 0; i < LevelTable.Count; i++)
        {
            m.Playerpos.Add(GameObject.Create($"Start{i}", new System.Numerics.Vector3(i * 10, 5, 0)));
        }
        (m.Deer, m.Deers) = Species("Deer");
        (m.Hyna, m.Hynas) = Species("Hyena");
    }

    /// <summary>
    /// Group and animals are switched off separately, so an animal becomes active in the hierarchy
    /// only when both it and its group are switched on.
    /// </summary>
    private static (GameObject, List<GameObject>) Species(string name)
    {
        var group = Hidden(name);
        var list = new List<GameObject>();
        for (var i = 0; i < LevelTable.MaxTargets; i++)
        {
            var animal = new GameObject($"{name}{i}", group.transform);
            animal.SetActive(false);
            list.Add(animal);
        }
        return (group, list);
    }

    private static Text TextObject(string name) => new GameObject(name).AddComponent<Text>();

    private static GameObject Hidden(string name)
    {
        var obj = new GameObject(name);
        // Starting switched off lets a test read activeSelf as proof that the mission opened the
        // panel.
        obj.SetActive(false);
        return obj;
    }
}
