using Wildscope.Engine;
using Wildscope.Frontend;

namespace Wildscope.Journal;

/// <summary>
/// The journal's tables: a text per cell, a row at a time from the top (the headings first) and the
/// columns side by side, the first read from the left and the figures from the right. Each cell is
/// its own text, so every row keeps its line whatever size each cell's text is set at.
/// </summary>
public static class JournalColumns
{
    /// <summary>A table of so many rows (the headings' included) from x at height y, the rows evenly spread over the height.</summary>
    public static Text[][] Build(GameObject parent, string name, float x, float y, float[] widths, int rows, float height)
    {
        var pitch = height / rows;
        var table = new Text[rows][];
        for (var r = 0; r < rows; r++)
        {
            table[r] = new Text[widths.Length];
            var left = x;
            for (var c = 0; c < widths.Length; c++)
            {
                var box = UiBox.TopLeft(left, y + r * pitch, widths[c], pitch);
                table[r][c] = UiKit.Label(parent, $"{name}{r}.{c}", "", box, UiTheme.SmallSize, UiTheme.Ink, c > 0 ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft);
                left += widths[c] + 8f;
            }
        }
        return table;
    }

    /// <summary>Writes the headings (as given, in title case: capitals would not fit the narrow columns) into the first row and a row of figures into each row under it; rows past the figures are emptied.</summary>
    public static void Fill(Text[][] table, string[] headings, IEnumerable<string[]> rows)
    {
        var all = rows.Prepend(headings).ToList();
        for (var r = 0; r < table.Length; r++)
        {
            for (var c = 0; c < table[r].Length; c++)
            {
                table[r][c].text = r < all.Count ? all[r][c] : "";
            }
        }
    }
}
