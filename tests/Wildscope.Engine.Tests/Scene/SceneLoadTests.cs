/*
 * Checks when a scene change takes effect, what survives it, and how scenery is prepared ahead of
 * a load. The constructor runs before each test, registering two small scenes and emptying the
 * shared Probe journal. LoadSceneNow switches at once and sets the stage, while
 * SceneManager.LoadScene only leaves a request for the next Step.
 */
namespace Wildscope.Engine.Tests.Scene;

public class SceneLoadTests : EngineTest
{
    public SceneLoadTests()
    {
        // Only calls recorded after AddComponent returns carry the label "one", which is enough
        // for the OnDestroy checked later.
        Runtime.Scenes.Register("One", () => new GameObject("InOne").AddComponent<Probe>().label = "one");
        Runtime.Scenes.Register("Two", () => new GameObject("InTwo"));
        Probe.Journal.Clear();
    }

    [Fact]
    public void A_requested_load_happens_at_the_end_of_the_frame_and_keeps_objects_marked_to_survive()
    {
        Runtime.LoadSceneNow("One");
        var keeper = new GameObject("AdManager");
        EngineObject.DontDestroyOnLoad(keeper);
        Step();

        SceneManager.LoadScene("Two");
        Assert.Equal("One", SceneManager.activeSceneName);
        Assert.NotNull(GameObject.Find("InOne"));
        Step();

        Assert.Equal("Two", SceneManager.activeSceneName);
        Assert.Null(GameObject.Find("InOne"));
        Assert.NotNull(GameObject.Find("InTwo"));
        Assert.Same(keeper, GameObject.Find("AdManager"));
        Assert.Contains("one.OnDestroy", Probe.Journal);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_current_one_stays()
    {
        Runtime.LoadSceneNow("One");
        SceneManager.LoadScene("Nowhere");
        Step();
        Assert.Equal("One", SceneManager.activeSceneName);
        Assert.NotNull(GameObject.Find("InOne"));
        Assert.Contains("Scene \"Nowhere\" does not exist; staying in \"One\"", Errors());
    }

    [Theory]
    [InlineData("asked, then prepared", true, false, true)]
    [InlineData("the scene loaded before the host answered", true, true, false)]
    [InlineData("never asked", false, false, false)]
    public void A_scene_is_prepared_apart_from_the_one_shown_only_when_asked_and_not_yet_loaded(string label, bool ask, bool loadFirst, bool prepared)
    {
        Runtime.Scenes.RegisterScenery("Two", parent =>
        {
            // The builder changes a global setting and adds objects, so that the test can tell
            // whether preparing disturbs the scene being shown.
            RenderSettings.fogDensity = 0.5f;
            new GameObject("Rock", parent).AddComponent<MeshRenderer>(r => r.isStatic = true);
            new GameObject("Bird", parent).AddComponent<MeshRenderer>();
        });
        Runtime.LoadSceneNow("One");
        var fog = RenderSettings.fogDensity;
        if (ask)
        {
            SceneManager.PrepareScene("Two");
        }
        if (loadFirst)
        {
            Runtime.LoadSceneNow("Two");
        }
        // The counts are taken after any load of "Two", so that load's own changes are not
        // mistaken for effects of preparing.
        var (objects, statics) = (Runtime.AllObjects(includeInactive: true).Count(), RenderRegistry.Current.StaticVersion);
        string[] read = [];

        var answered = Runtime.PrepareRequestedScenery(renderers => read = [.. renderers.Select(r => $"{r.name} {r.isActiveAndEnabled}")]);

        Assert.True(prepared == answered, label);
        // The callback gets only the static renderer, and gets it inactive; the bird is left out.
        Assert.Equal(prepared ? ["Rock False"] : [], read);
        Assert.Equal((fog, objects, statics), (RenderSettings.fogDensity, Runtime.AllObjects(includeInactive: true).Count(), RenderRegistry.Current.StaticVersion));
        // The first call used up any request, so this callback must not run; it throws to make a
        // second run plain.
        Assert.False(Runtime.PrepareRequestedScenery(_ => throw new InvalidOperationException("asked once")));
        Assert.Empty(Errors());
    }
}
