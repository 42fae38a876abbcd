using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Hud;

/// <summary>
/// A mark at the reticle for a moment after a shot lands on an animal: it shows whenever the count
/// of hits the animals took goes up, and fades out.
/// </summary>
public sealed class HitMarker : Behaviour
{
    /// <summary>How long the mark stays, in seconds of game time, so a slowed bullet's flight holds it.</summary>
    public const float ShowTime = 0.45f;

    public Image? mark;

    private int _seenHits;
    private float _shownAt = float.NegativeInfinity;

    /// <summary>The mark is on screen.</summary>
    public bool showing => mark != null && mark.enabled;

    protected override void Start()
    {
        _seenHits = DamageManager.hitsTaken;
        Apply(0f);
    }

    protected override void LateUpdate()
    {
        if (DamageManager.hitsTaken != _seenHits)
        {
            _seenHits = DamageManager.hitsTaken;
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
