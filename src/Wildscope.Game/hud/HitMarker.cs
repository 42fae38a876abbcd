using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Hud;

/// <summary>
/// A mark at the reticle for a moment after a shot lands on an animal: it shows when the hunt tells
/// of a hit, or of a kill (the direct roads kill without striking a hit area), and fades out.
/// </summary>
public sealed class HitMarker : Behaviour
{
    /// <summary>How long the mark stays, in seconds of game time, so a slowed bullet's flight holds it.</summary>
    public const float ShowTime = 0.45f;

    public Image? mark;

    /// <summary>The hunt whose hits the mark shows, handed over by the scene.</summary>
    public HuntSession? hunt;

    // A hit or kill heard since the last frame.
    private bool _struck;
    private float _shownAt = float.NegativeInfinity;

    /// <summary>The mark is on screen.</summary>
    public bool showing => mark != null && mark.enabled;

    protected override void Start()
    {
        if (hunt != null)
        {
            hunt.AnimalHit += _ => _struck = true;
            hunt.AnimalKilled += _ => _struck = true;
        }
        Apply(0f);
    }

    protected override void LateUpdate()
    {
        if (_struck)
        {
            _struck = false;
            _shownAt = Time.time;
        }
        var left = 1f - (Time.time - _shownAt) / ShowTime;
        Apply(Mathf.Clamp01(left));
    }

    private void Apply(float strength)
    {
        if (mark == null)
        {
            return;
        }
        mark.enabled = strength > 0f;
        // Full for the first half, then fading.
        mark.color = mark.color.WithAlpha(Mathf.Clamp01(strength * 2f));
    }
}
