/*
 * Builds the two choice screens that follow the gun store: species, then levels. Both lay their
 * buttons out in a grid driven by a content table, and fill arrays on the panel's manager
 * component, AnimalManager or LevelManager, where one index means the same entry in each array.
 * Locked and open looks are both created here, and the managers hold the references needed to
 * switch between them. A press goes to the manager with the chosen number; for species the
 * menuController is then told to proceed.
 */
using System.Globalization;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Frontend;

namespace Wildscope.Scenes;

public static partial class MainMenuScene
{
    /// <summary>
    /// Shared by both grids: index % 5 is the column and index / 5 the row. The cards have fixed
    /// sizes with room for two rows, so an eleventh entry would fall outside its card, and another
    /// column count needs new card widths.
    /// </summary>
    private const int GridColumns = 5;

    private static GameObject BuildAnimals(GameObject canvas, menuController menu)
    {
        var panel = UiKit.Fill("AnimalSelection", canvas);
        AddClick(panel);
        var animals = panel.AddComponent<AnimalManager>();
        Heading(panel, "CHOOSE YOUR PREY", "Each whole point of experience opens another species. Win missions to earn it.");

        var grid = UiKit.Card("Grid", panel, UiBox.Center(0f, 34f, 1120f, 480f));
        var count = AnimalTable.Rows.Count;
        // Sized from the table before the loop and indexed by row, not by species.Number.
        animals.Animals = new Button[count];
        animals.LockMarks = new GameObject[count];
        for (var i = 0; i < count; i++)
        {
            var species = AnimalTable.Rows[i];
            // Row 7 gives column 2, row 1: x = 24 + 2 * 216 = 456 and y = 24 + 228 = 252.
            var box = UiBox.TopLeft(24f + i % GridColumns * 216f, 24f + i / GridColumns * 228f, 200f, 212f);
            var button = UiKit.Button(grid, "Species" + Decimal(species.Number), "", box);
            button.GetComponent<Image>()!.color = UiTheme.Olive.WithAlpha(0.55f);
            var picture = UiKit.Icon(button.gameObject, "Picture", Icons.Track(species.Number), UiBox.TopCenter(0f, 20f, 112f, 112f), Color.white);
            // Moves the hover and press tints to the picture, so the olive background set above
            // keeps its colour.
            button.targetGraphic = picture;
            // The selection is bound ahead of the step to the next screen, which depends on a
            // species having been chosen.
            button.Bind(animals.AnimalsSelectedButton, species.Number).Bind(menu.AnimalProceedButton);

            var mark = UiKit.Fill("Locked", button.gameObject);
            // The shade covers the whole button, so it must not catch the pointer itself.
            UiKit.Paint(mark, UiTheme.Locked, 12f).raycastTarget = false;
            UiKit.Icon(mark, "Padlock", Icons.Padlock, UiBox.Center(0f, -34f, 52f, 52f), UiTheme.Ink);
            // The requirement is the row index: the first species needs 0, the fourth 3.
            // Reordering the table therefore changes what the label asks for.
            UiKit.Label(mark, "Needs", $"Needs {Decimal(i)} experience", UiBox.Center(0f, 14f, 190f, 24f), UiTheme.SmallSize, UiTheme.Ink, TextAnchor.MiddleCenter);
            // After the lock's shade, so a locked species still reads by name.
            UiKit.Label(button.gameObject, "Name", AnimalNames.Display(species.Number), UiBox.TopCenter(0f, 146f, 190f, 30f), UiTheme.HeadingSize - 4, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
            animals.Animals[i] = button;
            animals.LockMarks[i] = mark;
        }
        UiKit.Button(panel, "AnimalsBackButton", "←  Gun store", UiBox.BottomLeft(40f, 28f, 200f, 56f), ButtonStyle.Ghost).Bind(menu.AnimalsBack);
        return panel;
    }

    private static GameObject BuildLevels(GameObject canvas, menuController menu, GameObject loading)
    {
        var panel = UiKit.Fill("LevelSelection", canvas);
        AddClick(panel);
        var levels = panel.AddComponent<LevelManager>();
        // The loading panel belongs to no menu panel, so Build has to create it before calling
        // this method.
        levels.LoadingComponent = loading;
        // Both labels start empty and are handed to LevelManager, since their text depends on the
        // species chosen.
        var (title, line) = Heading(panel, "", "");
        levels.speciesTitle = title;
        levels.habitatLine = line;

        var grid = UiKit.Card("Grid", panel, UiBox.Center(0f, 40f, 1040f, 400f));
        levels.Levels = new Button[LevelTable.Count];
        levels.Text = new GameObject[LevelTable.Count];
        levels.Skies = new Text[LevelTable.Count];
        for (var q = 0; q < LevelTable.Count; q++)
        {
            var box = UiBox.TopLeft(24f + q % GridColumns * 200f, 24f + q / GridColumns * 180f, 184f, 164f);
            var button = UiKit.Button(grid, "LevelButton" + Decimal(q), "", box, ButtonStyle.Ghost);
            UiKit.Icon(button.gameObject, "Padlock", Icons.Padlock, UiBox.Center(0f, -8f, 56f, 56f), UiTheme.Muted);
            // Holds all that an open level shows and lies over the padlock; hiding this one object
            // leaves the lock in view.
            var open = UiKit.Fill("Open", button.gameObject);
            var face = UiKit.Paint(open, UiTheme.Olive, 12f);
            face.raycastTarget = false;
            // Players count from 1, while the button passes the zero-based q to SelectLevels.
            UiKit.Label(open, "Number", Decimal(q + 1), UiBox.TopCenter(0f, 22f, 160f, 64f), 54, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
            var targets = LevelTable.Targets(q);
            // The cast drops any fraction of a second instead of rounding it.
            UiKit.Label(open, "Details", $"{Decimal(targets)} targets  ·  {Decimal((int)LevelTable.TimeLimit(q))} s", UiBox.TopCenter(0f, 104f, 170f, 26f), UiTheme.SmallSize, UiTheme.Ink, TextAnchor.MiddleCenter);
            levels.Skies[q] = UiKit.Label(open, "Sky", "", UiBox.TopCenter(0f, 130f, 170f, 24f), UiTheme.SmallSize, UiTheme.Ink, TextAnchor.MiddleCenter);
            // The open face takes the hover and press tints; a locked level shows only its lock.
            button.targetGraphic = face;
            button.Bind(levels.SelectLevels, q);
            levels.Levels[q] = button;
            levels.Text[q] = open;
        }
        UiKit.Button(panel, "LevelsBackButton", "←  Species", UiBox.BottomLeft(40f, 28f, 200f, 56f), ButtonStyle.Ghost).Bind(menu.LevelsBack);
        return panel;
    }

    /// <summary>A screen's title and the line under it, with an outline to read over the valley.</summary>
    private static (Text Title, Text Line) Heading(GameObject panel, string title, string line)
    {
        var t = UiKit.Label(panel, "Title", title, UiBox.TopCenter(0f, 58f, 1000f, 54f), UiTheme.TitleSize + 4, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        t.outline = true;
        var l = UiKit.Label(panel, "Line", line, UiBox.TopCenter(0f, 112f, 1000f, 28f), UiTheme.BodySize, UiTheme.Ink, TextAnchor.MiddleCenter);
        l.outline = true;
        return (t, l);
    }

    /// <summary>
    /// Gives object names and on-screen numbers one form, whatever the machine's culture.
    /// </summary>
    private static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);
}
