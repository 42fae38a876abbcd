using Wildscope.Content;
using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Hud;
using Wildscope.Mission;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Scenes.Hunt;

/// <summary>
/// The hunting HUD in the front end's look: species, level and clock, then targets and score, along
/// the top in two plates that leave the reticle's upright clear; health at the bottom left; the
/// rounds beside the rifle; a hit mark and the kill's award at the reticle; the hints until the
/// player has done them; pause at the top right; a drag pad over the view for aiming without a
/// held pointer; and the touch controls (fire, scope, reload, the zoom slider while scoped), drawn
/// for the device that uses them. The canvas keeps clear of ads: a banner pushes it aside.
/// </summary>
public static class HuntHud
{
    /// <summary>The HUD's backing: dark enough that clouds, the rifle and the terrain behind it do not show through as shapes.</summary>
    private static readonly Color Plate = new(0.05f, 0.07f, 0.05f, 0.88f);

    /// <summary>Half the top bar's width, in layout units: each plate and half the gap between them.</summary>
    private const float PlateWidth = 410f;

    /// <summary>Half the gap between the top bar's two plates, in layout units: room for the reticle's upright.</summary>
    private const float ReticleGap = 36f;

    /// <summary>The rounds' plate's height, in layout units: the count, then two lines for what backs it.</summary>
    private const float AmmoHeight = 98f;

    /// <summary>The hints' height over the bottom edge: above the zoom slider and the rounds.</summary>
    private const float HintBottom = 28f + AmmoHeight + 10f;

    /// <summary>Builds the HUD under its own canvas and hands its widgets to the mission controller and the player.</summary>
    public static GameObject Build(gameManager manager, HuntPlayerRig rig, UIController menu)
    {
        var canvas = UiKit.Canvas("HudCanvas");
        canvas.GetComponent<Canvas>()!.keepClearOfAds = true;
        var ui = UiKit.Fill("GameUI", canvas);
        manager.GameUI = ui;
        rig.Look.GetComponent<HuntLookRouting>()!.aimingControls = ui;

        LookPad(ui, rig);
        var bar = TopBar(ui, manager);
        Health(ui, rig);
        Ammo(ui, manager);
        var controls = Buttons(ui, manager, rig, menu);
        var zoom = Zoom(ui, manager, rig);
        canvas.AddComponent<OnScreenControls>(c => c.controls = [.. controls, zoom.gameObject]);
        Hints(canvas, manager, rig);
        Feedback(ui, manager);
        NotReady(ui, manager);
        Markers(ui, rig);
        ShotReportHud.Build(ui, manager);
        WindHud.Build(ui, rig.View);
        ScopeReadoutsHud.Build(ui, rig);
        FrameTimeOverlay(canvas, bar, manager);
        return canvas;
    }

