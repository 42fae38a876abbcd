using System.Globalization;
using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Mission;
using Wildscope.Shared;

namespace Wildscope.Scenes.Hunt;

/// <summary>
/// The wind under the top bar while realistic ballistics are on: an arrow for where it blows seen
/// from the way the player faces (up is away from you, right is left to right) and its speed in m/s.
/// </summary>
public sealed class WindHud : Behaviour
{
    // Straight arrows only: the diagonal ones are missing from common fonts.
    private static readonly string[] Arrows = ["↑", "↑→", "→", "↓→", "↓", "←↓", "←", "←↑"];

    public Camera? view;
    public GameObject? plate;
    public Text? arrow;
    public Text? speed;

    private int _shownTenths = -1;
    private int _shownArrow = -1;

    public static WindHud Build(GameObject ui, Camera view)
    {
        var plate = HudPlate.Build(ui, "Wind", UiBox.TopCenter(0f, 76f, 190f, 40f), 0.55f);
        UiKit.Label(plate, "Caption", "WIND", UiBox.TopLeft(14f, 0f, 60f, 40f), UiTheme.SmallSize, UiTheme.Muted, TextAnchor.MiddleLeft, bold: true);
        var arrow = UiKit.Label(plate, "Arrow", "", UiBox.TopLeft(58f, 0f, 48f, 40f), UiTheme.BodySize + 2, UiTheme.Accent, TextAnchor.MiddleCenter, bold: true);
        var speed = UiKit.Label(plate, "Speed", "", UiBox.TopLeft(100f, 0f, 80f, 40f), UiTheme.BodySize, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        return HudPlate.Attach<WindHud>(ui, plate, w =>
        {
            w.view = view;
            w.plate = plate;
            w.arrow = arrow;
            w.speed = speed;
        });
    }

    /// <summary>Which of the eight arrows shows a wind blowing along this ground vector to a viewer facing this way.</summary>
    public static int ArrowIndex(Vector3 wind, Vector3 facing)
    {
        var ahead = Vector2.Normalize(new Vector2(facing.X, facing.Z));
        var right = new Vector2(-ahead.Y, ahead.X);
        var w = new Vector2(wind.X, wind.Z);
        var degrees = MathF.Atan2(Vector2.Dot(w, right), Vector2.Dot(w, ahead)) * 180f / MathF.PI;
        return ((int)MathF.Round(degrees / 45f) + 8) % 8;
    }

    protected override void Update()
    {
        var on = GameSettings.realisticBallistics && view != null;
        if (plate != null && plate.activeSelf != on)
        {
            plate.SetActive(on);
        }
        if (!on)
        {
            return;
        }
        var wind = LevelWind.At(gameManager.currentLevel, Time.time);
        var tenths = (int)MathF.Round(wind.Length() * 10f);
        var index = ArrowIndex(wind, view!.transform.forward);
        if (tenths != _shownTenths && speed != null)
        {
            _shownTenths = tenths;
            speed.text = (tenths / 10f).ToString("0.0", CultureInfo.InvariantCulture) + " m/s";
        }
        if (index != _shownArrow && arrow != null)
        {
            _shownArrow = index;
            arrow.text = Arrows[index];
        }
    }
}
