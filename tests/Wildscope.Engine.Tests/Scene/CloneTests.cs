/*
 * Checks what Instantiate copies and what it redirects. Rig carries a field for each kind of value
 * at issue: a plain number, references inside and outside the template, a list, a reference to
 * itself and a delegate. The tests fill these on a template, clone it and compare the clone's Rig
 * with the one it came from.
 */
using System.Numerics;

namespace Wildscope.Engine.Tests.Scene;

public class CloneTests : EngineTest
{
    [Fact]
    public void A_clone_copies_fields_and_points_internal_references_into_itself()
    {
        var outside = new GameObject("Outside");
        var template = new GameObject("Deer");
        var head = new GameObject("Head", template.transform);
        head.transform.localPosition = new Vector3(0, 1.5f, -0.8f);
        var hidden = new GameObject("Dead", template.transform);
        hidden.SetActive(false);
        var rig = template.AddComponent<Rig>();
        rig.speed = 4.5f;
        rig.head = head.transform;
        rig.target = outside;
        // One entry lies inside the template and one outside, so the copied list must redirect the
        // first and keep the second.
        rig.parts = [head, outside];
        rig.self = rig;

        var clone = EngineObject.Instantiate(template, new Vector3(10, 0, 0), Quaternion.Identity);
        var copy = clone.GetComponent<Rig>()!;

        Assert.Equal("Deer(Clone)", clone.name);
        Assert.Equal(4.5f, copy.speed);
        Assert.Same(clone.transform.Find("Head"), copy.head);
        Assert.Same(outside, copy.target);
        Assert.Same(clone.transform.Find("Head")!.gameObject, copy.parts[0]);
        Assert.Same(outside, copy.parts[1]);
        // The list itself must be new, or a change to the clone's parts would show in the
        // template.
        Assert.NotSame(rig.parts, copy.parts);
        Assert.Same(copy, copy.self);
        // The head's local offset is kept and added to the clone's position: 10 + 0 on x, and 1.5
        // and -0.8 as before.
        Assert.Equal(new Vector3(10, 1.5f, -0.8f), copy.head!.position);
        Assert.False(clone.transform.Find("Dead")!.gameObject.activeInHierarchy);
        Assert.True(copy.woke);
    }

    [Fact]
    public void Delegates_bound_to_template_components_follow_the_clone()
    {
        var template = new GameObject("Button");
        var rig = template.AddComponent<Rig>();
        // The delegate's target is the template's own Rig. If it were copied as it is, firing the
        // clone would raise the template's count.
        rig.onFire = rig.Fire;

        var copy = EngineObject.Instantiate(template).GetComponent<Rig>()!;
        copy.onFire!();

        Assert.Equal(1, copy.fired);
        Assert.Equal(0, rig.fired);
    }

    public sealed class Rig : Behaviour
    {
        public float speed;
        public Transform? head;
        public GameObject? target;
        public List<GameObject> parts = [];
        public Rig? self;
        public Action? onFire;
        public int fired;
        public bool woke;

        public void Fire() => fired++;

        protected internal override void Awake() => woke = true;
    }
}
