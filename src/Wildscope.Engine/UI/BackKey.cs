namespace Wildscope.Engine;

/// <summary>
/// The back key (Escape) takes one step back per press. The panel opened last among the open
/// <see cref="BackPanel"/>s takes the press and does its step (closing itself, or nothing at all for
/// a panel whose buttons must decide); only when no such panel is open does the screen's own back
/// step run (pausing the game, going back a menu screen), which asks for it through <see cref="pressed"/>.
/// The press is settled once per frame, on the first question, so the order in which behaviours
/// ask makes no difference.
/// </summary>
public static class BackKey
{
    private static readonly PerRun<List<BackPanel>> OpenPanelsState = new(static () => []);
    private static readonly PerRun<int> SettledFrameState = new(-1);
    private static readonly PerRun<bool> FreeState = new();

    private static List<BackPanel> OpenPanels => OpenPanelsState.Value;

    /// <summary>True in the frame the back key went down when no open panel took the press: the screen's own back step may run.</summary>
    public static bool pressed
    {
        get
        {
            Settle();
            return FreeState.Value;
        }
    }

    /// <summary>The panel that would take a press now, if any.</summary>
    public static BackPanel? top => OpenPanels.Count > 0 ? OpenPanels[^1] : null;

    internal static void Opened(BackPanel panel)
    {
        OpenPanels.Remove(panel);
        OpenPanels.Add(panel);
    }

    internal static void Closed(BackPanel panel) => OpenPanels.Remove(panel);

    private static void Settle()
    {
        if (SettledFrameState.Value == Time.frameCount)
        {
            return;
        }
        SettledFrameState.Value = Time.frameCount;
        FreeState.Value = false;
        if (!Input.GetKeyDown(KeyCode.Escape))
        {
            return;
        }
        if (top is { } panel)
        {
            panel.onBack?.Invoke();
            return;
        }
        FreeState.Value = true;
    }
}
