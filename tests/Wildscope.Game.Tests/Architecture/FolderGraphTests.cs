using Xunit.Abstractions;

namespace Wildscope.Game.Tests.Architecture;

/// <summary>
/// The game's folders form layers: no folder uses a folder that uses it back. The test prints the
/// folder table; with WILDSCOPE_FOLDER_GRAPH_DOC set to the path of docs/ARCHITECTURE.md it also
/// writes the table there.
/// </summary>
public class FolderGraphTests(ITestOutputHelper output)
{
    [Fact]
    public void No_two_folders_of_the_game_use_each_other()
    {
        var graph = FolderGraph.Of(typeof(WildscopeGame).Assembly, "Wildscope");
        var table = graph.Table();
        output.WriteLine(table);
        if (Environment.GetEnvironmentVariable("WILDSCOPE_FOLDER_GRAPH_DOC") is { Length: > 0 } doc)
        {
            File.WriteAllText(doc, FolderGraph.WithTable(File.ReadAllText(doc), table));
        }

        var pairs = graph.TwoWayPairs().ToList();
        Assert.True(pairs.Count == 0, "Folders that use each other:\n" + string.Join("\n", pairs));
    }
}
