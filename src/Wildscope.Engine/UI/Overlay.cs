namespace Wildscope.Engine;

/// <summary>
/// The overlay: what OnGUI behaviours drew this frame, in call order. The runtime clears it before
/// the OnGUI pass; the host draws it as the aiming layer, under the canvases and only while no
/// panel covers the view (see <see cref="LayerPlan"/>), and tests read it.
/// </summary>
public static class Overlay
{
    private static readonly List<OverlayCommand> Recorded = [];

    /// <summary>This frame's drawing calls, in call order; valid from the end of a frame until the next one's OnGUI pass.</summary>
    public static IReadOnlyList<OverlayCommand> Commands => Recorded;

    /// <summary>Starts a frame's recording; the tint starts white, so one drawer that failed midway cannot tint the next frame.</summary>
    internal static void BeginFrame()
    {
        Recorded.Clear();
        GUI.color = Color.white;
    }

    internal static void Add(OverlayCommand command) => Recorded.Add(command);
}
