/*
 * Checks when trigger callbacks are raised and to whom, using a ContactJournal on the objects
 * concerned. A falling body and a walking controller each pass through a zone, and a last scene
 * overlaps two colliders that nothing moves. The journals are compared as whole lists, so a
 * repeated or missing callback fails as surely as a wrong one.
 */
using System.Numerics;

namespace Wildscope.Engine.Tests.Physics;

public class TriggerTests : EngineTest
{
    [Fact]
    public void A_falling_body_enters_and_leaves_a_trigger_once_and_rests_below_it()
    {
        Scenery.Ground();
        var zone = Scenery.Box(new Vector3(0, 3, 0), new Vector3(2, 1, 2), "Zone");
        zone.isTrigger = true;
        var zoneJournal = zone.gameObject.AddComponent<ContactJournal>();
        var crate = new GameObject("Crate");
        crate.transform.position = new Vector3(0, 6, 0);
        crate.AddComponent<BoxCollider>().size = new Vector3(0.4f, 0.4f, 0.4f);
        var crateJournal = crate.AddComponent<ContactJournal>();
        // Without bounce the crate stays down after landing, so the journal holds a single ground
        // collision.
        crate.AddComponent<Rigidbody>().bounciness = 0f;

        Step(60 * 3);

        Assert.Equal(["enter Crate", "exit Crate"], zoneJournal.entries);
        Assert.Equal(["enter Zone", "exit Zone", "collision Ground"], crateJournal.entries);
        // Half the crate's side is 0.2, so its centre rests at about that height.
        Assert.InRange(crate.transform.position.Y, 0.15f, 0.25f);
    }

    [Fact]
    public void A_walking_controller_triggers_enter_and_exit_and_a_trigger_switched_off_counts_as_left()
    {
        Scenery.Ground();
        var zone = Scenery.Sphere(new Vector3(3, 1, 0), 1f, "Zone");
        zone.isTrigger = true;
        var journal = zone.gameObject.AddComponent<ContactJournal>();
        var walker = Walker(new Vector3(0, 0, 0));

        for (var i = 0; i < 60; i++)
        {
            // Sixty moves of 0.1 carry the walker from x = 0 to 6, past the zone that spans 2 to
            // 4. A Step after each move lets the overlap be noticed on the way.
            walker.Move(new Vector3(0.1f, -0.1f, 0));
            Step();
        }
        Assert.Equal(["enter Walker", "exit Walker"], journal.entries);

        walker.transform.position = new Vector3(3, 0, 0);
        Step(2);
        // The walker is still inside, so the second exit can come only from switching the zone
        // off.
        zone.enabled = false;
        Step(2);
        Assert.Equal(["enter Walker", "exit Walker", "enter Walker", "exit Walker"], journal.entries);
    }

    [Fact]
    public void Colliders_that_nothing_moves_raise_no_trigger_callbacks()
    {
        var zone = Scenery.Box(Vector3.Zero, new Vector3(4, 4, 4), "Zone");
        zone.isTrigger = true;
        var journal = zone.gameObject.AddComponent<ContactJournal>();
        // The sphere lies wholly inside the zone, but neither object has a Rigidbody or a
        // controller.
        Scenery.Sphere(Vector3.Zero, 1f, "Rock");

        Step(10);

        Assert.Empty(journal.entries);
    }

    internal static CharacterController Walker(Vector3 position)
    {
        var obj = new GameObject("Walker");
        obj.transform.position = position;
        var controller = obj.AddComponent<CharacterController>();
        controller.center = new Vector3(0, 1, 0);
        return controller;
    }
}
