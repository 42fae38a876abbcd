using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Shared;

namespace Wildscope.Scenes;

/// <summary>Builds the controls panel, the same one over the menu's settings and over the hunt's pause.</summary>
public static class ControlsPanelBuilder
{
    private const float BindingRowTop = 92f;
    // The rows close up as actions are added, so the last stays on the card.
    private static float BindingRowPitch => MathF.Min(29f, 572f / ActionTable.All.Count);

    /// <summary>
    /// The controls panel, hidden, over the card it covers while open: the action table on the
    /// left, the look, hold or toggle and accessibility on the right. The click is the scene's button sound.
    /// </summary>
    public static ControlsPanel Build(GameObject canvas, GameObject covered, Action click)
    {
        var root = UiKit.Blocker("ControlsPanel", canvas, UiTheme.Dim);
        var panel = root.AddComponent<ControlsPanel>(p =>
        {
            p.covered = covered;
            p.click = click;
        });
        root.AddComponent<BackPanel>(b => b.onBack = panel.Back);
        var card = UiKit.Card("Card", root, UiBox.Center(0f, 0f, 1220f, 690f));
        UiKit.Label(card, "Title", "CONTROLS AND ACCESSIBILITY", UiBox.TopCenter(0f, 16f, 1000f, 40f), UiTheme.HeadingSize, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        // The columns are wide enough for their longest heading and binding at the readable floor in an 800x600 window.
        UiKit.Label(card, "ActionHeading", "ACTION", UiBox.TopLeft(40f, 64f, 190f, 26f), UiTheme.SmallSize, UiTheme.Muted, bold: true);
        UiKit.Label(card, "KeyHeading", "MOUSE AND KEYS", UiBox.TopLeft(236f, 64f, 240f, 26f), UiTheme.SmallSize, UiTheme.Muted, bold: true);
        UiKit.Label(card, "PadHeading", "GAMEPAD", UiBox.TopLeft(484f, 64f, 220f, 26f), UiTheme.SmallSize, UiTheme.Muted, bold: true);
        foreach (var row in ActionTable.All)
        {
            var y = BindingRowTop + (int)row.Action * BindingRowPitch;
            UiKit.Label(card, "Action." + row.Action, row.Label, UiBox.TopLeft(40f, y, 190f, BindingRowPitch - 2f), UiTheme.SmallSize, UiTheme.Ink, TextAnchor.MiddleLeft);
            panel.keyLabels[(int)row.Action] = BindingButton(card, panel, row.Action, pad: false, UiBox.TopLeft(236f, y, 240f, BindingRowPitch - 2f));
            panel.padLabels[(int)row.Action] = BindingButton(card, panel, row.Action, pad: true, UiBox.TopLeft(484f, y, 220f, BindingRowPitch - 2f));
        }

        // The look speeds one under another, each heading as wide as the column.
        const float x = 730f;
        const float width = 450f;
        const float pitch = 62f;
        LookSlider(card, "Sensitivity", "MOUSE SENSITIVITY", "MouseSensitivitySlider", x, 64f, width, GameSettings.MouseSensitivity, SliderReadout.MouseSensitivity);
        LookSlider(card, "ZoomedSensitivity", "ZOOMED SENSITIVITY", "ZoomedSensitivitySlider", x, 64f + pitch, width, GameSettings.ZoomedSensitivity, SliderReadout.Times);
        LookSlider(card, "PadLook", "GAMEPAD LOOK SPEED", "PadLookSpeedSlider", x, 64f + 2 * pitch, width, AccessSettings.PadLookSpeed, SliderReadout.Times);
        SettingWidget.Bind(UiKit.Toggle(card, "ScopeHoldToggle", "Scope up only while held", UiBox.TopLeft(x, 256f, width, 40f)), AccessSettings.ScopeHold);
        SettingWidget.Bind(UiKit.Toggle(card, "RunToggleToggle", "A press starts and stops running", UiBox.TopLeft(x, 300f, width, 40f)), AccessSettings.RunToggle);
        UiKit.Label(card, "TextSizeLabel", "TEXT SIZE", UiBox.TopLeft(x, 350f, width, 26f), UiTheme.SmallSize, UiTheme.Muted, bold: true);
        for (var i = 0; i < AccessSettings.TextSizes.Length; i++)
        {
            TextSizeButton(card, AccessSettings.TextSizes[i], UiBox.TopLeft(x + i * 154f, 378f, 142f, 40f), click);
        }
        SettingWidget.Bind(UiKit.Toggle(card, "CaptionsToggle", "Captions for sounds", UiBox.TopLeft(x, 428f, width, 40f)), AccessSettings.Captions);
        UiKit.Label(card, "Note", "Click a control, then press the new key or button. The pad's Start always pauses.", UiBox.TopLeft(x, 476f, width, 60f), UiTheme.SmallSize, UiTheme.Muted);
        UiKit.Button(card, "ResetControls", "Reset to defaults", UiBox.BottomLeft(x, 30f, 230f, 54f), ButtonStyle.Ghost, UiTheme.SmallSize)
            .Bind(panel.ResetToDefaults);
        UiKit.Button(card, "ControlsOK", "OK", UiBox.BottomRight(40f, 30f, 200f, 54f), ButtonStyle.Primary).Bind(panel.Close);

        panel.listenOverlay = UiKit.Hidden(Prompt(root, "ListenPrompt", out panel.listenText));
        panel.swapOverlay = UiKit.Hidden(Prompt(root, "SwapPrompt", out panel.swapText));
        UiKit.Button(panel.swapOverlay.transform.GetChild(0).gameObject, "SwapConfirm", "Swap", UiBox.BottomCenter(-90f, 22f, 160f, 50f), ButtonStyle.Primary)
            .Bind(panel.ConfirmSwap);
        UiKit.Button(panel.swapOverlay.transform.GetChild(0).gameObject, "SwapCancel", "Cancel", UiBox.BottomCenter(90f, 22f, 160f, 50f), ButtonStyle.Secondary)
            .Bind(panel.CancelSwap);
        UiKit.Hidden(root);
        return panel;
    }

    /// <summary>A look speed's heading with its value at the right above its slider, a column wide; the slider is named sliderName and edits the setting.</summary>
    private static void LookSlider(GameObject card, string name, string heading, string sliderName, float x, float y, float width, FloatSetting setting, Func<float, string> format)
    {
        UiKit.Label(card, name + "Label", heading, UiBox.TopLeft(x, y, width - 80f, 26f), UiTheme.SmallSize, UiTheme.Muted, bold: true);
        var value = UiKit.Label(card, name + "Value", "", UiBox.TopLeft(x + width - 80f, y, 80f, 26f), UiTheme.SmallSize, UiTheme.Ink, TextAnchor.UpperRight, bold: true);
        var slider = UiKit.Slider(card, sliderName, UiBox.TopLeft(x, y + 26f, width, 30f), setting.Min, setting.Max, interactive: true);
        SliderReadout.Attach(SettingWidget.Bind(slider, setting), value, format);
    }

    /// <summary>A button that picks one text size and shows whether it is the chosen one, by a dot as well as by its colour.</summary>
    private static void TextSizeButton(GameObject card, int size, UiBox box, Action click)
    {
        var button = UiKit.Button(card, "TextSize" + size, $"{size} %", box, ButtonStyle.Secondary, UiTheme.SmallSize);
        var fill = button.GetComponent<Image>()!;
        var label = button.GetComponentInChildren<Text>()!;
        button.onClick.AddListener(click);
        SettingWidget.Bind(button, AccessSettings.TextSize, [size], percent =>
        {
            var chosen = percent == size;
            (fill.color, label.color) = UiTheme.Colors(chosen ? ButtonStyle.Primary : ButtonStyle.Secondary);
            label.text = chosen ? $"• {size} %" : $"{size} %";
        });
    }

    /// <summary>A binding's button, named "Bind.Key.Reload" or "Bind.Pad.Reload"; a fixed control is shown but takes no click.</summary>
    private static Text BindingButton(GameObject card, ControlsPanel panel, PlayerAction action, bool pad, UiBox box)
    {
        var which = (pad ? "Pad." : "Key.") + action;
        var fixedControl = !PlayerBindings.CanRebind(action, pad);
        var button = UiKit.Button(card, "Bind." + which, "", box, fixedControl ? ButtonStyle.Ghost : ButtonStyle.Secondary, UiTheme.SmallSize);
        if (fixedControl)
        {
            button.interactable = false;
        }
        else
        {
            button.Bind(panel.Listen, which);
        }
        return button.GetComponentInChildren<Text>()!;
    }

    /// <summary>A prompt card over the whole panel, which takes every click while it is up.</summary>
    private static GameObject Prompt(GameObject root, string name, out Text? message)
    {
        var overlay = UiKit.Blocker(name, root, UiTheme.Dim);
        var card = UiKit.Card("Card", overlay, UiBox.Center(0f, 0f, 560f, 200f));
        // Starts empty; the out parameter puts the label straight into the panel's field, so the
        // text can be set when the prompt opens.
        message = UiKit.Label(card, "Message", "", UiBox.TopCenter(0f, 24f, 500f, 80f), UiTheme.BodySize, UiTheme.Ink, TextAnchor.MiddleCenter);
        return overlay;
    }
}
