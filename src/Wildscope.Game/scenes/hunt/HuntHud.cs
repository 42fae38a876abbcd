using System.Numerics;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shooting;

namespace Wildscope.Scenes.Hunt;

/// <summary>The hunting HUD: clock, targets, score, level and species along the top; health, fire and zoom controls.</summary>
public static class HuntHud
{
    /// <summary>Builds the HUD under its own canvas and hands its widgets to the mission controller and the player.</summary>
    public static GameObject Build(gameManager manager, HuntPlayerRig rig)
    {
        var canvas = new GameObject("HudCanvas");
        canvas.AddComponent<Canvas>();
        var ui = new GameObject("GameUI", canvas.transform);
        ui.AddComponent<RectTransform>().Stretch();
        manager.GameUI = ui;
        rig.Look.GetComponent<HuntLookRouting>()!.aimingControls = ui;

        var bar = HudWidgets.Panel(ui, "TopBar", new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(760f, 56f), HudWidgets.Plate);
        manager.levelNumberLabelText = HudWidgets.Label(bar, "Species", "", new Vector2(20f, 0f), new Vector2(160f, 56f), 22, TextAnchor.MiddleLeft);
        manager.levelNumberText = HudWidgets.Label(bar, "Level", "#1", new Vector2(170f, 0f), new Vector2(80f, 56f), 22, TextAnchor.MiddleLeft);
        manager.Timer = HudWidgets.Label(bar, "Timer", "00:00:00", new Vector2(270f, 0f), new Vector2(220f, 56f), 30, TextAnchor.MiddleCenter);
        HudWidgets.Label(bar, "TargetsLabel", "TARGETS", new Vector2(500f, 0f), new Vector2(100f, 56f), 16, TextAnchor.MiddleRight);
        manager._Targets = HudWidgets.Label(bar, "Targets", "0", new Vector2(606f, 0f), new Vector2(40f, 56f), 26, TextAnchor.MiddleLeft);
        manager.gameScorer = HudWidgets.Label(bar, "Score", "0", new Vector2(650f, 0f), new Vector2(90f, 56f), 22, TextAnchor.MiddleRight);

        var health = HudWidgets.Panel(ui, "HealthBar", new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(260f, 18f), HudWidgets.Plate, new Vector2(0f, 1f));
        var fill = new GameObject("Fill", health.transform);
        fill.AddComponent<RectTransform>().Stretch(3f, 3f, 3f, 3f);
        var healthFill = fill.AddComponent<Image>(i =>
        {
            i.color = Color.FromHex("#c0453a");
            i.raycastTarget = false;
        });

        rig.Player.GetComponent<Player_Die>()!.playerHEalthImage = healthFill;
        return canvas;
    }
}
