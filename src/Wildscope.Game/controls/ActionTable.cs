/*
 * Holds one row of defaults for each listed game action and turns those rows into a Markdown
 * table. Rows are found by position: the lookup uses an action's numeric value as its index, so
 * the order of the list is part of its contract. The Markdown builder walks the same list in the
 * same order and sets a few fixed rows, which belong to no action, before and after it. The rows
 * are built once, when the class is initialised, and hold defaults only.
 */
using Wildscope.Engine;

namespace Wildscope.Controls;

/// <summary>
/// The one table of the game's actions and their default controls. The controls panel lists it,
/// <see cref="PlayerBindings"/> binds the input from it, and the README's controls table is written from
/// it (<see cref="Markdown"/>).
/// </summary>
public static class ActionTable
{
    /// <summary>
    /// Each row's position must equal the numeric value of its PlayerAction, because Of indexes by
    /// that value. Fire is the seventh row, for example, so it is found only if its value is 6.
    /// Insert, remove or reorder rows here and in the enum together, or lookups return another
    /// action's row.
    /// </summary>
    public static readonly IReadOnlyList<ActionInfo> All =
    [
        new(PlayerAction.MoveForward, "Walk forward", InputBinding.Key(KeyCode.W), InputBinding.None, PadFixed: true, Alternate: InputBinding.Key(KeyCode.UpArrow), PadNote: "left stick"),
        new(PlayerAction.MoveBack, "Walk back", InputBinding.Key(KeyCode.S), InputBinding.None, PadFixed: true, Alternate: InputBinding.Key(KeyCode.DownArrow), PadNote: "left stick"),
        new(PlayerAction.MoveLeft, "Step left", InputBinding.Key(KeyCode.A), InputBinding.None, PadFixed: true, Alternate: InputBinding.Key(KeyCode.LeftArrow), PadNote: "left stick"),
        new(PlayerAction.MoveRight, "Step right", InputBinding.Key(KeyCode.D), InputBinding.None, PadFixed: true, Alternate: InputBinding.Key(KeyCode.RightArrow), PadNote: "left stick"),
        new(PlayerAction.Run, "Run", InputBinding.Key(KeyCode.LeftShift), InputBinding.Pad(PadButton.LeftStick)),
        new(PlayerAction.Jump, "Jump", InputBinding.Key(KeyCode.Space), InputBinding.Pad(PadButton.South)),
        new(PlayerAction.Fire, "Fire", InputBinding.Mouse(0), InputBinding.RightTrigger),
        new(PlayerAction.Scope, "Scope in and out", InputBinding.Mouse(1), InputBinding.LeftTrigger),
        new(PlayerAction.ZoomIn, "Zoom in", InputBinding.WheelUp, InputBinding.Pad(PadButton.RightShoulder)),
        new(PlayerAction.ZoomOut, "Zoom out", InputBinding.WheelDown, InputBinding.Pad(PadButton.LeftShoulder)),
        new(PlayerAction.Reload, "Reload", InputBinding.Key(KeyCode.R), InputBinding.Pad(PadButton.West)),
        new(PlayerAction.NextRifle, "Next rifle", InputBinding.Key(KeyCode.Q), InputBinding.Pad(PadButton.North)),
        new(PlayerAction.AimPointDown, "Aim point down", InputBinding.Key(KeyCode.Z), InputBinding.Pad(PadButton.DPadDown)),
        new(PlayerAction.AimPointUp, "Aim point up", InputBinding.Key(KeyCode.X), InputBinding.Pad(PadButton.DPadUp)),
        new(PlayerAction.AimPointLeft, "Aim point left", InputBinding.Key(KeyCode.C), InputBinding.Pad(PadButton.DPadLeft)),
        new(PlayerAction.AimPointRight, "Aim point right", InputBinding.Key(KeyCode.V), InputBinding.Pad(PadButton.DPadRight)),
        new(PlayerAction.HoldBreath, "Hold breath", InputBinding.Key(KeyCode.LeftControl), InputBinding.Pad(PadButton.RightStick)),
        new(PlayerAction.Rangefinder, "Rangefinder", InputBinding.Key(KeyCode.F), InputBinding.None),
        new(PlayerAction.ZeroDistance, "Zero distance", InputBinding.Key(KeyCode.B), InputBinding.None),
        new(PlayerAction.Pause, "Pause the hunt", InputBinding.Key(KeyCode.Escape), InputBinding.None, PadFixed: true, PadNote: "Start (always)"),
        new(PlayerAction.FullScreen, "Full screen", InputBinding.Key(KeyCode.F11), InputBinding.None, Also: "Alt+Enter"),
        new(PlayerAction.Screenshot, "Screenshot", InputBinding.Key(KeyCode.F12), InputBinding.None),
    ];

    /// <summary>Rows that are no binding: the look and the menus.</summary>
    private static readonly (string Label, string Keys, string Pad)[] FixedRows =
    [
        ("Look and aim", "move the mouse (held while aiming)", "right stick"),
        ("Back a screen in the menus", "Escape", "Start or Back"),
        ("Menus and panels", "point and click", "left stick moves the pointer, South (A) clicks"),
    ];

    /// <summary>
    /// Direct indexing, with no search and no check that the row's Action matches; a value beyond
    /// the last row throws.
    /// </summary>
    public static ActionInfo Of(PlayerAction action) => All[(int)action];

    /// <summary>The controls table of the README, with the default of every action.</summary>
    public static string Markdown()
    {
        var lines = new List<string> { "| Action | Mouse and keyboard | Gamepad |", "|---|---|---|" };
        // Only the look row goes above the actions; the Skip(1) after the loop adds the rest, so
        // each fixed row appears once.
        lines.AddRange(FixedRows.Take(1).Select(r => $"| {r.Label} | {r.Keys} | {r.Pad} |"));
        foreach (var row in All)
        {
            var keys = row.Key.DisplayName;
            // A row that omits Alternate holds default(InputBinding), so leaving out the "or" here
            // depends on that being equal to InputBinding.None.
            keys += row.Alternate != InputBinding.None ? " or " + row.Alternate.DisplayName : "";
            keys += row.Also.Length > 0 ? " or " + row.Also : "";
            // A note replaces the binding's name instead of adding to it: the walking rows have no
            // pad binding and show "left stick".
            var pad = row.PadNote.Length > 0 ? row.PadNote : row.Pad.DisplayName;
            lines.Add($"| {row.Label} | {keys} | {pad} |");
        }
        lines.AddRange(FixedRows.Skip(1).Select(r => $"| {r.Label} | {r.Keys} | {r.Pad} |"));
        // Joined with a bare line feed on every platform, and with none after the last row.
        return string.Join("\n", lines);
    }
}
