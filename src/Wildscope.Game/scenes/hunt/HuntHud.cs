using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Mission;
using Wildscope.Shooting;

namespace Wildscope.Scenes.Hunt;

/// <summary>
/// The hunting HUD in the front end's look: clock, targets, score, level and species along the top;
/// health at the bottom left; fire, scope and reload at the bottom right; pause at the top right;
/// the zoom slider while scoped; and a drag pad over the view for aiming without a held pointer.
/// </summary>
public static class HuntHud
{
    private static readonly Color Plate = new(0.05f, 0.07f, 0.05f, 0.55f);

    /// <summary>Builds the HUD under its own canvas and hands its widgets to the mission controller and the player.</summary>
    public static GameObject Build(gameManager manager, HuntPlayerRig rig, UIController menu)
    {
        var canvas = UiKit.Canvas("HudCanvas");
        var ui = UiKit.Fill("GameUI", canvas);
        manager.GameUI = ui;
        rig.Look.GetComponent<HuntLookRouting>()!.aimingControls = ui;

        LookPad(ui, rig);
        var bar = TopBar(ui, manager);
        Health(ui, rig);
        Buttons(ui, manager, rig, menu);
        Zoom(ui, manager, rig);
        ShotReportHud.Build(ui, manager);
        WindHud.Build(ui, rig.View);
        FrameTimeOverlay(canvas, bar, manager);
        return canvas;
    }

