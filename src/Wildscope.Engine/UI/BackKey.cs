namespace Wildscope.Engine;

/// <summary>
/// The back key (Escape) takes one step back per press. The panel opened last among the open
/// <see cref="BackPanel"/>s takes the press and does its step (closing itself, or nothing at all for
/// a panel whose buttons must decide); only when no such panel is open does the screen's own back
/// step run (pausing the hunt, going back a menu screen), which asks for it through <see cref="pressed"/>.
/// The press is settled once per frame, on the first question, so the order in which behaviours
/// ask makes no difference.
/// </summary>
public static class BackKey
{
    private static readonly List<BackPanel> OpenPanels = [];
    private static int _settledFrame = -1;
    private static bool _free;

    static BackKey() => Runtime.Resetting += () =>
    {
        OpenPanels.Clear();
        _settledFrame = -1;
        _free = false;
    };

    /// <summary>True in the frame the back key went down when no open panel took the press: the screen's own back step may run.</summary>
    public static bool pressed
    {
        get
        {
            Settle();
            return _free;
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
        if (_settledFrame == Time.frameCount)
        {
            return;
        }
        _settledFrame = Time.frameCount;
        _free = false;
        if (!Input.GetKeyDown(KeyCode.Escape))
        {
            return;
        }
        if (top is { } panel)
        {
            panel.onBack?.Invoke();
            return;
        }
        _free = true;
    }
}
