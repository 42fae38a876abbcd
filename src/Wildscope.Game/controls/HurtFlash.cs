using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Controls;

/// <summary>
/// Reddens the edges of the screen when the player is hurt: a flash that fades within a second at
/// each drop of the health bar's fill, and, once the health is low, a slow pulse that stays until
/// the mission ends. It reads the bar it watches and nothing else, on game time, so a
/// paused game holds it as it is.
/// </summary>
public sealed class HurtFlash : Behaviour
{
    /// <summary>Fill at or below which the health counts as low.</summary>
    public const float LowHealth = 0.3f;

    /// <summary>Seconds of game time a flash takes to fade.</summary>
    public const float FlashSeconds = 0.8f;

    private static Texture2D? _edge;

    public Image? fill;

    private float _shown = -1f;
    private float _flash;

    /// <summary>How strongly the edges are reddened this frame, 0 to 1.</summary>
    public float strength { get; private set; }

    /// <summary>Red towards the edges and corners, clear over the middle of the screen.</summary>
    public static Texture2D Edge => _edge ??= CentredTexture.Paint("HurtEdge", 128, static (dx, dy) =>
    {
        var x = MathF.Abs(dx) / 64f;
        var y = MathF.Abs(dy) / 64f;
        var reach = MathF.Pow(MathF.Pow(x, 4f) + MathF.Pow(y, 4f), 0.25f);
        return new Color(0.75f, 0.02f, 0.02f, Mathf.SmoothStep(0f, 0.85f, Mathf.Clamp01((reach - 0.6f) / 0.42f)));
    });

    protected override void LateUpdate()
    {
        if (fill == null)
        {
            return;
        }
        var now = Mathf.Clamp01(fill.fillAmount);
        if (_shown >= 0f && now < _shown)
        {
            _flash = 1f;
        }
        _shown = now;
        _flash = MathF.Max(0f, _flash - Time.deltaTime / FlashSeconds);
        var pulse = now <= LowHealth ? 0.3f + 0.15f * MathF.Sin(Time.time * MathF.Tau * 0.9f) : 0f;
        strength = MathF.Max(_flash, pulse);
    }

    protected override void OnGUI()
    {
        if (strength <= 0f)
        {
            return;
        }
        var tint = GUI.color;
        GUI.color = tint.WithAlpha(tint.a * strength);
        GUI.DrawTexture(new Rect(0f, 0f, Screen.width, Screen.height), Edge);
        GUI.color = tint;
    }
}
