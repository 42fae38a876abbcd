using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Journal;
using Wildscope.Shared;

namespace Wildscope.Shooting;

/// <summary>The body hit area; also takes the sniper road's arriving bullet.</summary>
public sealed class Hit_Body : AnimalHitArea
{
    public int Suffix;

    protected override int HitSuffix => Suffix;

    protected override AwardFlags Flag => AwardFlags.BodyHit;

    protected override DamageManager? FindManager() => OwnOrParentManager();

    /// <summary>
    /// On the trunk, the front part towards the head is heart and lungs and the rest body; with
    /// realistic ballistics the front is heart low and lungs high, and the rest gut. Any other body
    /// box (a neck) is body.
    /// </summary>
    public override HitZone ZoneAt(Vector3 point)
    {
        if (Trunk() is not { } trunk)
        {
            return HitZone.Body;
        }
        var along = Vector3.Dot(point - trunk.Centre, trunk.Length) / trunk.HalfLength;
        if (!GameSettings.realisticBallistics)
        {
            return HitZones.OnTrunk(along);
        }
        return HitZones.OnTrunk(along, (point.Y - trunk.Centre.Y) / trunk.HalfHeight);
    }

    /// <summary>
    /// The world point at a place along the trunk (-1 tail end, 1 head end) and up it (-1 belly, 1
    /// back), as <see cref="ZoneAt"/> measures them; the box's centre for any other body box.
    /// </summary>
    public Vector3 PointOnTrunk(float along, float up)
    {
        if (Trunk() is not { } trunk)
        {
            return GetComponent<BoxCollider>()?.bounds.center ?? transform.position;
        }
        return trunk.Centre + trunk.Length * (along * trunk.HalfLength) + Vector3.UnitY * (up * trunk.HalfHeight);
    }

    /// <summary>The trunk's centre, its unit length towards the head, and its half length and half height; none for another body box.</summary>
    private (Vector3 Centre, Vector3 Length, float HalfLength, float HalfHeight)? Trunk()
    {
        if (gameObject.name != AnimalModel.BodyHit || GetComponent<BoxCollider>() is not { } box
            || damageManage?.GetComponentInChildren<Hit_Head>(includeInactive: true) is not { } head)
        {
            return null;
        }
        var centre = box.bounds.center;
        var length = Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, transform.rotation));
        if (Vector3.Dot(head.transform.position - centre, length) < 0f)
        {
            length = -length;
        }
        var half = MathF.Max(box.size.Z * 0.5f * MathF.Abs(transform.lossyScale.Z), 1e-3f);
        return (centre, length, half, MathF.Max(box.bounds.extents.Y, 1e-3f));
    }

    /// <summary>The sniper road: a hit effect on the marker, then 100 damage 0.1 s of game time later, a body shot of its own.</summary>
    public void BulletHit(GameObject HitPos)
    {
        if (damageManage == null)
        {
            return;
        }
        if (ParticleHit != null)
        {
            var effect = Instantiate(ParticleHit, HitPos.transform.position, System.Numerics.Quaternion.Identity, HitPos.transform);
            effect.SetActive(true);
        }
        Invoke(SendDamage, 0.1f);
    }

    private void SendDamage() => damageManage?.ApplyDamage(100, Suffix, AwardFlags.BodyHit);
}
