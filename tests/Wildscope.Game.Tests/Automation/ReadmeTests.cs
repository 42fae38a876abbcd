/*
 * Checks the README text against the tables the game itself uses, so a flag, scene or action added
 * in code without its README entry fails a test.
 */
using Wildscope.Automation;
using Wildscope.Controls;

namespace Wildscope.Game.Tests.Automation;

/// <summary>The README a newcomer reads names every flag the game takes, every scene --scene accepts, and the default controls.</summary>
public class ReadmeTests
{
    private static readonly Lazy<string> Readme = new(() =>
    {
        // Climbs from the test binaries' folder to the nearest parent with a README.md. Above the
        // drive's root Parent is null, which ends the loop and fails the check below.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "README.md")))
        {
            folder = folder.Parent;
        }
        Assert.NotNull(folder);
        return File.ReadAllText(Path.Combine(folder.FullName, "README.md"));
    });

    public static TheoryData<string> Flags() => [.. LaunchFlags.All.Select(f => f.Name)];

    public static TheoryData<string> Scenes() => [.. LaunchFlags.SceneNames()];

    /// <summary>
    /// Only the opening backtick is matched, so an entry may go on with an argument after the
    /// flag's name.
    /// </summary>
    [Theory]
    [MemberData(nameof(Flags))]
    public void Every_flag_is_in_the_readme(string flag) => Assert.Contains($"`{flag}", Readme.Value);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_is_in_the_readme_and_the_help(string scene)
    {
        Assert.Contains($"`{scene}`", Readme.Value);
        Assert.Contains($" {scene}", LaunchFlags.HelpText());
    }

    /// <summary>
    /// Line endings are made equal first, so a checkout with CRLF passes too.
    /// </summary>
    [Fact]
    public void The_controls_table_is_the_action_table() =>
        Assert.Contains(ActionTable.Markdown(), Readme.Value.ReplaceLineEndings("\n"), StringComparison.Ordinal);
}
