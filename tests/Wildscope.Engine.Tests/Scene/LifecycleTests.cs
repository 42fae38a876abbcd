/*
 * Checks the order and timing of behaviour callbacks, of destruction and of lookups by name and
 * tag. Probe components write their label and the callback's name into the static Probe.Journal,
 * and the tests run frames with Step and compare the journal with the expected order. As that list
 * is shared, the constructor empties it, and xUnit builds a new instance for every test. Without a
 * label, entries start with "probe".
 */
using System.Collections;

namespace Wildscope.Engine.Tests.Scene;

public class LifecycleTests : EngineTest
{
    public LifecycleTests() => Probe.Journal.Clear();

    [Fact]
    public void Composed_objects_wake_after_their_fields_are_set_and_start_before_the_first_update()
    {
        // The label is set after AddComponent returns, so "a.Awake" appears only if waking waits
        // until the composing delegate has finished.
        Runtime.Compose(() =>
        {
            var obj = new GameObject("A");
            obj.AddComponent<Probe>().label = "a";
        });
        Assert.Equal(["a.Awake", "a.OnEnable"], Probe.Journal);

        Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update"], Probe.Journal);
    }

    [Fact]
    public void Activation_pairs_enable_with_disable_and_inactive_objects_never_start()
    {
        var parent = new GameObject("Parent");
        var child = new GameObject("Child", parent.transform);
        parent.SetActive(false);
        // The child is inactive through its parent, so adding the component does not wake it, and
        // the label is in place before Awake runs.
        child.AddComponent<Probe>().label = "c";
        Step(2);
        Assert.Empty(Probe.Journal);

        parent.SetActive(true);
        Step();
        parent.SetActive(false);
        // The repeated call must not add a second OnDisable.
        parent.SetActive(false);
        Step();
        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.OnDisable"], Probe.Journal);
        Assert.False(child.activeInHierarchy);
        // The child's own flag stays set; only the parent keeps it from being active in the
        // hierarchy.
        Assert.True(child.activeSelf);
    }

    [Theory]
    [InlineData("its object is activated")]
    [InlineData("it is enabled")]
    [InlineData("it is added")]
    public void A_behaviour_starts_before_its_first_update_on_the_frame_it_wakes_after_idle_frames(string wake)
    {
        var obj = new GameObject("A");
        // This probe never wakes, so any "idle" entry would show that an inactive object had been
        // started or updated.
        var idle = new GameObject("Idle");
        idle.SetActive(false);
        idle.AddComponent<Probe>().label = "idle";
        Probe? probe = null;
        // For "it is added" the probe stays null until the switch below adds it. The other rows
        // hold it back in just one way: by the inactive object or by the disabled component.
        if (wake != "it is added")
        {
            probe = obj.AddComponent<Probe>();
            probe.label = "a";
            obj.SetActive(wake != "its object is activated");
            probe.enabled = wake != "it is enabled";
        }
        Step(5);
        Probe.Journal.Clear();

        switch (wake)
        {
            case "its object is activated":
                obj.SetActive(true);
                break;
            case "it is enabled":
                probe!.enabled = true;
                break;
            default:
                obj.AddComponent<Probe>().label = "a";
                break;
        }
        Step();

        // Awake and OnEnable are left out because they come at different moments in the three
        // rows; what must agree is Start, then Update, within one frame.
        Assert.Equal(["a.Start", "a.Update"], Probe.Journal.Where(call => call.EndsWith(".Start") || call.EndsWith(".Update")));
    }

    [Fact]
    public void Disabling_a_behaviour_skips_its_updates_until_enabled_again()
    {
        var probe = new GameObject("A").AddComponent<Probe>();
        Step();
        probe.enabled = false;
        Step(3);
        probe.enabled = true;
        Step();
        Assert.Equal(2, Probe.Journal.Count(e => e == "probe.Update"));
        // Awake and Start appear once: enabling again brings OnEnable and Update, but does not
        // start the behaviour a second time.
        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.Start", "probe.Update", "probe.OnDisable", "probe.OnEnable", "probe.Update"], Probe.Journal);
    }

    [Fact]
    public void Destroy_happens_at_the_end_of_the_frame_and_takes_the_children()
    {
        var parent = new GameObject("Parent");
        parent.AddComponent<Probe>().label = "p";
        var child = new GameObject("Child", parent.transform);
        child.AddComponent<Probe>().label = "c";
        Step();
        Probe.Journal.Clear();

        EngineObject.Destroy(parent);
        // Destroy only marks the object here, so both probes still get their Update in the next
        // frame.
        Assert.False(parent.destroyed);
        Step();
        Assert.True(parent.destroyed);
        Assert.True(child.destroyed);
        Assert.Null(GameObject.Find("Child"));
        // Disabling runs from parent to child, but OnDestroy from child to parent.
        Assert.Equal(["p.Update", "c.Update", "p.OnDisable", "c.OnDisable", "c.OnDestroy", "p.OnDestroy"], Probe.Journal);
    }

    [Fact]
    public void Delayed_destroy_counts_game_time()
    {
        var obj = new GameObject("Shell");
        EngineObject.Destroy(obj, 1f);
        Time.timeScale = 0f;
        Step(120);
        Assert.False(obj.destroyed);
        Time.timeScale = 1f;
        // 61 frames of 1/60 s take game time just past the delay of 1 s. The 120 frames at time
        // scale zero must not have counted.
        Step(61);
        Assert.True(obj.destroyed);
    }

    [Fact]
    public void A_throwing_behaviour_is_logged_with_its_object_and_the_frame_goes_on()
    {
        new GameObject("Broken").AddComponent<Thrower>();
        var after = new GameObject("After").AddComponent<Probe>();
        Step(2);

        Assert.Equal(2, Probe.Journal.Count(e => e == "probe.Update"));
        var errors = Errors();
        // One error a frame shows that a behaviour is still updated after it has thrown.
        Assert.Equal(2, errors.Length);
        // Only the start is compared, so whatever follows the exception's message does not matter.
        Assert.All(errors, e => Assert.StartsWith("Broken: Thrower failed: System.InvalidOperationException: boom", e));
        Assert.True(after.isActiveAndEnabled);
    }

    [Fact]
    public void Find_sees_only_active_objects_and_tags_find_every_match()
    {
        var a = new GameObject("Point") { tag = "WalkPoint" };
        var b = new GameObject("Point2") { tag = "WalkPoint" };
        var hidden = new GameObject("Hidden") { tag = "WalkPoint" };
        hidden.SetActive(false);
        var child = new GameObject("Inner", a.transform);

        // GameObject.Find takes a plain name or a path from parent to child, and gives null for an
        // inactive object. The tag search leaves out the hidden object too, though it has the same
        // tag.
        Assert.Same(a, GameObject.Find("Point"));
        Assert.Same(child, GameObject.Find("Point/Inner"));
        Assert.Null(GameObject.Find("Hidden"));
        Assert.Equal([a, b], GameObject.FindGameObjectsWithTag("WalkPoint"));
        Assert.Same(a, GameObject.FindWithTag("WalkPoint"));
        Assert.Same(child.transform, a.transform.Find("Inner"));
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
