using Xunit.Abstractions;
using Wildscope.Automation;

namespace Wildscope.Game.Tests.Architecture;

public class FolderGraphTests(ITestOutputHelper output)
{
    [Fact]
    public void No_two_folders_of_the_game_use_each_other()
    {
        var graph = FolderGraph.Of(typeof(HeadlessGame).Assembly, "Wildscope");
        output.WriteLine(graph.Table());
        Assert.Empty(graph.TwoWayPairs());
    }
}
