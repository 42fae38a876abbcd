using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>Marks a hit effect that belongs to the body it struck: when the animal is swapped for its dead body, the mark goes across to the same bone.</summary>
public sealed class HitMark : Behaviour, IRespawnable
{
    /// <summary>It keeps nothing of a life: where it hangs is the spawn's.</summary>
    public void OnRespawn(Behaviour template)
    {
    }

    /// <summary>Moves every mark under the animal onto the bone of the same name under its dead body, keeping its place in the world (the two stand in one pose).</summary>
    public static void MoveAll(Transform animal, Transform body)
    {
        foreach (var mark in animal.GetComponentsInChildren<HitMark>())
        {
            var bone = mark.transform.parent;
            var match = bone == null || bone == animal ? body : Find(body, bone.gameObject.name);
            mark.transform.SetParent(match ?? body, worldPositionStays: true);
        }
    }

    private static Transform? Find(Transform root, string name)
    {
        if (root.gameObject.name == name)
        {
            return root;
        }
        foreach (var child in root.children)
        {
            if (Find(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
