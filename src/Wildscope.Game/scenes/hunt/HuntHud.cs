using System.Numerics;
using Wildscope.Engine;
using Wildscope.Mission;

namespace Wildscope.Scenes.Hunt;

/// <summary>The hunting HUD: clock, targets, score, level and species along the top; health, fire and zoom controls.</summary>
public static class HuntHud
{
    private static readonly Color Ink = Color.FromHex("#f1ede2");
    private static readonly Color Plate = new(0.05f, 0.07f, 0.05f, 0.55f);

    /// <summary>Builds the HUD under its own canvas and hands its widgets to the mission controller and the player.</summary>
    public static GameObject Build(gameManager manager, HuntPlayerRig rig)
    {
        var canvas = new GameObject("HudCanvas");
        canvas.AddComponent<Canvas>();
        var ui = new GameObject("GameUI", canvas.transform);
        ui.AddComponent<RectTransform>().Stretch();
        manager.GameUI = ui;

        var bar = Plate_(ui, "TopBar", new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(760f, 56f));
        manager.levelNumberLabelText = Label(bar, "Species", "", new Vector2(20f, 0f), new Vector2(160f, 56f), 22, TextAnchor.MiddleLeft);
        manager.levelNumberText = Label(bar, "Level", "#1", new Vector2(170f, 0f), new Vector2(80f, 56f), 22, TextAnchor.MiddleLeft);
        manager.Timer = Label(bar, "Timer", "00:00:00", new Vector2(270f, 0f), new Vector2(220f, 56f), 30, TextAnchor.MiddleCenter);
        Label(bar, "TargetsLabel", "TARGETS", new Vector2(500f, 0f), new Vector2(100f, 56f), 16, TextAnchor.MiddleRight);
        manager._Targets = Label(bar, "Targets", "0", new Vector2(606f, 0f), new Vector2(40f, 56f), 26, TextAnchor.MiddleLeft);
        manager.gameScorer = Label(bar, "Score", "0", new Vector2(650f, 0f), new Vector2(90f, 56f), 22, TextAnchor.MiddleRight);

        var health = Plate_(ui, "HealthBar", new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(260f, 18f), new Vector2(0f, 1f));
        var fill = new GameObject("Fill", health.transform);
        fill.AddComponent<RectTransform>().Stretch(3f, 3f, 3f, 3f);
        var healthFill = fill.AddComponent<Image>(i =>
        {
            i.color = Color.FromHex("#c0453a");
            i.raycastTarget = false;
        });

        rig.Player.GetComponent<Player_Die>()!.playerHEalthImage = healthFill;
        return canvas;
    }

    private static GameObject Plate_(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = new GameObject(name, parent.transform);
        obj.AddComponent<RectTransform>().Place(anchor, position, size, pivot);
        obj.AddComponent<Image>(i =>
        {
            i.color = Plate;
            i.shape = ImageShape.RoundedRectangle;
            i.cornerRadius = 10f;
            i.raycastTarget = false;
        });
        return obj;
    }

    private static Text Label(GameObject parent, string name, string text, Vector2 position, Vector2 size, int fontSize, TextAnchor alignment)
    {
        var obj = new GameObject(name, parent.transform);
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, position, size, Vector2.Zero);
        return obj.AddComponent<Text>(t =>
        {
            t.text = text;
            t.fontSize = fontSize;
            t.color = Ink;
            t.alignment = alignment;
            t.bold = true;
            t.raycastTarget = false;
        });
    }
}
