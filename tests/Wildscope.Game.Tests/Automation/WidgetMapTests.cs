/*
 * Writes the main menu's widget map to a folder that exists or one that is missing, and checks
 * that the game steps on either way. The file's text and the count of logged errors tell the two
 * outcomes apart.
 */
using Wildscope.Automation;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Automation;

public sealed class WidgetMapTests
{
    [Theory]
    [InlineData("a folder that exists", false)]
    [InlineData("a folder that is missing", true)]
    public void The_menu_plays_on_whether_or_not_its_map_can_be_written(string label, bool missingFolder)
    {
        var folder = Path.Combine(Path.GetTempPath(), "wildscope-map-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var path = Path.Combine(folder, missingFolder ? "gone" : "", "map.txt");
            var map = new WidgetMap(path);
            using var game = HeadlessGame.Start("MainMenu");
            game.Step(10);
            // The count is shared by the process, so only its growth is compared.
            var errorsBefore = Log.ErrorCount;

            map.Write(pointerFree: true);
            var written = File.Exists(path) ? File.ReadAllText(path) : null;
            map.Write(pointerFree: false);
            game.Step();

            if (missingFolder)
            {
                Assert.True(written == null, label);
                // Two writes failed, yet just one error may be logged.
                Assert.Equal(errorsBefore + 1, Log.ErrorCount);
            }
            else
            {
                Assert.Contains("SettingsButton ", written);
                Assert.DoesNotContain("hunt ", written);
                // Writing while the pointer is not free empties the file, so no stale buttons
                // remain.
                Assert.Equal("", File.ReadAllText(path));
                Assert.Equal(errorsBefore, Log.ErrorCount);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
