/*
 * Checks when a finished merge of static scenery may be reused. The first test hands
 * StaticBatch.SameScenery two small source lists that differ in one respect at a time. The second
 * runs the game headless, prepares the hunt's scenery from the menu, then lets the scene load and
 * compares what was prepared with what was built.
 */
using System.Numerics;
using Wildscope.Automation;
using Wildscope.Desktop;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Scenes;

namespace Wildscope.Desktop.Tests;

public class StaticBatchTests
{
    /// <summary>
    /// The height is the only thing that varies, so two calls with 2 give equal content in separate
    /// Mesh instances, while 2 against 3 gives different content.
    /// </summary>
    private static Mesh Rock(float height)
    {
        var b = new MeshBuilder();
        b.Triangle(Vector3.Zero, new Vector3(0f, height, 1f), Vector3.UnitX, Color.gray);
        return b.ToMesh("Rock");
    }

    /// <summary>
    /// Each call resets the runtime and makes a new renderer, so two lists never share one; the
    /// case expected to match therefore cannot rest on renderer identity.
    /// </summary>
    private static List<StaticBatch.Source> Scenery(Mesh shared, Mesh rebuilt, Vector3 at, Color tint)
    {
        Runtime.Reset();
        var renderer = new GameObject("Rock").AddComponent<MeshRenderer>();
        var look = new StaticBatch.Look(0, false, true, false, false);
        return
        [
            new(renderer, shared, shared.Version, Matrix4x4.CreateTranslation(at), tint, look, Merged: true),
            new(renderer, rebuilt, rebuilt.Version, Matrix4x4.Identity, Color.white, look, Merged: true),
        ];
    }

    [Theory]
    [InlineData("the same world built again", true)]
    [InlineData("a mesh moved", false)]
    [InlineData("a tint changed", false)]
    [InlineData("a shared mesh changed since the merge", false)]
    [InlineData("a rebuilt mesh of other content", false)]
    [InlineData("one renderer more", false)]
    public void Only_the_same_triangles_at_the_same_places_reuse_a_merge(string change, bool same)
    {
        var shared = Rock(1f);
        var merged = Scenery(shared, Rock(2f), Vector3.Zero, Color.white);

        var now = Scenery(shared, Rock(change == "a rebuilt mesh of other content" ? 3f : 2f), change == "a mesh moved" ? Vector3.UnitX : Vector3.Zero, change == "a tint changed" ? Color.red : Color.white);
        if (change == "a shared mesh changed since the merge")
        {
            // The recolouring comes after merged recorded the mesh's Version, so now is built
            // again to record the current one. Both lists hold the same Mesh instance.
            shared.colors = [Color.black, Color.black, Color.black];
            now = Scenery(shared, Rock(2f), Vector3.Zero, Color.white);
        }
        if (change == "one renderer more")
        {
            // Repeats the first source, giving three against two while the leading pair still
            // matches.
            now.Add(now[0]);
        }

        Assert.Equal(same, StaticBatch.SameScenery(merged, now));
    }

    [Fact]
    public void The_hunt_prepared_behind_the_menu_loading_panel_is_the_scenery_its_scene_then_builds_and_the_menu_is_left_as_it_was()
    {
        using var game = HeadlessGame.Start("MainMenu");
        var panel = game.Runtime.AllObjects(includeInactive: true).Select(o => o.GetComponent<SplashLoading>()).Single(l => l?.sceneToLoad == GamePlayScene.Name)!;
        Assert.False(game.Runtime.PrepareRequestedScenery(_ => { }));
        panel.gameObject.SetActive(true);
        game.Step();
        // Counted after the panel's step, so the later comparison shows only what preparing
        // changed.
        var objects = game.Runtime.AllObjects(includeInactive: true).Count();
        var (fog, statics) = (RenderSettings.fogDensity, RenderRegistry.Current.StaticVersion);

        List<StaticBatch.Source> prepared = [];
        Assert.True(game.Runtime.PrepareRequestedScenery(renderers => prepared = StaticBatch.Sources(renderers, keepRenderers: false)));

        // A request is handed out once, so a second call finds nothing to prepare.
        Assert.False(game.Runtime.PrepareRequestedScenery(_ => { }));
        Assert.Equal((fog, statics, objects), (RenderSettings.fogDensity, RenderRegistry.Current.StaticVersion, game.Runtime.AllObjects(includeInactive: true).Count()));
        Assert.True(game.StepUntil(() => game.SceneName == GamePlayScene.Name, 600));
        var built = StaticBatch.Sources(RenderRegistry.Current.Renderers, keepRenderers: true);
        // Without a minimum, two empty lists would match and prove nothing.
        Assert.InRange(prepared.Count, 100, int.MaxValue);
        Assert.All(prepared, source => Assert.Null(source.Renderer));
        Assert.True(StaticBatch.SameScenery(prepared, built));
        Assert.Empty(game.Errors);
    }
}
