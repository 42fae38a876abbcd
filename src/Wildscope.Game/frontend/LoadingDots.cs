using Wildscope.Engine;

namespace Wildscope.Frontend;

/// <summary>A row of three dots for a loading panel: faint ones that always show, and bright ones over them that the panel lights one at a time.</summary>
public static class LoadingDots
{
    private const int Count = 3;

    /// <summary>Builds the row in a box and returns the bright dots, left to right.</summary>
    public static Text[] Build(GameObject parent, UiBox box, Color color)
    {
        var row = UiKit.Box("LoadingDots", parent, box);
        var width = box.Size.X / Count;
        var lit = new Text[Count];
        for (var i = 0; i < Count; i++)
        {
            var spot = UiBox.TopLeft(i * width, 0f, width, box.Size.Y);
            UiKit.Label(row, $"Dot{i}Faint", "•", spot, (int)box.Size.Y, color.WithAlpha(0.25f), TextAnchor.MiddleCenter);
            lit[i] = UiKit.Label(row, $"Dot{i}", "•", spot, (int)box.Size.Y, color, TextAnchor.MiddleCenter);
        }
        return lit;
    }
}