    private static GameObject TopBar(GameObject ui, gameManager manager)
    {
        var bar = UiKit.Box("TopBar", ui, UiBox.TopCenter(0f, 12f, 2f * PlateWidth, 56f));
        var left = UiKit.Box("Mission", bar, UiBox.TopLeft(0f, 0f, PlateWidth - ReticleGap, 56f));
        UiKit.Paint(left, Plate, 12f).raycastTarget = false;
        var right = UiKit.Box("Tally", bar, UiBox.TopRight(0f, 0f, PlateWidth - ReticleGap, 56f));
        UiKit.Paint(right, Plate, 12f).raycastTarget = false;
        manager.levelNumberLabelText = UiKit.Label(left, "Species", "", UiBox.TopLeft(18f, 0f, 148f, 56f), 22, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        manager.levelNumberText = UiKit.Label(left, "Level", "#1", UiBox.TopLeft(170f, 0f, 60f, 56f), 22, UiTheme.Muted, TextAnchor.MiddleLeft, bold: true);
        manager.Timer = UiKit.Label(left, "Timer", "00:00:00", UiBox.TopRight(14f, 0f, 130f, 56f), 28, UiTheme.Ink, TextAnchor.MiddleRight, bold: true);
        // The captions' boxes hold them at the readable floor in an 800x600 window.
        UiKit.Label(right, "TargetsLabel", "TARGETS", UiBox.TopLeft(16f, 0f, 112f, 56f), 16, UiTheme.Muted, TextAnchor.MiddleLeft, bold: true);
        manager._Targets = UiKit.Label(right, "Targets", "0", UiBox.TopLeft(132f, 0f, 44f, 56f), 28, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        UiKit.Label(right, "ScoreLabel", "SCORE", UiBox.TopLeft(180f, 0f, 84f, 56f), 16, UiTheme.Muted, TextAnchor.MiddleLeft, bold: true);
        manager.gameScorer = UiKit.Label(right, "Score", "0", UiBox.TopRight(16f, 0f, 82f, 56f), 24, UiTheme.Accent, TextAnchor.MiddleRight, bold: true);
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

        var tap = UiKit.Box("FpsTrigger", bar, UiBox.TopLeft(170f, 0f, 60f, 56f));
        UiKit.Paint(tap, Color.clear);
        var trigger = tap.AddComponent<fpsTrigger>(t => t.Fpsmeter = overlay);
        tap.AddComponent<Button>().onClick.AddPersistentListener(trigger.OnClick);
    }

    private static void Health(GameObject ui, HuntPlayerRig rig)
    {
        var caption = UiKit.Label(ui, "HealthLabel", "HEALTH", UiBox.BottomLeft(26f, 46f, 260f, 36f), 14, UiTheme.Ink, TextAnchor.LowerLeft, bold: true);
        caption.outline = true;
        caption.raycastTarget = false;
        var bar = UiKit.Slider(ui, "HealthBar", UiBox.BottomLeft(24f, 24f, 260f, 18f), 0f, 1f, interactive: false, fill: UiTheme.Danger);
        bar.value = 1f;
        var fill = bar.fillRect!.gameObject.GetComponent<Image>()!;
        fill.fillAmount = 1f;
        rig.Player.GetComponent<Player_Die>()!.playerHEalthImage = fill;
        caption.gameObject.AddComponent<HealthReadout>(r =>
        {
            r.fill = fill;
            r.label = caption;
        });
        caption.gameObject.AddComponent<HurtFlash>(h => h.fill = fill);
    }

    /// <summary>The touch buttons, and the pause button that every device keeps.</summary>
    private static GameObject[] Buttons(GameObject ui, gameManager manager, HuntPlayerRig rig, UIController menu)
    {
        // The start of the road to a kill; next: gameManager.ShootButton.
        var fire = Round(ui, "FireButton", "FIRE", UiBox.BottomRight(40f, 40f, 120f, 120f), UiTheme.Accent).Bind(manager.ShootButton);
        var scope = Round(ui, "ScopeButton", "SCOPE", UiBox.BottomRight(176f, 60f, 84f, 84f), UiTheme.Ink);
        scope.gameObject.AddComponent<VirtualButtonControl>(b => b.buttonName = "Fire2");
        var reload = Round(ui, "ReloadButton", "R", UiBox.BottomRight(64f, 176f, 64f, 64f), UiTheme.Ink).Bind(rig.Player.GetComponent<GunHanddle>()!.Reload);
        MissionPanels.PauseButton(ui, menu, UiBox.TopRight(24f, 12f, 60f, 56f));
        return [fire.gameObject, scope.gameObject, reload.gameObject];
    }

    /// <summary>
    /// The rounds ready and what backs them, left of the rifle and clear of the touch buttons and
    /// the zoom slider. The spare line has room for two lines: the refill offer's state takes both.
    /// </summary>
    private static void Ammo(GameObject ui, gameManager manager)
    {
        var box = UiKit.Box("Ammo", ui, UiBox.BottomRight(264f, 28f, 240f, AmmoHeight));
        UiKit.Paint(box, Plate, 12f).raycastTarget = false;
        UiKit.Label(box, "RoundsLabel", "ROUNDS", UiBox.TopLeft(16f, 8f, 110f, 24f), 15, UiTheme.Muted, TextAnchor.MiddleLeft, bold: true);
        var rounds = UiKit.Label(box, "Rounds", "", UiBox.TopRight(16f, 2f, 90f, 38f), 30, UiTheme.Ink, TextAnchor.MiddleRight, bold: true);
        var spare = UiKit.Label(box, "Spare", "", UiBox.TopLeft(16f, 42f, 212f, 52f), 13, UiTheme.Muted, TextAnchor.UpperLeft, bold: true);
        box.AddComponent<AmmoReadout>(a =>
        {
            a.manager = manager;
            a.rounds = rounds;
            a.spare = spare;
        });
    }

    /// <summary>
    /// How far right of the reticle's upright the award and the shot report start, in layout units:
    /// they sit in the view's lower right quarter, clear of the reticle's lines, the numbers beside
    /// its upright (which keep their size on a small window while the HUD shrinks) and the hit mark.
    /// </summary>
    public const float ClearOfReticle = 48f;

    /// <summary>The hit mark at the reticle and the award line beside it, clear of the reticle's lines, over the scope.</summary>
    private static void Feedback(GameObject ui, gameManager manager)
    {
        var mark = UiKit.Box("HitMarker", ui, UiBox.Center(0f, 0f, 44f, 44f));
        var image = mark.AddComponent<Image>(i =>
        {
            i.texture = Reticles.HitMarker;
            i.raycastTarget = false;
        });
        mark.AddComponent<HitMarker>(h =>
        {
            h.mark = image;
            h.hunt = manager.hunt;
        });
        var backing = UiKit.Paint(LeftPinned(UiKit.Box("AwardBacking", ui, UiBox.Center(ClearOfReticle, 56f, 420f, 44f))), new Color(0f, 0f, 0f, 0.6f), 10f);
        backing.raycastTarget = false;
        // Inset by half the margin the backing keeps round the line.
        var award = UiKit.Label(ui, "Award", "", UiBox.Center(ClearOfReticle + 15f, 56f, 405f, 44f), 30, UiTheme.Accent, TextAnchor.MiddleLeft, bold: true);
        LeftPinned(award.gameObject);
        award.outline = true;
        award.raycastTarget = false;
        ui.AddComponent<AwardPopup>(a =>
        {
            a.manager = manager;
            a.hunt = manager.hunt;
            a.label = award;
            a.backing = backing;
        });
    }

    /// <summary>Why a pull of the trigger did not fire, on a plate over the reticle, clear of the award and report under it.</summary>
    private static void NotReady(GameObject ui, gameManager manager)
    {
        var plate = HudPlate.Build(ui, "NotReady", UiBox.Center(0f, -76f, 320f, 38f), 0.7f);
        var label = UiKit.Label(plate, "Line", "", UiBox.Center(0f, 0f, 300f, 38f), UiTheme.BodySize, UiTheme.Accent, TextAnchor.MiddleCenter, bold: true);
        label.raycastTarget = false;
        HudPlate.Attach<NotReadyCue>(ui, plate, c =>
        {
            c.manager = manager;
            c.plate = plate;
            c.label = label;
        });
    }

    /// <summary>The markers over the targets and the arrow at the edge towards them, in the HUD's accent.</summary>
    private static void Markers(GameObject ui, HuntPlayerRig rig) => ui.AddComponent<TargetMarkers>(t =>
    {
        t.view = rig.View;
        t.gunHandle = rig.Player.GetComponent<GunHanddle>();
        t.marker = TargetSigns.Marker;
        t.arrows = TargetSigns.Arrows;
        t.tint = UiTheme.Accent;
    });

    /// <summary>The two hints, each shown until the player has done it once.</summary>
    private static void Hints(GameObject canvas, gameManager manager, HuntPlayerRig rig)
    {
        var input = rig.Input;
        canvas.AddComponent<HintUntilDone>(h =>
        {
            h.hint = input.CrossHair;
            h.prefKey = PrefKeys.ScopeHintDone;
            h.done = () => input.isZoom;
        });
        canvas.AddComponent<HintUntilDone>(h =>
        {
            h.hint = input.Scope;
            h.prefKey = PrefKeys.ZoomHintDone;
            h.done = () => manager.gun is { Zooming: true, IndexZoom: > 0 };
        });
    }

    private static Slider Zoom(GameObject ui, gameManager manager, HuntPlayerRig rig)
    {
        var zoom = UiKit.Slider(ui, "ZoomSlider", UiBox.BottomCenter(0f, 40f, 270f, 36f), 0f, ZoomLevels(rig) - 1, interactive: true);
        zoom.wholeNumbers = true;
        zoom.gameObject.SetActive(false);
        manager.ZoomSlider = zoom;
        rig.Input.ZoomSlider = zoom;
        var scope = Hint(ui, "Scope", static pad => pad ? "SCOPE  ·  shoulder buttons to zoom" : "SCOPE  ·  wheel or slider to zoom", HintBottom);
        scope.SetActive(false);
        rig.Input.Scope = scope;
        rig.Input.CrossHair = Hint(ui, "CrossHair", ScopeHint, HintBottom);
        return zoom;
    }

    /// <summary>The scope hint names the control bound to the scope: "Right click to scope" for the mouse's default.</summary>
    private static string ScopeHint(bool pad)
    {
        var control = PlayerBindings.Binding(PlayerAction.Scope, pad);
        return (control == InputBinding.Mouse(1) ? "Right click" : control.DisplayName) + " to scope";
    }

    /// <summary>A hint on a dark pill above the bottom edge, readable over grass and sky alike, worded for the mouse or the pad.</summary>
    private static GameObject Hint(GameObject ui, string name, Func<bool, string> wording, float bottom)
    {
        var pill = UiKit.Box(name, ui, UiBox.BottomCenter(0f, bottom, 400f, 38f));
        UiKit.Paint(pill, Plate, 19f).raycastTarget = false;
        var label = UiKit.Label(pill, "Text", wording(false), UiBox.Center(0f, 0f, 380f, 38f), 19, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        label.raycastTarget = false;
        pill.AddComponent<DeviceHint>(h =>
        {
            h.label = label;
            h.wording = wording;
        });
        return pill;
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

    /// <summary>Pins a box placed by its centre's offset at its left edge instead, so it grows rightwards from there; returns the box.</summary>
    public static GameObject LeftPinned(GameObject box)
    {
        box.GetComponent<RectTransform>()!.pivot = new System.Numerics.Vector2(0f, 0.5f);
        return box;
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
