/*
 * Supplies the help panel's two texts. The controls text is put together on each call from the
 * player's current bindings, so a rebound key shows the next time it is asked for. The rules text
 * is a constant and reads nothing from the game.
 */
using Wildscope.Controls;
using Wildscope.Engine;

namespace Wildscope.Scenes;

/// <summary>What the help panel tells a new hunter: the controls and the rules of a mission.</summary>
public static class HelpText
{
    /// <summary>The controls as the player has bound them, read when the help panel opens.</summary>
    public static string Controls()
    {
        // Asks for the binding with pad false, so the lines name desktop inputs and not gamepad
        // buttons.
        static string Of(PlayerAction action) => PlayerBindings.Binding(action, pad: false).DisplayName;
        // Escape goes back in the menu whatever pause is bound to. When pause is Escape too, one
        // line covers both uses; otherwise pause is named by its own binding and Escape gets a
        // separate mention. The parentheses are needed because ?: binds more loosely than +.
        return
            "Mouse: look around and aim\n" +
            $"{Of(PlayerAction.Fire)}: fire\n" +
            $"{Of(PlayerAction.Scope)}: scope in and out\n" +
            $"{Of(PlayerAction.ZoomIn)} and {Of(PlayerAction.ZoomOut)}, or the zoom slider: the scope's magnification\n" +
            $"{Of(PlayerAction.MoveForward)} {Of(PlayerAction.MoveLeft)} {Of(PlayerAction.MoveBack)} {Of(PlayerAction.MoveRight)}: walk;  {Of(PlayerAction.Run)}: run;  {Of(PlayerAction.Jump)}: jump\n" +
            $"{Of(PlayerAction.Reload)}: reload;  {Of(PlayerAction.NextRifle)}: next rifle\n" +
            $"{Of(PlayerAction.AimPointDown)} {Of(PlayerAction.AimPointUp)} {Of(PlayerAction.AimPointLeft)} {Of(PlayerAction.AimPointRight)}: adjust the scope's aim point\n" +
            $"{Of(PlayerAction.HoldBreath)}: hold your breath to steady the scope;  {Of(PlayerAction.Rangefinder)}: range what the reticle is on\n" +
            (PlayerBindings.Binding(PlayerAction.Pause, pad: false) == InputBinding.Key(KeyCode.Escape)
                ? "Escape: pause the hunt, or go back a screen in the menu\n"
                : $"{Of(PlayerAction.Pause)}: pause the hunt;  Escape: go back a screen in the menu\n") +
            "Change any of them in Settings, Controls and accessibility.";
    }

    /// <summary>
    /// The amounts are typed in, so a changed price or reward must be changed here as well. At 0.2
    /// a win, five wins make the whole point that opens a species.
    /// </summary>
    public const string Rules =
        "Each mission names a number of animals to take before the clock runs out.\n" +
        "Your first shot startles the herd. After a moment they run for the escape route: if one gets away, the mission is lost.\n" +
        "Predators hunt back. Keep an eye on them.\n" +
        "Every kill pays score and cash; a head shot pays more.\n" +
        "Out of bullets? A refill costs 1000 cash.\n" +
        "A won mission adds 0.2 experience and opens the next mission of that species. Each whole point of experience opens another species.\n" +
        "Spend your cash on better rifles in the gun store, or watch a video there for 1000 more.";
}
