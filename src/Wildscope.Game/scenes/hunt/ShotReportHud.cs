using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Mission;

namespace Wildscope.Scenes.Hunt;

/// <summary>
/// The latest kill's report on a plate under the reticle, for <see cref="ShowSeconds"/> of real time
/// while the game runs: slow motion does not stretch it, and a frozen game (a pause, a panel) holds it.
/// </summary>
public sealed class ShotReportHud : Behaviour
{
    /// <summary>How long a report stays up, in real seconds (slow motion does not stretch it).</summary>
    public const float ShowSeconds = 2f;

    public gameManager? manager;
    public GameObject? plate;
    public Text? line;

    private Journal.ShotReport? _shown;
    private float _shownFor;

    /// <summary>The plate, hidden until the first kill, under the reticle in the hunting HUD.</summary>
    public static ShotReportHud Build(GameObject ui, gameManager manager)
    {
        var plate = HudPlate.Build(ui, "ShotReport", UiBox.Center(0f, 112f, 620f, 40f), 0.7f);
        var line = UiKit.Label(plate, "Line", "", UiBox.Center(0f, 0f, 600f, 40f), UiTheme.BodySize, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        return HudPlate.Attach<ShotReportHud>(ui, plate, h =>
        {
            h.manager = manager;
            h.plate = plate;
            h.line = line;
        });
    }

    protected override void Update()
    {
        var report = manager?.LastKill;
        if (report != null && !ReferenceEquals(report, _shown))
        {
            _shown = report;
            _shownFor = 0f;
            if (line != null)
            {
                line.text = report.Line;
            }
        }
        else if (Time.timeScale > 0f)
        {
            _shownFor += Time.unscaledDeltaTime;
        }
        var showing = report != null && _shownFor < ShowSeconds;
        if (plate != null && plate.activeSelf != showing)
        {
            plate.SetActive(showing);
        }
    }
}
