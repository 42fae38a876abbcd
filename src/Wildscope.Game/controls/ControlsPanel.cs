using Wildscope.Engine;
using Wildscope.Frontend;

namespace Wildscope.Controls;

/// <summary>
/// The controls panel over the menu's settings or the hunt's pause: every action with its keyboard-and-mouse and pad control,
/// each rebound by clicking it and pressing the new control (Escape cancels). A control another
/// action has is named, and the two are swapped only when the player confirms. Beside the table:
/// the look speeds (unscoped, through the scope, on the pad) with their values, hold or toggle for scope and run, the text size and the captions.
/// </summary>
public sealed class ControlsPanel : Behaviour
{
    /// <summary>The label of each binding button, keyboard side then pad side, in table order.</summary>
    public Text?[] keyLabels = new Text?[ActionTable.All.Count];
    public Text?[] padLabels = new Text?[ActionTable.All.Count];
    public GameObject? listenOverlay;
    public Text? listenText;
    public GameObject? swapOverlay;
    public Text? swapText;
    public Button?[] textSizeButtons = new Button?[AccessSettings.TextSizes.Length];

    /// <summary>The card this panel opens over, hidden while it is open so its text does not show through.</summary>
    public GameObject? covered;

    /// <summary>The scene's button sound.</summary>
    public Action? click;

    private PlayerAction? _listening;
    private bool _listeningPad;
    private bool _armed;
    private InputBinding _pending;

    /// <summary>True while the panel waits for the new control.</summary>
    public bool IsListening => _listening != null;

    /// <summary>Opens the panel; its sliders and toggles show their settings' stored values as it comes into view.</summary>
    public void Open()
    {
        gameObject.SetActive(true);
        covered?.SetActive(false);
        Click();
        EndListening();
        Refresh();
    }

    public void Close()
    {
        Click();
        EndListening();
        gameObject.SetActive(false);
        covered?.SetActive(true);
    }

    /// <summary>Waits for the new control of an action: "Key.Reload" for the keyboard and mouse, "Pad.Reload" for the pad.</summary>
    public void Listen(string which)
    {
        var dot = which.IndexOf('.');
        if (dot < 0 || !Enum.TryParse<PlayerAction>(which[(dot + 1)..], out var action) || !Enum.IsDefined(action))
        {
            return;
        }
        var pad = which[..dot] == "Pad";
        if (!PlayerBindings.CanRebind(action, pad))
        {
            return;
        }
        Click();
        _listening = action;
        _listeningPad = pad;
        _armed = false;
        listenOverlay?.SetActive(true);
        if (listenText != null)
        {
            listenText.text = $"Press the new {(pad ? "pad button" : "key or mouse button")} for {ActionTable.Of(action).Label}.\nEscape cancels.";
        }
    }

    /// <summary>The back key: cancels listening or the swap question, else closes the panel.</summary>
    public void Back()
    {
        if (IsListening)
        {
            EndListening();
            Refresh();
            return;
        }
        Close();
    }

    /// <summary>Swaps the pending control with the action that had it.</summary>
    public void ConfirmSwap()
    {
        if (_listening is { } action)
        {
            PlayerBindings.Bind(action, _pending);
        }
        EndListening();
        Refresh();
    }

    public void CancelSwap()
    {
        EndListening();
        Refresh();
    }

    public void ResetToDefaults()
    {
        Click();
        PlayerBindings.ResetToDefaults();
        Refresh();
    }

    public void SetTextSize(int percent)
    {
        Click();
        AccessSettings.textSize = percent;
        Refresh();
    }

    protected override void Update()
    {
        if (_listening is not { } action || swapOverlay is { activeSelf: true })
        {
            return;
        }
        // The click that started listening is no answer: wait until every mouse button is up.
        if (!_armed)
        {
            _armed = !Input.GetMouseButton(0) && !Input.GetMouseButton(1) && !Input.GetMouseButton(2);
            return;
        }
        // Escape is the back key: the panel's back step (Back) cancels, whichever behaviour runs first.
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            return;
        }
        if (ControlCapture.Pressed(_listeningPad) is not { } control || PlayerBindings.IsReserved(control))
        {
            return;
        }
        if (PlayerBindings.UserOf(control, action) is { } other)
        {
            _pending = control;
            listenOverlay?.SetActive(false);
            swapOverlay?.SetActive(true);
            if (swapText != null)
            {
                swapText.text = $"{control.DisplayName} is already {ActionTable.Of(other).Label}.\nSwap: {ActionTable.Of(other).Label} takes {PlayerBindings.Binding(action, _listeningPad).DisplayName}.";
            }
            return;
        }
        PlayerBindings.Bind(action, control);
        EndListening();
        Refresh();
    }

    private void EndListening()
    {
        _listening = null;
        listenOverlay?.SetActive(false);
        swapOverlay?.SetActive(false);
    }

    private void Refresh()
    {
        foreach (var row in ActionTable.All)
        {
            var i = (int)row.Action;
            keyLabels[i]?.text = PlayerBindings.Binding(row.Action, pad: false).DisplayName;
            padLabels[i]?.text = row.PadNote.Length > 0 ? row.PadNote : PlayerBindings.Binding(row.Action, pad: true).DisplayName;
        }
        for (var i = 0; i < textSizeButtons.Length; i++)
        {
            if (textSizeButtons[i] is not { } button)
            {
                continue;
            }
            var size = AccessSettings.TextSizes[i];
            var chosen = size == AccessSettings.textSize;
            UiKit.Restyle(button, chosen ? ButtonStyle.Primary : ButtonStyle.Secondary);
            // The chosen size is marked by a dot as well as by its colour.
            button.GetComponentInChildren<Text>()?.text = chosen ? $"• {size} %" : $"{size} %";
        }
    }

    private void Click() => click?.Invoke();
}