    private static GameObject TopBar(GameObject ui, gameManager manager)
    {
        var bar = UiKit.Box("TopBar", ui, UiBox.TopCenter(0f, 12f, 760f, 56f));
        UiKit.Paint(bar, Plate, 12f).raycastTarget = false;
        manager.levelNumberLabelText = UiKit.Label(bar, "Species", "", UiBox.TopLeft(20f, 0f, 160f, 56f), 22, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        manager.levelNumberText = UiKit.Label(bar, "Level", "#1", UiBox.TopLeft(170f, 0f, 80f, 56f), 22, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        manager.Timer = UiKit.Label(bar, "Timer", "00:00:00", UiBox.TopLeft(270f, 0f, 220f, 56f), 30, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiKit.Label(bar, "TargetsLabel", "TARGETS", UiBox.TopLeft(500f, 0f, 100f, 56f), 16, UiTheme.Muted, TextAnchor.MiddleRight, bold: true);
        manager._Targets = UiKit.Label(bar, "Targets", "0", UiBox.TopLeft(606f, 0f, 40f, 56f), 26, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        manager.gameScorer = UiKit.Label(bar, "Score", "0", UiBox.TopLeft(650f, 0f, 90f, 56f), 22, UiTheme.Accent, TextAnchor.MiddleRight, bold: true);
        return bar;
    }

    /// <summary>The frame-time read-out under the pause button, and its hidden switch: a clear tap target over the level number.</summary>
    private static void FrameTimeOverlay(GameObject canvas, GameObject bar, gameManager manager)
    {
        var overlay = UiKit.Box("FPS", canvas, UiBox.TopRight(24f, 76f, 220f, 28f));
        var readout = UiKit.Label(overlay, "FrameTime", "", UiBox.TopLeft(0f, 0f, 220f, 28f), 18, UiTheme.Ink, TextAnchor.MiddleRight, bold: true);
        overlay.AddComponent<ShowFPS>(s =>
        {
            s.txtFPS = readout;
            s.showFPS = true;
        });
        manager.FPS = overlay;

        var tap = UiKit.Box("FpsTrigger", bar, UiBox.TopLeft(170f, 0f, 80f, 56f));
        UiKit.Paint(tap, Color.clear);
        var trigger = tap.AddComponent<fpsTrigger>(t => t.Fpsmeter = overlay);
        tap.AddComponent<Button>().onClick.AddPersistentListener(trigger, nameof(fpsTrigger.OnClick));
    }

    private static void Health(GameObject ui, HuntPlayerRig rig)
    {
        var bar = UiKit.Slider(ui, "HealthBar", UiBox.BottomLeft(24f, 24f, 260f, 18f), 0f, 1f, interactive: false, fill: UiTheme.Danger);
        bar.value = 1f;
        var fill = bar.fillRect!.gameObject.GetComponent<Image>()!;
        fill.fillAmount = 1f;
        rig.Player.GetComponent<Player_Die>()!.playerHEalthImage = fill;
    }

    private static void Buttons(GameObject ui, gameManager manager, HuntPlayerRig rig, UIController menu)
    {
        Round(ui, "FireButton", "FIRE", UiBox.BottomRight(40f, 40f, 120f, 120f), UiTheme.Accent).Bind(manager, nameof(gameManager.ShootButton));
        Round(ui, "ScopeButton", "SCOPE", UiBox.BottomRight(176f, 60f, 84f, 84f), UiTheme.Ink).gameObject.AddComponent<VirtualButtonControl>(b => b.buttonName = "Fire2");
        Round(ui, "ReloadButton", "R", UiBox.BottomRight(64f, 176f, 64f, 64f), UiTheme.Ink).Bind(rig.Player.GetComponent<GunHanddle>()!, nameof(GunHanddle.Reload));
        MissionPanels.PauseButton(ui, menu, UiBox.TopRight(24f, 12f, 60f, 56f));
    }

    private static void Zoom(GameObject ui, gameManager manager, HuntPlayerRig rig)
    {
        var zoom = UiKit.Slider(ui, "ZoomSlider", UiBox.BottomCenter(0f, 40f, 360f, 36f), 0f, ZoomLevels(rig) - 1, interactive: true);
        zoom.wholeNumbers = true;
        zoom.gameObject.SetActive(false);
        manager.ZoomSlider = zoom;
        rig.Input.ZoomSlider = zoom;
        var scope = UiKit.Label(ui, "Scope", "SCOPE  ·  wheel or slider to zoom", UiBox.BottomCenter(0f, 84f, 360f, 24f), 16, UiTheme.Muted, TextAnchor.MiddleCenter);
        scope.gameObject.SetActive(false);
        rig.Input.Scope = scope.gameObject;
        rig.Input.CrossHair = UiKit.Label(ui, "CrossHair", "Right click to scope", UiBox.BottomCenter(0f, 40f, 360f, 24f), 16, UiTheme.Muted, TextAnchor.MiddleCenter).gameObject;
    }

    private static void LookPad(GameObject ui, HuntPlayerRig rig)
    {
        var pad = UiKit.Fill("LookPad", ui);
        UiKit.Paint(pad, Color.clear);
        pad.AddComponent<TouchPad>(t =>
        {
            t.pack = VirtualPack.Joystick;
            t.sensitivity = InputSystem.PointerAxisScale * rig.Look.GetComponent<HuntLookRouting>()!.dragLookScale;
        });
    }

    /// <summary>A round on-screen button with a dark label.</summary>
    private static Button Round(GameObject parent, string name, string text, UiBox box, Color color)
    {
        var obj = UiKit.Box(name, parent, box);
        var image = UiKit.Paint(obj, color);
        image.shape = ImageShape.Circle;
        var button = obj.AddComponent<Button>(b => b.targetGraphic = image);
        var label = UiKit.Label(obj, "Label", text, UiBox.Center(0f, 0f, box.Size.X, box.Size.Y), (int)(box.Size.X * 0.22f), UiTheme.AccentInk, TextAnchor.MiddleCenter, bold: true);
        label.rectTransform!.Stretch();
        return button;
    }

    /// <summary>The zoom levels of the equipped rifle, so the slider's whole numbers match them.</summary>
    private static int ZoomLevels(HuntPlayerRig rig)
    {
        var equipped = Prefs.GetInt(PrefKeys.EquipeItem);
        var rifle = equipped >= 0 && equipped < rig.Rifles.Count ? rig.Rifles[equipped] : rig.Rifles[0];
        return Math.Max(1, rifle.ZoomFOVLists.Length);
    }
}
