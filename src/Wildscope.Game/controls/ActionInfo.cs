using Wildscope.Engine;

namespace Wildscope.Controls;

/// <summary>
/// One row of the action table: what the player reads, the default control on the keyboard and
/// mouse and on the pad, whether the pad's control is fixed, a second key that works while no
/// action takes it (the arrows for walking), and what else always works (Alt+Enter for full screen,
/// the left stick for walking).
/// </summary>
public sealed record ActionInfo(
    PlayerAction Action,
    string Label,
    InputBinding Key,
    InputBinding Pad,
    bool PadFixed = false,
    InputBinding Alternate = default,
    string Also = "",
    string PadNote = "")
{
    /// <summary>The default on one side: the pad's when pad is true.</summary>
    public InputBinding Default(bool pad) => pad ? Pad : Key;
}
