using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Hud;

/// <summary>The rangefinder's last reading in the scope ("312 m", or "--- m" when nothing was in reach); shown while the scope is.</summary>
public sealed class RangeReadout : Behaviour
{
    public Rangefinder? rangefinder;
    public GunHanddle? gunHandle;
    public GameObject? plate;
    public Text? reading;

    private float? _shown;
    private bool _written;

    protected override void LateUpdate()
    {
        var on = rangefinder != null && gunHandle is { ScopeShown: true } && !HuntBulletCamera.Riding;
        if (plate != null && plate.activeSelf != on)
        {
            plate.SetActive(on);
        }
        if (!on || reading == null)
        {
            return;
        }
        // The text changes only with the reading, not every frame.
        var distance = rangefinder!.Distance;
        if (!_written || distance != _shown)
        {
            _written = true;
            _shown = distance;
            reading.text = Rangefinder.Text(distance);
        }
    }
}
