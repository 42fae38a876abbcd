using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Scenes.Hunt;
using Wildscope.Scenes.Range;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests;

/// <summary>Small scenes the starts of <see cref="Play"/> build, and the parts tests build their own from.</summary>
public static class TestScenes
{
    /// <summary>A bare hunting scene: the mission controller with its texts, panels, species and start points, and nothing else.</summary>
    public static void BareMission()
    {
        new GameObject("Pause").AddComponent<UIController>().PausePanel = new GameObject("PausePanel");
        var root = new GameObject("GameManager");
        var m = root.AddComponent<gameManager>(m => HuntListeners.Wire(new HuntSession(), m));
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
        for (var i = 0; i < LevelTable.Count; i++)
        {
            m.Playerpos.Add(GameObject.Create($"Start{i}", new Vector3(i * 10, 5, 0)));
        }
        (m.Deer, m.Deers) = Species("Deer");
        (m.Hyna, m.Hynas) = Species("Hyena");
    }

    /// <summary>The hunting player rig on flat ground.</summary>
    public static void LoneHuntRig()
    {
        FlatGround(8, 10f, -40f);
        HuntPlayerRig.Build(Vector3.Zero, Templates().transform);
    }

    /// <summary>The range's rifle with its HUD and controls on flat ground, facing −Z.</summary>
    public static void LoneRangeRifle()
    {
        FlatGround(8, 40f, -160f);
        RangeHud.Build(RangeRifle.Build(Vector3.Zero, -Vector3.UnitZ, Templates().transform));
    }

    /// <summary>Flat ground on the terrain layer: cells × cells squares of a size, from a corner at (corner, 0, corner).</summary>
    public static GameObject FlatGround(int cells, float cellSize, float corner)
    {
        var ground = new GameObject("Ground") { layer = LayerMask.Terrain };
        ground.AddComponent<TerrainCollider>(c => c.heightField = HeightField.FromFunction(cells, cells, cellSize, new Vector3(corner, 0f, corner), (_, _) => 0f));
        return ground;
    }

    public static GameObject Canvas()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    public static Text Label(GameObject parent, string name) =>
        new GameObject(name, parent.transform).AddComponent<Text>();

    private static GameObject Templates()
    {
        var templates = new GameObject("Templates");
        templates.SetActive(false);
        return templates;
    }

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
        obj.SetActive(false);
        return obj;
    }
}
