using System.Numerics;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shooting;

namespace Wildscope.Scenes.Hunt;

/// <summary>The hunting HUD: clock, targets, score, level and species along the top; health, fire and zoom controls.</summary>
public static class HuntHud
{
    /// <summary>Builds the HUD under its own canvas and hands its widgets to the mission controller and the player.</summary>
    public static GameObject Build(gameManager manager, HuntPlayerRig rig, UIController menu)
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
        Controls(ui, manager, rig, menu);
        return canvas;
    }

    /// <summary>The on-screen controls: a drag pad over the view, fire, scope and reload buttons, pause, and the zoom slider.</summary>
    private static void Controls(GameObject ui, gameManager manager, HuntPlayerRig rig, UIController menu)
    {
        var pad = new GameObject("LookPad", ui.transform);
        pad.AddComponent<RectTransform>().Stretch(0f, 80f, 0f, 0f);
        pad.AddComponent<Image>(i => i.color = Color.clear);
        pad.AddComponent<TouchPad>(t =>
        {
            t.pack = VirtualPack.Joystick;
            t.sensitivity = InputSystem.PointerAxisScale * rig.Look.GetComponent<HuntLookRouting>()!.dragLookScale;
        });

        HudWidgets.RoundButton(ui, "FireButton", "FIRE", Vector2.One, new Vector2(-40f, -40f), 120f, HudWidgets.Accent, manager, nameof(gameManager.ShootButton));
        var scope = HudWidgets.RoundButton(ui, "ScopeButton", "SCOPE", Vector2.One, new Vector2(-176f, -60f), 84f, HudWidgets.Ink);
        scope.gameObject.AddComponent<VirtualButtonControl>(b => b.buttonName = "Fire2");
        HudWidgets.RoundButton(ui, "ReloadButton", "R", Vector2.One, new Vector2(-64f, -176f), 64f, HudWidgets.Ink, rig.Player.GetComponent<GunHanddle>()!, nameof(GunHanddle.Reload));
        MissionPanels.PauseButton(ui, menu);

        var zoom = HudWidgets.Slider(ui, "ZoomSlider", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(360f, 36f), 0f, ZoomLevels(rig) - 1);
        zoom.gameObject.SetActive(false);
        manager.ZoomSlider = zoom;
        rig.Input.ZoomSlider = zoom;
        var scopeHint = HudWidgets.Label(ui, "Scope", "SCOPE  ·  wheel or slider to zoom", new Vector2(0f, 0f), new Vector2(360f, 24f), 16, TextAnchor.MiddleCenter, bold: false, color: HudWidgets.Muted);
        scopeHint.rectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -84f), new Vector2(360f, 24f), new Vector2(0.5f, 1f));
        scopeHint.gameObject.SetActive(false);
        rig.Input.Scope = scopeHint.gameObject;
        var crosshairHint = HudWidgets.Label(ui, "CrossHair", "Right click to scope", new Vector2(0f, 0f), new Vector2(360f, 24f), 16, TextAnchor.MiddleCenter, bold: false, color: HudWidgets.Muted);
        crosshairHint.rectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(360f, 24f), new Vector2(0.5f, 1f));
        rig.Input.CrossHair = crosshairHint.gameObject;
    }

    /// <summary>The zoom levels of the equipped rifle, so the slider's whole numbers match them.</summary>
    private static int ZoomLevels(HuntPlayerRig rig)
    {
        var equipped = Prefs.GetInt(PrefKeys.EquipeItem);
        var rifle = equipped >= 0 && equipped < rig.Rifles.Count ? rig.Rifles[equipped] : rig.Rifles[0];
        return Math.Max(1, rifle.ZoomFOVLists.Length);
    }
}
