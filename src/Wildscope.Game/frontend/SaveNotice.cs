using Wildscope.Engine;

namespace Wildscope.Frontend;

/// <summary>
/// Tells the player, in a small strip near the top of the screen, while the progress cannot reach the
/// disk ("Progress can't be saved: the disk is full"), and asks the store to try again every few
/// seconds of real time, so the strip goes once a write succeeds. For the first seconds of a run
/// after a damaged save was salvaged, the strip says what was kept and what was lost.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    /// <summary>Real seconds between two tries while saving fails.</summary>
    public float retryEvery = 5f;

    /// <summary>The strip's top edge in pixels of a 720-pixel-high screen, set per scene clear of what sits there.</summary>
    public float top = 12f;

    private readonly GUIStyle _style = new() { alignment = TextAnchor.MiddleCenter, textColor = Color.white };
    private float _nextTry;

    /// <summary>Real seconds the salvage of a damaged save is told for.</summary>
    public const float RecoverySeconds = 20f;

    private static readonly PerRun<bool> QuitWarnedState = new();

    /// <summary>True once Quit was pressed while progress could not be saved: the next press quits without it.</summary>
    public static bool QuitWarned { get => QuitWarnedState.Value; set => QuitWarnedState.Value = value; }

    /// <summary>The strip's text, or null while everything is saved.</summary>
    public static string? Text => Prefs.Store.SaveProblem is { } why
        ? QuitWarned ? $"Progress can't be saved: {why}. Press Quit again to leave without it." : $"Progress can't be saved: {why}"
        : Time.unscaledTime < RecoverySeconds ? Prefs.Store.Recovery : null;

    protected override void Update()
    {
        if (Prefs.Store.SaveProblem == null || Time.unscaledTime < _nextTry)
        {
            return;
        }
        _nextTry = Time.unscaledTime + retryEvery;
        Prefs.Store.RetrySaving();
    }

    protected override void OnGUI()
    {
        if (Text is not { } text)
        {
            return;
        }
        var scale = Screen.height / 720f;
        _style.fontSize = (int)(20 * scale);
        _style.wordWrap = true;
        // A salvage's account runs longer than a save problem: a wider strip of two lines.
        var longer = text.Length > 60;
        var width = MathF.Min((longer ? 1000 : 520) * scale, Screen.width - 20f);
        var height = (longer ? 62 : 34) * scale;
        var box = new Rect((Screen.width - width) / 2f, top * scale, width, height);
        GUI.DrawRect(box, new Color(0.55f, 0.1f, 0.08f, 0.9f));
        GUI.Label(box, text, _style);
    }
}
