using Wildscope.Engine;

namespace Wildscope.Frontend;

/// <summary>Draws the game's title and a line under it in the middle of the screen, at the player's text size.</summary>
public sealed class TitleCard : Behaviour
{
    public string title = "WILDSCOPE";
    public string subtitle = "";
    public Color color = Color.white;

    private readonly GUIStyle _titleStyle = new() { alignment = TextAnchor.MiddleCenter, outline = true };
    private readonly GUIStyle _subtitleStyle = new() { alignment = TextAnchor.MiddleCenter, outline = true };

    protected override void OnGUI()
    {
        // The whole card grows with the player's text size; at 150 % the title still spans less than an 800-wide window.
        var scale = Screen.height / 720f * MathF.Max(1f, Text.sizeScale);
        _titleStyle.fontSize = (int)(84 * scale);
        _titleStyle.textColor = color;
        _subtitleStyle.fontSize = (int)(26 * scale);
        _subtitleStyle.textColor = color;
        GUI.Label(new Rect(0, Screen.height * 0.22f, Screen.width, 100 * scale), title, _titleStyle);
        if (subtitle.Length > 0)
        {
            GUI.Label(new Rect(0, Screen.height * 0.22f + 96 * scale, Screen.width, 40 * scale), subtitle, _subtitleStyle);
        }
    }
}
