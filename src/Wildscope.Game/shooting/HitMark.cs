using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// Marks a hit effect that belongs to the body it struck. When the animal is swapped for its dead
/// body the marks are left where they are in the world, on the body that lies in the same pose, and
/// end with it; the body itself keeps its shape, so the pool takes it up again.
/// </summary>
public sealed class HitMark : Behaviour, IRespawnable
{
    /// <summary>It keeps nothing of a life: where it hangs is the spawn's.</summary>
    public void OnRespawn(Behaviour template)
    {
    }

    /// <summary>Leaves every mark under the animal in the world where it is, ending it after the given seconds of game time.</summary>
    public static void LeaveAll(Transform animal, float seconds)
    {
        foreach (var mark in animal.GetComponentsInChildren<HitMark>())
        {
            mark.transform.SetParent(null, worldPositionStays: true);
            Destroy(mark.gameObject, seconds);
        }
    }
}
