using Wildscope.Engine;
using Wildscope.Frontend;

namespace Wildscope.Journal;

/// <summary>The journal's tables: columns side by side, each one label, its heading on the first line and a row on each line after.</summary>
public static class JournalColumns
{
    /// <summary>A table's columns from x at height y, the first read from the left and the figures from the right.</summary>
    public static Text[] Build(GameObject parent, string name, float x, float y, float[] widths, float height)
    {
        var texts = new Text[widths.Length];
        for (var i = 0; i < widths.Length; i++)
        {
            var right = i > 0;
            texts[i] = UiKit.Label(parent, $"{name}{i}", "", UiBox.TopLeft(x, y, widths[i], height), UiTheme.SmallSize, UiTheme.Ink, right ? TextAnchor.UpperRight : TextAnchor.UpperLeft);
            texts[i].lineSpacing = 1.25f;
            x += widths[i] + 10f;
        }
        return texts;
    }

    public static void Fill(Text[] columns, string[] headings, IEnumerable<string[]> rows)
    {
        var list = rows.ToList();
        for (var i = 0; i < columns.Length; i++)
        {
            columns[i].text = headings[i].ToUpperInvariant() + "\n" + string.Join("\n", list.Select(r => r[i]));
        }
    }
}
