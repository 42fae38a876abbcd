using System.Globalization;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shooting;

namespace Wildscope.Hud;

/// <summary>
/// A short line below and right of the reticle when a kill pays: the awards the hunt's kill paid ("+100"),
/// marked as a head shot when the head award was part of it. It rises a little and fades, on a
/// dark backing as wide as the line so it reads over bright grass in every colour vision.
/// </summary>
public sealed class AwardPopup : Behaviour
{
    /// <summary>How long the line stays, in seconds of game time.</summary>
    public const float ShowTime = 1.6f;

    /// <summary>The mission, whose failure stops its kills paying.</summary>
    public gameManager? manager;

    /// <summary>The hunt whose kills the line shows, handed over by the scene.</summary>
    public HuntSession? hunt;
    public Text? label;
    public Image? backing;

    // Kills heard since the last frame: what they paid, and whether the latest paid the head award.
    private int _pending;
    private bool _pendingHead;
    private float _shownAt = float.NegativeInfinity;
    private RectTransform? _box;
    private System.Numerics.Vector2 _rest;
    private RectTransform? _backingBox;
    private float _backingAlpha;

    /// <summary>The line is on screen.</summary>
    public bool showing => label != null && label.enabled;

    protected override void Start()
    {
        if (hunt != null)
        {
            hunt.AnimalKilled += OnKilled;
        }
        _box = label?.rectTransform;
        _rest = _box?.anchoredPosition ?? default;
        _backingBox = backing?.rectTransform;
        _backingAlpha = backing?.color.a ?? 0f;
        Apply(0f);
    }

    protected override void LateUpdate()
    {
        if (manager == null || label == null)
        {
            return;
        }
        if (_pending > 0)
        {
            label.text = Line(_pending, _pendingHead);
            FitBacking();
            _shownAt = Time.time;
        }
        _pending = 0;
        Apply(Mathf.Clamp01(1f - (Time.time - _shownAt) / ShowTime));
    }

    // A lost mission scores nothing, so its kills show no award.
    private void OnKilled(AnimalKill kill)
    {
        if (manager is { isMissionFailed: false })
        {
            _pending += (kill.BodyAward ?? 0) + (kill.HeadAward ?? 0);
        }
        _pendingHead = kill.Flags.Head;
    }

    /// <summary>The line for an award: "+100", or "+300 head shot".</summary>
    private static string Line(int award, bool headShot)
    {
        var text = "+" + award.ToString(CultureInfo.InvariantCulture);
        return headShot ? text + " head shot" : text;
    }

    /// <summary>Widens the backing to the line at the player's text size, with a margin, within the label's box.</summary>
    private void FitBacking()
    {
        if (_backingBox == null || label == null || _box == null)
        {
            return;
        }
        var size = label.fontSize * MathF.Max(1f, Text.sizeScale);
        var width = TextLayout.measurer.Width(label.text, size, label.bold) + size;
        _backingBox.sizeDelta = new System.Numerics.Vector2(MathF.Min(width, _box.sizeDelta.X), _box.sizeDelta.Y);
    }

    private void Apply(float left)
    {
        if (label == null)
        {
            return;
        }
        var alpha = Mathf.Clamp01(left * 3f);
        label.enabled = left > 0f;
        label.color = label.color.WithAlpha(alpha);
        var position = _rest - new System.Numerics.Vector2(0f, (1f - left) * 24f);
        _box?.anchoredPosition = position;
        if (backing != null)
        {
            backing.enabled = label.enabled;
            backing.color = backing.color.WithAlpha(_backingAlpha * alpha);
            _backingBox?.anchoredPosition = position;
        }
    }
}
