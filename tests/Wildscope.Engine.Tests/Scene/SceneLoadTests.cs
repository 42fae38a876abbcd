namespace Wildscope.Engine.Tests.Scene;

public class SceneLoadTests : EngineTest
{
    public SceneLoadTests()
    {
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
}
