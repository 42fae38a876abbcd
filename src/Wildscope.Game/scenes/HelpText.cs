namespace Wildscope.Scenes;

/// <summary>What the help panel tells a new hunter: the controls and the rules of a mission.</summary>
public static class HelpText
{
    public const string Controls =
        "Mouse: look around and aim\n" +
        "Left button: fire\n" +
        "Right button: scope in and out\n" +
        "Zoom slider: the scope's magnification\n" +
        "W A S D: walk;  Left Shift: run;  Space: jump\n" +
        "R: reload;  Q: next rifle\n" +
        "Z X C V: adjust the scope's aim point\n" +
        "Escape: pause the hunt, or go back a screen in the menu";

    public const string Rules =
        "Each mission names a number of animals to take before the clock runs out.\n" +
        "Your first shot startles the herd. After a moment they run for the escape route: if one gets away, the mission is lost.\n" +
        "Predators hunt back. Keep an eye on them.\n" +
        "Every kill pays score and cash; a head shot pays more.\n" +
        "Out of bullets? A refill costs 1000 cash.\n" +
        "A won mission adds 0.2 experience and opens the next mission of that species. Each whole point of experience opens another species.\n" +
        "Spend your cash on better rifles in the gun store, or watch a video there for 1000 more.";
}
