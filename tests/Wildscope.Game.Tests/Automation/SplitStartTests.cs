using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Automation;

/// <summary>
/// The window host opens the store on one thread and builds the first scene on another while its
/// window comes up: that start leaves the same store, and the same scene, as the one made in line.
/// </summary>
public sealed class SplitStartTests
{
    private static readonly Seeds Stored = new Seeds().Cash(4321);

    [Theory]
    [InlineData("Splash")]
    [InlineData("MainMenu")]
    public async Task A_start_split_across_threads_leaves_the_store_and_scene_of_one_made_in_line(string scene)
    {
        using var inLine = new TempFolder();
        using var split = new TempFolder();
        Input.UseScripted();
        Audio.UseHeadless();

        var first = WildscopeGame.StartRun(scene, inLine.Path, Stored);
        var expected = (Prefs.Store.Snapshot(), Names(first));
        Prefs.Close();

        var store = Task.Run(() => WildscopeGame.OpenStore(split.Path));
        var second = await Task.Run(async () =>
        {
            await store;
            return WildscopeGame.StartRunOnOpenStore(scene, Stored);
        });
        var actual = (Prefs.Store.Snapshot(), Names(second));
        Prefs.Close();

        Assert.Equal(expected.Item1.OrderBy(kv => kv.Key), actual.Item1.OrderBy(kv => kv.Key));
        Assert.Equal(4321, actual.Item1[PrefKeys.Cash].Int);
        Assert.Equal(expected.Item2, actual.Item2);
        using var reopened = PrefStore.Open(split.Path);
        Assert.Equal(actual.Item1.OrderBy(kv => kv.Key), reopened.Snapshot().OrderBy(kv => kv.Key));
    }

    private static List<string> Names(Runtime runtime) =>
        [.. runtime.AllObjects(includeInactive: true).Select(o => o.name).Order(StringComparer.Ordinal)];
}
