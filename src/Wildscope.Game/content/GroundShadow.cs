using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// The soft shadow under a moving thing (an animal, living or dead), as a child of it: each frame it
/// lies on the ground under its parent, tilted to the slope and turned along the parent's length.
/// Where no ground is found below it stays under the parent's feet, level.
/// </summary>
public sealed class GroundShadow : Behaviour, IRespawnable
{
    private const float Above = 2f;
    private const float Below = 8f;

    /// <summary>Gives a thing a shadow of that size (half across, half along its length) as a child object.</summary>
    public static GameObject Attach(Transform thing, float halfWidth, float halfLength, float darkness)
    {
        var shadow = new GameObject("Shadow", thing);
        shadow.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = SoftShadows.Flat(halfWidth, halfLength, darkness);
            r.material = SoftShadows.Material;
        });
        shadow.AddComponent<GroundShadow>();
        return shadow;
    }

    /// <summary>A pooled copy (a dead body taken up again) keeps nothing of its last life: it follows whatever it is under.</summary>
    public void OnRespawn(Behaviour template)
    {
    }

    protected override void LateUpdate()
    {
        if (transform.parent is not { } owner)
        {
            return;
        }
        var feet = owner.position;
        var (ground, normal) = Physics.Raycast(feet + Vector3.UnitY * Above, -Vector3.UnitY, out var hit, Above + Below, 1 << LayerMask.Terrain)
            ? (hit.point, hit.normal)
            : (feet, Vector3.UnitY);
        var forward = owner.forward;
        transform.position = ground + normal * SoftShadows.Lift;
        transform.rotation = Rotation.LookRotation(forward - normal * Vector3.Dot(forward, normal), normal);
    }
}
