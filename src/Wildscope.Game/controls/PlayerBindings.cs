using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Controls;

/// <summary>
/// The player's bindings: one keyboard-or-mouse control and one pad control per action, read from
/// the store when a run starts and written per action when the player changes one. A stored value
/// that names no control, or a control an earlier action already has, falls back to the default
/// with one log line. The engine's named buttons and key axes are bound from here, so every read
/// of "Jump", "Fire1", "Fire2" and the walking axes follows the player's choice.
/// </summary>
public static class PlayerBindings
{
    private static readonly InputBinding[] KeyControls = new InputBinding[ActionTable.All.Count];
    private static readonly InputBinding[] PadControls = new InputBinding[ActionTable.All.Count];

    // The defaults until a run reads the store.
    static PlayerBindings()
    {
        foreach (var row in ActionTable.All)
        {
            KeyControls[(int)row.Action] = row.Key;
            PadControls[(int)row.Action] = row.Pad;
        }
    }

    /// <summary>The control bound to an action on the keyboard and mouse, or on the pad.</summary>
    public static InputBinding Binding(PlayerAction action, bool pad) => Side(pad)[(int)action];

    /// <summary>Reads every binding from the store (defaults where none is kept) and applies them.</summary>
    public static void Load()
    {
        foreach (var pad in (bool[])[false, true])
        {
            var side = Side(pad);
            Array.Fill(side, InputBinding.None);
            foreach (var row in ActionTable.All)
            {
                side[(int)row.Action] = Resolve(row, pad);
            }
        }
        Apply();
    }

    /// <summary>The action other than this one that a control is bound to, if any.</summary>
    public static PlayerAction? UserOf(InputBinding control, PlayerAction except)
    {
        if (control == InputBinding.None)
        {
            return null;
        }
        var side = Side(control.IsPad);
        for (var i = 0; i < side.Length; i++)
        {
            if (i != (int)except && side[i] == control)
            {
                return (PlayerAction)i;
            }
        }
        return null;
    }

    /// <summary>True when the player may bind this action's control on that side (the pad's pause is always Start).</summary>
    public static bool CanRebind(PlayerAction action, bool pad) => !(pad && ActionTable.Of(action).PadFixed);

    /// <summary>True for controls no action may take: the pad's Start and Back, which always pause and go back.</summary>
    public static bool IsReserved(InputBinding control) =>
        control == InputBinding.Pad(PadButton.Start) || control == InputBinding.Pad(PadButton.Back);

    /// <summary>
    /// Binds a control to an action and stores it. An action that had the control takes this
    /// action's old one in exchange (the panel asks first); returns that action, if any.
    /// </summary>
    public static PlayerAction? Bind(PlayerAction action, InputBinding control)
    {
        var pad = control.IsPad;
        if (!CanRebind(action, pad) || IsReserved(control))
        {
            return null;
        }
        var side = Side(pad);
        var other = UserOf(control, action);
        if (other is { } swapped)
        {
            side[(int)swapped] = side[(int)action];
            Store(swapped, pad);
        }
        side[(int)action] = control;
        Store(action, pad);
        Apply();
        return other;
    }

    /// <summary>Every action back to its default controls; the stored bindings are written as the defaults.</summary>
    public static void ResetToDefaults()
    {
        foreach (var row in ActionTable.All)
        {
            foreach (var pad in (bool[])[false, true])
            {
                Side(pad)[(int)row.Action] = row.Default(pad);
                Store(row.Action, pad);
            }
        }
        Apply();
    }

    /// <summary>True while a control of the action is held.</summary>
    public static bool Held(PlayerAction action) => Held(action, previous: false);

    /// <summary>True in the frame a control of the action went down (every wheel notch counts).</summary>
    public static bool Down(PlayerAction action) => Edge(action, KeyControls) || Edge(action, PadControls);

