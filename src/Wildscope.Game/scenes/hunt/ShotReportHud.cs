using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Mission;
using Wildscope.Shooting;

namespace Wildscope.Scenes.Hunt;

/// <summary>
/// The answer to the latest shot on a plate below and right of the reticle: a kill's report, a hit that left the
/// animal up, or a miss and by how much. It stays <see cref="ShowSeconds"/> of real time while the
/// game runs: slow motion does not stretch it, and a frozen game (a pause, a panel) holds it.
/// </summary>
public sealed class ShotReportHud : Behaviour
{
    /// <summary>How long a report stays up, in real seconds (slow motion does not stretch it).</summary>
    public const float ShowSeconds = 2f;

    public gameManager? manager;
    public GameObject? plate;
    public Text? line;

    // The latest kill recorded since the last frame.
    private Journal.ShotReport? _kill;
    private int _answers;
    private float _shownFor = ShowSeconds;

    /// <summary>The plate, hidden until the first shot is answered, under the award right of the reticle's upright in the hunting HUD.</summary>
    public static ShotReportHud Build(GameObject ui, gameManager manager)
    {
        var plate = HuntHud.LeftPinned(HudPlate.Build(ui, "ShotReport", UiBox.Center(HuntHud.ClearOfReticle, 112f, 500f, 52f), 0.7f));
        var line = UiKit.Label(plate, "Line", "", UiBox.Center(0f, 0f, 480f, 52f), UiTheme.BodySize, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        return HudPlate.Attach<ShotReportHud>(ui, plate, h =>
        {
            h.manager = manager;
            h.plate = plate;
            h.line = line;
        });
    }

    // An answer left from an earlier mission of this run is not this mission's.
    protected override void Start()
    {
        _answers = ShotAnswer.Count;
        if (manager != null)
        {
            manager.Logbook.KillRecorded += report => _kill = report;
        }
    }

    protected override void Update()
    {
        if (_kill != null)
        {
            Show(_kill.Line);
            _kill = null;
        }
        else if (ShotAnswer.Count != _answers)
        {
            _answers = ShotAnswer.Count;
            Show(ShotAnswer.Line);
        }
        else if (Time.timeScale > 0f)
        {
            _shownFor += Time.unscaledDeltaTime;
        }
        var showing = _shownFor < ShowSeconds;
        if (plate != null && plate.activeSelf != showing)
        {
            plate.SetActive(showing);
        }
    }

    private void Show(string text)
    {
        _shownFor = 0f;
        if (line != null)
        {
            line.text = text;
        }
    }
}
