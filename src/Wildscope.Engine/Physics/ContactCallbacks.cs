/*
 * Delivers trigger and collision events from the physics step to the behaviours on one object. The
 * three named entry points and ContactTracker all go through Send, which filters an object's
 * components by the mask KindsOf returns for their type. Hears applies the same filter without
 * calling anything, so ContactTracker can skip building a Collision nobody would receive. The
 * masks sit in one static dictionary, filled by reflection on first use and read under a lock.
 */
using System.Reflection;

namespace Wildscope.Engine;

/// <summary>
/// Calls the contact callbacks on the behaviours of an object. Only types that override a callback
/// are called for it; which ones do is looked up once per type.
/// </summary>
internal static class ContactCallbacks
{
    private static readonly Dictionary<Type, Kinds> Overrides = [];

    /// <summary>
    /// Values are separate bits so one mask can hold several: a type overriding OnTriggerEnter and
    /// OnCollisionEnter gets 1 | 4 = 5, and 5 &amp; 2 = 0 skips it for exits.
    /// </summary>
    [Flags]
    internal enum Kinds
    {
        None = 0,
        TriggerEnter = 1,
        TriggerExit = 2,
        CollisionEnter = 4,
    }

    public static void TriggerEnter(GameObject target, Collider other) => Send(target, Kinds.TriggerEnter, other, null);

    public static void TriggerExit(GameObject target, Collider other) => Send(target, Kinds.TriggerExit, other, null);

    public static void CollisionEnter(GameObject target, Collision collision) => Send(target, Kinds.CollisionEnter, null, collision);

    /// <summary>True when some behaviour that would be called on the object has a receiver of this kind.</summary>
    public static bool Hears(GameObject target, Kinds kind)
    {
        if (target.destroyed || !target.activeInHierarchy)
        {
            return false;
        }
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { isActiveAndEnabled: true } b && (KindsOf(b.GetType()) & kind) != 0)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Pass a single kind with its matching payload: other for the trigger kinds, collision for
    /// CollisionEnter. The null-forgiving operators below rely on that pairing.
    /// </summary>
    public static void Send(GameObject target, Kinds kind, Collider? other, Collision? collision)
    {
        if (target.destroyed || !target.activeInHierarchy)
        {
            return;
        }
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Tested per component as the loop reaches it, so a behaviour that an earlier callback
            // disabled is skipped.
            if (components[i] is not Behaviour { isActiveAndEnabled: true } b || (KindsOf(b.GetType()) & kind) == 0)
            {
                continue;
            }
            // The try sits inside the loop so that one throwing behaviour is reported and the rest
            // still get their call.
            try
            {
                switch (kind)
                {
                    case Kinds.TriggerEnter:
                        b.OnTriggerEnter(other!);
                        break;
                    case Kinds.TriggerExit:
                        b.OnTriggerExit(other!);
                        break;
                    default:
                        b.OnCollisionEnter(collision!);
                        break;
                }
            }
            catch (Exception e)
            {
                Runtime.ReportFailure(b, e);
            }
        }
    }

    private static Kinds KindsOf(Type type)
    {
        lock (Overrides)
        {
            if (!Overrides.TryGetValue(type, out var kinds))
            {
                kinds = Kinds.None;
                if (Overridden(type, nameof(Behaviour.OnTriggerEnter), typeof(Collider)))
                {
                    kinds |= Kinds.TriggerEnter;
                }
                if (Overridden(type, nameof(Behaviour.OnTriggerExit), typeof(Collider)))
                {
                    kinds |= Kinds.TriggerExit;
                }
                if (Overridden(type, nameof(Behaviour.OnCollisionEnter), typeof(Collision)))
                {
                    kinds |= Kinds.CollisionEnter;
                }
                Overrides[type] = kinds;
            }
            return kinds;
        }
    }

    private static bool Overridden(Type type, string name, Type parameter)
    {
        // The lookup finds the most derived declaration, so an override inherited from an
        // intermediate base class counts too; only Behaviour's own version means there is no
        // receiver.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [parameter]);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
