namespace Wildscope.Desktop;

/// <summary>
/// What the host tells the game about the window's focus. A minimised window counts as one without
/// the focus: some window managers leave the keyboard focus on a window they iconify, and a player
/// who minimises the game has left it just as one who clicks elsewhere. The bot plays on either way.
/// </summary>
internal static class WindowFocus
{
    public static bool Reported(bool botPlays, bool focused, bool minimised) => botPlays || (focused && !minimised);
}
