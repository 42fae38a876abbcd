using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// The soft shadow under a moving thing (an animal): each frame it lies on the ground under its
/// owner, tilted to the slope and turned along the owner's length. Where no ground is found below
/// it stays under the owner's feet, level.
/// </summary>
public sealed class GroundShadow : Behaviour
{
    private const float Above = 2f;
    private const float Below = 8f;

    /// <summary>What it lies under; its parent when it is attached.</summary>
    public Transform? owner;

    /// <summary>Gives a thing a shadow of that size (half across, half along its length) as a child object.</summary>
    public static GameObject Attach(Transform thing, float halfWidth, float halfLength, float darkness)
    {
        var shadow = new GameObject("Shadow", thing);
        shadow.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = SoftShadows.Flat(halfWidth, halfLength, darkness);
            r.material = SoftShadows.Material;
        });
        shadow.AddComponent<GroundShadow>(g => g.owner = thing);
        return shadow;
    }

    protected override void LateUpdate()
    {
        if (owner == null)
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