    /// <summary>
    /// True in the frame the player asked to pause and no open panel took the press: the bound key,
    /// or the pad's Start, which always pauses. Escape is also the back key, and Start reaches the
    /// game as Escape, so both go through <see cref="BackKey"/> (an open panel, or an ad, takes them first).
    /// </summary>
    public static bool PauseDown()
    {
        if (BackKey.pressed && (Binding(PlayerAction.Pause, pad: false) == InputBinding.Key(KeyCode.Escape) || InputSystem.Current.state.padButtons[(int)PadButton.Start]))
        {
            return true;
        }
        return Binding(PlayerAction.Pause, pad: false) != InputBinding.Key(KeyCode.Escape) && Down(PlayerAction.Pause) && BackKey.top == null;
    }

    /// <summary>True in the frame the last control of the action was let go.</summary>
    public static bool Up(PlayerAction action) => !Held(action, previous: false) && Held(action, previous: true);

    private static bool Held(PlayerAction action, bool previous)
    {
        var input = InputSystem.Current;
        return input.Held(KeyControls[(int)action], previous) || input.Held(PadControls[(int)action], previous);
    }

    private static bool Edge(PlayerAction action, InputBinding[] side)
    {
        var control = side[(int)action];
        var input = InputSystem.Current;
        return input.Held(control, previous: false) && (control.IsWheel || !input.Held(control, previous: true));
    }

    private static InputBinding[] Side(bool pad) => pad ? PadControls : KeyControls;

    private static string PrefKey(PlayerAction action, bool pad) =>
        pad ? PrefKeys.PadBinding(action.ToString()) : PrefKeys.KeyBinding(action.ToString());

    private static void Store(PlayerAction action, bool pad) => Prefs.SetString(PrefKey(action, pad), Binding(action, pad).ToString());

    private static InputBinding Resolve(ActionInfo row, bool pad)
    {
        var fallback = row.Default(pad);
        var key = PrefKey(row.Action, pad);
        if (!CanRebind(row.Action, pad) || !Prefs.HasKey(key))
        {
            return Free(fallback, row, key);
        }
        var text = Prefs.GetString(key);
        if (!InputBinding.TryParse(text, out var stored) || (stored.IsPad != pad && stored != InputBinding.None) || IsReserved(stored))
        {
            Log.Warning($"Binding {key} \"{text}\" names no control here; {row.Label} uses {fallback.DisplayName}");
            return Free(fallback, row, key);
        }
        if (UserOf(stored, row.Action) is { } earlier)
        {
            Log.Warning($"Binding {key} \"{text}\" is already {ActionTable.Of(earlier).Label}'s; {row.Label} uses {fallback.DisplayName}");
            return Free(fallback, row, key);
        }
        return stored;
    }

    /// <summary>The default, unless an earlier action holds it: then the action is left unbound.</summary>
    private static InputBinding Free(InputBinding fallback, ActionInfo row, string key)
    {
        if (UserOf(fallback, row.Action) is not { } earlier)
        {
            return fallback;
        }
        Log.Warning($"Binding {key}: the default {fallback.DisplayName} is {ActionTable.Of(earlier).Label}'s; {row.Label} is left unbound");
        return InputBinding.None;
    }

    private static void Apply()
    {
        ButtonBindings.Bind("Jump", Pair(PlayerAction.Jump));
        ButtonBindings.Bind("Fire1", Pair(PlayerAction.Fire));
        ButtonBindings.Bind("Fire2", Pair(PlayerAction.Scope));
        Walk("Vertical", 1, PlayerAction.MoveForward);
        Walk("Vertical", -1, PlayerAction.MoveBack);
        Walk("Horizontal", 1, PlayerAction.MoveRight);
        Walk("Horizontal", -1, PlayerAction.MoveLeft);
    }

    private static InputBinding[] Pair(PlayerAction action) => [KeyControls[(int)action], PadControls[(int)action]];

    /// <summary>A walking half: its bound key, and its arrow while no action has taken that arrow.</summary>
    private static void Walk(string axis, int sign, PlayerAction action)
    {
        var arrow = ActionTable.Of(action).Alternate;
        ButtonBindings.BindAxis(axis, sign, UserOf(arrow, action) == null ? [KeyControls[(int)action], arrow] : [KeyControls[(int)action]]);
    }
}
