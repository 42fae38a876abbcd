using Wildscope.Engine;

namespace Wildscope.Scenes;

/// <summary>The UI demo's operations, bound to its widgets: a click counter with a sound, a level read-out and bar, and an overlay crosshair.</summary>
public sealed class UiDemoController : Behaviour
{
    public AudioSource? clickSound;
    public Text? clickLabel;
    public Text? levelLabel;
    public Image? levelBar;
    public Texture2D? crosshair;
    public bool showCrosshair = true;

    private int _clicks;

    /// <summary>The button's operation: counts and plays the click.</summary>
    public void Clicked()
    {
        _clicks++;
        clickSound?.Play();
        if (clickLabel != null)
        {
            clickLabel.text = $"Clicked {_clicks} {(_clicks == 1 ? "time" : "times")}";
        }
    }

    /// <summary>The toggle's operation.</summary>
    public void ShowCrosshair(bool on) => showCrosshair = on;

    /// <summary>The slider's operation: a value from 0 to 100.</summary>
    public void SetLevel(float level)
    {
        if (levelLabel != null)
        {
            levelLabel.text = $"Level {level:0}";
        }
        if (levelBar != null)
        {
            levelBar.fillAmount = level / 100f;
        }
    }

    protected override void OnGUI()
    {
        if (!showCrosshair || crosshair == null)
        {
            return;
        }
        GUI.color = new Color(1f, 1f, 1f, 0.8f);
        GUI.DrawTexture(new Rect((Screen.width - crosshair.width) / 2f, (Screen.height - crosshair.height) / 2f, crosshair.width, crosshair.height), crosshair);
        GUI.color = Color.white;
    }
}
